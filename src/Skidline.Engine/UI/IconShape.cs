using System.Numerics;

namespace Skidline.Engine.UI;

/// <summary>
/// One shape of a pictogram in the icon's −1..1 box. Angles are in degrees, clockwise on screen;
/// roundness is a share of the shorter side, as for rounded sprites.
/// </summary>
public readonly record struct IconShape
{
    public IconShapeKind Kind { get; init; }

    /// <summary>A triangle's first corner, a rectangle's top-left corner, a round shape's centre or a line's start.</summary>
    public Vector2 A { get; init; }

    /// <summary>A triangle's second corner, a rectangle's or bar's size, or a line's end.</summary>
    public Vector2 B { get; init; }

    /// <summary>A triangle's third corner.</summary>
    public Vector2 C { get; init; }

    /// <summary>The radius of a round shape or polygon; the outer one of a ring.</summary>
    public float Radius { get; init; }

    public float InnerRadius { get; init; }
    public float StartAngle { get; init; }
    public float EndAngle { get; init; }

    /// <summary>A bar's or polygon's turn in degrees.</summary>
    public float Rotation { get; init; }

    /// <summary>Curve segments of a ring, sector or rounded corner; sides of a polygon.</summary>
    public int Segments { get; init; }

    public float Roundness { get; init; }

    /// <summary>A line's thickness.</summary>
    public float Thickness { get; init; }

    public IconInk Ink { get; init; }

    public IconShape In(IconInk ink) => this with { Ink = ink };

    public static IconShape Triangle(Vector2 a, Vector2 b, Vector2 c) => new() { Kind = IconShapeKind.Triangle, A = a, B = b, C = c };

    public static IconShape Rectangle(float x, float y, float width, float height) =>
        new() { Kind = IconShapeKind.Rectangle, A = new Vector2(x, y), B = new Vector2(width, height) };

    public static IconShape RoundedRectangle(float x, float y, float width, float height, float roundness, int segments) =>
        new() { Kind = IconShapeKind.RoundedRectangle, A = new Vector2(x, y), B = new Vector2(width, height), Roundness = roundness, Segments = segments };

    /// <summary>A rectangle centred on the icon's centre, turned by <paramref name="degrees"/>.</summary>
    public static IconShape Bar(float width, float height, float degrees) =>
        new() { Kind = IconShapeKind.Bar, B = new Vector2(width, height), Rotation = degrees };

    public static IconShape Circle(Vector2 centre, float radius) => new() { Kind = IconShapeKind.Circle, A = centre, Radius = radius };

    public static IconShape Ring(Vector2 centre, float inner, float outer, float start, float end, int segments) =>
        new() { Kind = IconShapeKind.Ring, A = centre, InnerRadius = inner, Radius = outer, StartAngle = start, EndAngle = end, Segments = segments };

    public static IconShape Sector(Vector2 centre, float radius, float start, float end, int segments) =>
        new() { Kind = IconShapeKind.Sector, A = centre, Radius = radius, StartAngle = start, EndAngle = end, Segments = segments };

    public static IconShape Line(Vector2 from, Vector2 to, float thickness) =>
        new() { Kind = IconShapeKind.Line, A = from, B = to, Thickness = thickness };

    public static IconShape Polygon(Vector2 centre, int sides, float radius, float degrees) =>
        new() { Kind = IconShapeKind.Polygon, A = centre, Segments = sides, Radius = radius, Rotation = degrees };
}
