using System.Text.Json.Serialization;

namespace Skidline.Game.Data.Tracks;

/// <summary>A danger zone just beyond the kerb: where along the lap (0–1), which side (−1 left, 1 right) and its size.</summary>
public sealed class HazardData
{
    [JsonPropertyName("at")] public float At { get; init; }
    [JsonPropertyName("side")] public int Side { get; init; }
    [JsonPropertyName("length")] public float Length { get; init; }
    [JsonPropertyName("width")] public float Width { get; init; }
}
