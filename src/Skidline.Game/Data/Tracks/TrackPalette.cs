using System.Text.Json.Serialization;

using Skidline.Engine.Render;

namespace Skidline.Game.Data.Tracks;

/// <summary>The colours a track is drawn with.</summary>
public sealed class TrackPalette
{
    [JsonPropertyName("sky")] public Color32 Sky;
    [JsonPropertyName("fog")] public Color32 Fog;
    [JsonPropertyName("ground")] public Color32 Ground;
    [JsonPropertyName("road")] public Color32 Road;
    [JsonPropertyName("line")] public Color32 Line;
    [JsonPropertyName("kerbA")] public Color32 KerbA;
    [JsonPropertyName("kerbB")] public Color32 KerbB;
    [JsonPropertyName("barrier")] public Color32 Barrier;
    [JsonPropertyName("barrierStripe")] public Color32 BarrierStripe;
    [JsonPropertyName("foliage")] public Color32 Foliage;
    [JsonPropertyName("trunk")] public Color32 Trunk;
    [JsonPropertyName("building")] public Color32 Building;
    [JsonPropertyName("hazard")] public Color32 Hazard;
    [JsonPropertyName("lamp")] public Color32 Lamp;
}
