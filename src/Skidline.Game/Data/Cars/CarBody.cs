using System.Text.Json.Serialization;

using Skidline.Engine.Render;

namespace Skidline.Game.Data.Cars;

/// <summary>
/// How a car looks, in metres: the side profile and plan outline its body is lofted from,
/// where the wheels sit and the colours of its details.
/// </summary>
public sealed class CarBody
{
    [JsonPropertyName("length")] public float Length { get; init; }
    [JsonPropertyName("width")] public float Width { get; init; }

    /// <summary>Height of the underside above the ground.</summary>
    [JsonPropertyName("clearance")] public float Clearance { get; init; }

    /// <summary>Height where the painted body ends and the glazed cabin begins.</summary>
    [JsonPropertyName("beltline")] public float Beltline { get; init; }

    /// <summary>Top of the body along the car: pairs of (fraction of length from the nose, height).</summary>
    [JsonPropertyName("sideProfile")] public IReadOnlyList<IReadOnlyList<float>> SideProfile { get; init; } = [];

    /// <summary>Half width along the car: pairs of (fraction of length from the nose, fraction of half the width).</summary>
    [JsonPropertyName("planOutline")] public IReadOnlyList<IReadOnlyList<float>> PlanOutline { get; init; } = [];

    /// <summary>How much narrower the roof is than the beltline, as a fraction of the width.</summary>
    [JsonPropertyName("tumblehome")] public float Tumblehome { get; init; }

    [JsonPropertyName("wheelbase")] public float Wheelbase { get; init; }
    [JsonPropertyName("track")] public float Track { get; init; }
    [JsonPropertyName("wheelRadius")] public float WheelRadius { get; init; }
    [JsonPropertyName("wheelWidth")] public float WheelWidth { get; init; }

    /// <summary>Where the axles sit between nose and tail: fraction of length of the wheelbase's middle.</summary>
    [JsonPropertyName("axleCentre")] public float AxleCentre { get; init; }

    [JsonPropertyName("glassColor")] public Color32 GlassColor { get; init; }
    [JsonPropertyName("rimColor")] public Color32 RimColor { get; init; }
    [JsonPropertyName("trimColor")] public Color32 TrimColor { get; init; }
}
