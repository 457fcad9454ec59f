using System.Text.Json.Serialization;

namespace Skidline.Game.Data.Tracks;

/// <summary>
/// A row of scenery along the track: one kind every <see cref="Spacing"/> metres on one side
/// (−1 left, 1 right, 0 both), <see cref="Distance"/> metres beyond the road edge, over the
/// part of the lap from <see cref="From"/> to <see cref="To"/> (fractions). Props that would
/// stand on another part of the road are left out.
/// </summary>
public sealed class PropRow
{
    [JsonPropertyName("kind")] public PropKind Kind { get; init; }
    [JsonPropertyName("side")] public int Side { get; init; }
    [JsonPropertyName("distance")] public float Distance { get; init; }
    [JsonPropertyName("spacing")] public float Spacing { get; init; }
    [JsonPropertyName("from")] public float From { get; init; }
    [JsonPropertyName("to")] public float To { get; init; }
}
