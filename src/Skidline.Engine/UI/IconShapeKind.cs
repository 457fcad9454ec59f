namespace Skidline.Engine.UI;

/// <summary>The drawing primitives a pictogram is made of.</summary>
public enum IconShapeKind
{
    Triangle,
    Rectangle,
    RoundedRectangle,
    Bar,
    Circle,
    Ring,
    Sector,
    Line,
    Polygon,
}
