using System.Text.Json.Serialization;

namespace Skidline.Game.Data.Tracks;

/// <summary>A service road beside the track: an ellipse at (x, z) with radii (rx, rz) that scenery cars drive round.</summary>
public sealed class TrafficLoop
{
    [JsonPropertyName("centre")] public float[] Centre = [];
    [JsonPropertyName("radius")] public float[] Radius = [];
    [JsonPropertyName("cars")] public int Cars;
    [JsonPropertyName("speed")] public float Speed;
    [JsonPropertyName("markers")] public int Markers;
}
