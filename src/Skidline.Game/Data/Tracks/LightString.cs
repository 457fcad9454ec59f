using System.Text.Json.Serialization;

namespace Skidline.Game.Data.Tracks;

/// <summary>Chaser lights on top of a barrier: from lap fraction <see cref="At"/>, over <see cref="Length"/> metres, on one side.</summary>
public sealed class LightString
{
    [JsonPropertyName("at")] public float At { get; init; }
    [JsonPropertyName("length")] public float Length { get; init; }
    [JsonPropertyName("side")] public int Side { get; init; }
    [JsonPropertyName("count")] public int Count { get; init; }
}
