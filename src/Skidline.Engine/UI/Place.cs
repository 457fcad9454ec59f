using System.Numerics;

namespace Skidline.Engine.UI;

/// <summary>
/// Where an element goes in its parent, in reference pixels. Corner placements measure the
/// offset inward from that corner (TopLeft(20, 30, ...) is 20 right and 30 down from the
/// parent's top-left); centre placements measure x right and y up from the centre.
/// </summary>
public readonly record struct Place(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Position, Vector2 Size)
{
    public static Place TopLeft(float x, float y, float w, float h) => Corner(0, 1, x, -y, w, h);
    public static Place TopRight(float x, float y, float w, float h) => Corner(1, 1, -x, -y, w, h);
    public static Place BottomLeft(float x, float y, float w, float h) => Corner(0, 0, x, y, w, h);
    public static Place BottomRight(float x, float y, float w, float h) => Corner(1, 0, -x, y, w, h);
    public static Place Top(float y, float w, float h) => Corner(0.5f, 1, 0, -y, w, h);
    public static Place Bottom(float y, float w, float h) => Corner(0.5f, 0, 0, y, w, h);
    public static Place Left(float x, float w, float h) => Corner(0, 0.5f, x, 0, w, h);
    public static Place Right(float x, float w, float h) => Corner(1, 0.5f, -x, 0, w, h);
    public static Place Center(float x, float y, float w, float h) => Corner(0.5f, 0.5f, x, y, w, h);

    /// <summary>The parent's whole rectangle, less a margin on every side.</summary>
    public static Place Fill(float margin = 0f) =>
        new(Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, new Vector2(-2f * margin));

    /// <summary>A full-width band of the given height along the top of the parent.</summary>
    public static Place TopBand(float y, float h, float margin = 0f) =>
        new(new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), new Vector2(0, -y), new Vector2(-2f * margin, h));

    /// <summary>A full-width band of the given height along the bottom of the parent.</summary>
    public static Place BottomBand(float y, float h, float margin = 0f) =>
        new(Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, y), new Vector2(-2f * margin, h));

    public void ApplyTo(RectTransform rect) => rect.Set(AnchorMin, AnchorMax, Pivot, Position, Size);

    private static Place Corner(float ax, float ay, float x, float y, float w, float h)
    {
        var a = new Vector2(ax, ay);
        return new Place(a, a, a, new Vector2(x, y), new Vector2(w, h));
    }
}
