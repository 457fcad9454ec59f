/*
 * Carries the colours read from the palette part of a track's JSON, each property bound to its key
 * by attribute. TrackData starts with an empty palette, so a colour that is not set keeps its
 * type's default value. TrackChecks applies no rule to these colours, and they can be set only
 * while the object is initialised.
 */
using System.Text.Json.Serialization;

using Skidline.Engine.Render;

namespace Skidline.Game.Data.Tracks;

/// <summary>The colours a track is drawn with.</summary>
public sealed class TrackPalette
{
    [JsonPropertyName("sky")] public Color32 Sky { get; init; }
    [JsonPropertyName("fog")] public Color32 Fog { get; init; }
    [JsonPropertyName("ground")] public Color32 Ground { get; init; }
    [JsonPropertyName("road")] public Color32 Road { get; init; }
    [JsonPropertyName("line")] public Color32 Line { get; init; }
    [JsonPropertyName("kerbA")] public Color32 KerbA { get; init; }
    [JsonPropertyName("kerbB")] public Color32 KerbB { get; init; }
    [JsonPropertyName("barrier")] public Color32 Barrier { get; init; }
    [JsonPropertyName("barrierStripe")] public Color32 BarrierStripe { get; init; }
    [JsonPropertyName("foliage")] public Color32 Foliage { get; init; }
    [JsonPropertyName("trunk")] public Color32 Trunk { get; init; }
    [JsonPropertyName("building")] public Color32 Building { get; init; }
    [JsonPropertyName("hazard")] public Color32 Hazard { get; init; }
    [JsonPropertyName("lamp")] public Color32 Lamp { get; init; }
}
