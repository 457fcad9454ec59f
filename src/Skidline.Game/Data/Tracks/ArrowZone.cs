using System.Text.Json.Serialization;

namespace Skidline.Game.Data.Tracks;

/// <summary>Guide arrows on one side of the road, shown from lap fraction <see cref="At"/> for <see cref="Length"/> metres.</summary>
public sealed class ArrowZone
{
    [JsonPropertyName("at")] public float At { get; init; }
    [JsonPropertyName("length")] public float Length { get; init; }
    [JsonPropertyName("side")] public int Side { get; init; }
}
