using System.Text.Json.Serialization;

namespace Skidline.Game.Data.Tracks;

/// <summary>A service road beside the track: an ellipse at (x, z) with radii (rx, rz) that scenery cars drive round.</summary>
public sealed class TrafficLoop
{
    [JsonPropertyName("centre")] public IReadOnlyList<float> Centre { get; init; } = [];
    [JsonPropertyName("radius")] public IReadOnlyList<float> Radius { get; init; } = [];
    [JsonPropertyName("cars")] public int Cars { get; init; }
    [JsonPropertyName("speed")] public float Speed { get; init; }
    [JsonPropertyName("markers")] public int Markers { get; init; }
}
