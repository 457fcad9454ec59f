/*
 * Maps each shape of an icon to one raylib call, in list order, so later shapes cover earlier
 * ones. Coordinates, radii and thicknesses are in units of half the box side, so -1 to 1 spans the
 * box; angles, roundness and segment counts pass through unscaled. No matrix is set here, so the
 * caller must already have moved the origin to the icon's centre.
 */
using System.Numerics;

using Raylib_cs;
using Skidline.Engine.UI;
using static Raylib_cs.Raylib;

namespace Skidline.Desktop.UI;

/// <summary>Draws a pictogram's shapes centred on the origin in a box of side s.</summary>
public static class IconDrawer
{
    public static void Draw(SpriteIcon icon, float s, Color c)
    {
        var h = s * 0.5f;
        foreach (ref readonly var shape in icon.Shapes)
            Draw(in shape, h, Ink(shape.Ink, c));
    }

    private static void Draw(in IconShape shape, float h, Color c)
    {
        switch (shape.Kind)
        {
            case IconShapeKind.Triangle: Tri(shape.A * h, shape.B * h, shape.C * h, c); break;
            case IconShapeKind.Rectangle: DrawRectangleRec(Box(shape, h), c); break;
            case IconShapeKind.RoundedRectangle: DrawRectangleRounded(Box(shape, h), shape.Roundness, shape.Segments, c); break;
            case IconShapeKind.Bar:
                // B is the bar's full size. Using half of it as the pivot centres the bar on the
                // icon and turns it about its own middle; A plays no part.
                var size = shape.B * h;
                DrawRectanglePro(new Rectangle(0, 0, size.X, size.Y), size * 0.5f, shape.Rotation, c);
                break;
            case IconShapeKind.Circle: DrawCircleV(shape.A * h, shape.Radius * h, c); break;
            case IconShapeKind.Ring:
                DrawRing(shape.A * h, shape.InnerRadius * h, shape.Radius * h, shape.StartAngle, shape.EndAngle, shape.Segments, c);
                break;
            case IconShapeKind.Sector: DrawCircleSector(shape.A * h, shape.Radius * h, shape.StartAngle, shape.EndAngle, shape.Segments, c); break;
            case IconShapeKind.Line: DrawLineEx(shape.A * h, shape.B * h, shape.Thickness * h, c); break;
            case IconShapeKind.Polygon: DrawPoly(shape.A * h, shape.Segments, shape.Radius * h, shape.Rotation, c); break;
        }
    }

    /// <summary>
    /// Hue takes the icon's alpha and so fades with it, while Exact keeps its own alpha.
    /// </summary>
    private static Color Ink(IconInk ink, Color icon) => ink.Kind switch
    {
        IconInkKind.Hue => new Color(ink.Color.R, ink.Color.G, ink.Color.B, icon.A),
        IconInkKind.Exact => new Color(ink.Color.R, ink.Color.G, ink.Color.B, ink.Color.A),
        _ => icon,
    };

    /// <summary>
    /// A is the top-left corner and B the full size: (-1, -1) with (2, 2) fills the box.
    /// </summary>
    private static Rectangle Box(in IconShape shape, float h) => new(shape.A.X * h, shape.A.Y * h, shape.B.X * h, shape.B.Y * h);

    // Triangles may be given either way round; raylib draws only the clockwise winding (y down).
    private static void Tri(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        // The sign tells the winding: (0,0), (1,0), (0,1) gives 1, so b and c are swapped.
        var cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross > 0)
            DrawTriangle(a, c, b, color);
        else
            DrawTriangle(a, b, c, color);
    }
}
