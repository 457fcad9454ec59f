using System.Text.Json.Serialization;

using Skidline.Engine.Render;

namespace Skidline.Game.Data.Cars;

/// <summary>
/// How a car looks, in metres: the side profile and plan outline its body is lofted from,
/// where the wheels sit and the colours of its details.
/// </summary>
public sealed class CarBody
{
    [JsonPropertyName("length")] public float Length;
    [JsonPropertyName("width")] public float Width;

    /// <summary>Height of the underside above the ground.</summary>
    [JsonPropertyName("clearance")] public float Clearance;

    /// <summary>Height where the painted body ends and the glazed cabin begins.</summary>
    [JsonPropertyName("beltline")] public float Beltline;

    /// <summary>Top of the body along the car: pairs of (fraction of length from the nose, height).</summary>
    [JsonPropertyName("sideProfile")] public List<float[]> SideProfile = new();

    /// <summary>Half width along the car: pairs of (fraction of length from the nose, fraction of half the width).</summary>
    [JsonPropertyName("planOutline")] public List<float[]> PlanOutline = new();

    /// <summary>How much narrower the roof is than the beltline, as a fraction of the width.</summary>
    [JsonPropertyName("tumblehome")] public float Tumblehome;

    [JsonPropertyName("wheelbase")] public float Wheelbase;
    [JsonPropertyName("track")] public float Track;
    [JsonPropertyName("wheelRadius")] public float WheelRadius;
    [JsonPropertyName("wheelWidth")] public float WheelWidth;

    /// <summary>Where the axles sit between nose and tail: fraction of length of the wheelbase's middle.</summary>
    [JsonPropertyName("axleCentre")] public float AxleCentre;

    [JsonPropertyName("glassColor")] public Color32 GlassColor;
    [JsonPropertyName("rimColor")] public Color32 RimColor;
    [JsonPropertyName("trimColor")] public Color32 TrimColor;
}
