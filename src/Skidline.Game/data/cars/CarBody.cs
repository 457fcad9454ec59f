using Skidline.Engine.Render;

namespace Skidline.Game.Data;

/// <summary>
/// How a car looks, in metres: the side profile and plan outline its body is lofted from,
/// where the wheels sit and the colours of its details.
/// </summary>
public sealed class CarBody
{
    public float length;
    public float width;

    /// <summary>Height of the underside above the ground.</summary>
    public float clearance;

    /// <summary>Height where the painted body ends and the glazed cabin begins.</summary>
    public float beltline;

    /// <summary>Top of the body along the car: pairs of (fraction of length from the nose, height).</summary>
    public List<float[]> sideProfile = new();

    /// <summary>Half width along the car: pairs of (fraction of length from the nose, fraction of half the width).</summary>
    public List<float[]> planOutline = new();

    /// <summary>How much narrower the roof is than the beltline, as a fraction of the width.</summary>
    public float tumblehome;

    public float wheelbase;
    public float track;
    public float wheelRadius;
    public float wheelWidth;

    /// <summary>Where the axles sit between nose and tail: fraction of length of the wheelbase's middle.</summary>
    public float axleCentre;

    public Color32 glassColor;
    public Color32 rimColor;
    public Color32 trimColor;
}
