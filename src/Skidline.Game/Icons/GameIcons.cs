/*
 * Builds the icons once, when the class's static fields are initialised, and shares those
 * instances with every caller. Simple icons list their shapes in place, while arrows, crosses,
 * speakers, notes, the gear and the star come from private helpers that return a finished icon or
 * a shape array. The helpers read only their arguments, so the fields can be reordered freely. The
 * y axis runs down and angles start at the right, so they grow clockwise on screen. Later shapes
 * lie over earlier ones, so the order within an icon matters.
 */
using System.Numerics;

using Skidline.Engine.Render;
using Skidline.Engine.UI;

namespace Skidline.Game.Icons;

/// <summary>The game's pictograms, each drawn from the engine's icon shapes in the −1..1 box.</summary>
public static class GameIcons
{
    public static readonly SpriteIcon ArrowLeft = Arrow("ArrowLeft", 180f);
    public static readonly SpriteIcon ArrowRight = Arrow("ArrowRight", 0f);
    /// <summary>
    /// Up is −90 because y runs down: the head's tip at (0.9, 0) turns to (0, −0.9), the top of the
    /// box.
    /// </summary>
    public static readonly SpriteIcon ArrowUp = Arrow("ArrowUp", -90f);
    public static readonly SpriteIcon ArrowDown = Arrow("ArrowDown", 90f);

    public static readonly SpriteIcon Pause = new("Pause",
        IconShape.Rectangle(-0.6f, -0.8f, 0.4f, 1.6f),
        IconShape.Rectangle(0.2f, -0.8f, 0.4f, 1.6f));

    public static readonly SpriteIcon Play = new("Play", IconShape.Triangle(new(-0.6f, -0.8f), new(-0.6f, 0.8f), new(0.8f, 0)));

    /// <summary>
    /// The walls start at −0.1, just above the roof's base at −0.05, so the overlap leaves no seam.
    /// </summary>
    public static readonly SpriteIcon Home = new("Home",
        IconShape.Triangle(new(0, -0.9f), new(-0.9f, -0.05f), new(0.9f, -0.05f)),
        IconShape.Rectangle(-0.6f, -0.1f, 1.2f, 0.9f));

    /// <summary>
    /// The ring leaves a 70° gap, from 330° round to 40°, and the triangle sits on its 330° end as
    /// the arrow head.
    /// </summary>
    public static readonly SpriteIcon Restart = new("Restart",
        IconShape.Ring(Vector2.Zero, 0.5f, 0.75f, 40f, 330f, 24),
        IconShape.Triangle(new(0.35f, -0.85f), new(0.95f, -0.35f), new(0.2f, -0.2f)));

    public static readonly SpriteIcon Gear = new("Gear", GearShapes());

    public static readonly SpriteIcon SoundOn = new("SoundOn", Speaker(IconShape.Ring(Vector2.Zero, 0.55f, 0.7f, -50f, 50f, 12)));
    public static readonly SpriteIcon SoundOff = new("SoundOff", Speaker(Cross(new(0.6f, 0), 0.3f)));

    public static readonly SpriteIcon MusicOn = new("MusicOn", Note());
    public static readonly SpriteIcon MusicOff = new("MusicOff", Note(Cross(new(0.5f, 0.35f), 0.3f)));

    /// <summary>
    /// The darker ring must follow the disc, or the disc would cover it.
    /// </summary>
    public static readonly SpriteIcon Coin = new("Coin",
        IconShape.Circle(Vector2.Zero, 0.9f).In(IconInk.Hue(250, 196, 40)),
        IconShape.Ring(Vector2.Zero, 0.62f, 0.74f, 0, 360, 32).In(IconInk.Hue(200, 130, 20)));

    /// <summary>
    /// The upper part is a trapezoid split into two triangles of one colour, so the split does not
    /// show.
    /// </summary>
    public static readonly SpriteIcon Diamond = new("Diamond",
        IconShape.Triangle(new(-0.9f, -0.2f), new(0, 0.9f), new(0.9f, -0.2f)).In(IconInk.Hue(80, 200, 255)),
        IconShape.Triangle(new(-0.9f, -0.2f), new(0.9f, -0.2f), new(0.5f, -0.75f)).In(IconInk.Hue(150, 230, 255)),
        IconShape.Triangle(new(-0.9f, -0.2f), new(0.5f, -0.75f), new(-0.5f, -0.75f)).In(IconInk.Hue(150, 230, 255)));

    /// <summary>
    /// Angles 180 to 360 are the upper half of the ring; its centre lies at the body's top edge,
    /// −0.25, so the shackle ends exactly there.
    /// </summary>
    public static readonly SpriteIcon Lock = new("Lock",
        IconShape.Ring(new(0, -0.25f), 0.35f, 0.55f, 180f, 360f, 16),
        IconShape.RoundedRectangle(-0.75f, -0.25f, 1.5f, 1.1f, 0.25f, 6));

    public static readonly SpriteIcon Star = new("Star", StarShapes());

    public static readonly SpriteIcon Check = new("Check",
        IconShape.Line(new(-0.7f, 0), new(-0.2f, 0.55f), 0.3f),
        IconShape.Line(new(-0.25f, 0.55f), new(0.75f, -0.6f), 0.3f));

    public static readonly SpriteIcon Close = new("Close", Cross(Vector2.Zero, 0.75f));

    public static readonly SpriteIcon Plus = new("Plus",
        IconShape.Rectangle(-0.15f, -0.75f, 0.3f, 1.5f),
        IconShape.Rectangle(-0.75f, -0.15f, 1.5f, 0.3f));

    public static readonly SpriteIcon Flame = new("Flame",
        IconShape.Circle(new(0, 0.3f), 0.55f).In(IconInk.Hue(255, 120, 20)),
        IconShape.Triangle(new(-0.55f, 0.25f), new(0.55f, 0.25f), new(0, -0.95f)).In(IconInk.Hue(255, 120, 20)),
        IconShape.Circle(new(0, 0.45f), 0.3f).In(IconInk.Hue(255, 230, 90)));

    /// <summary>
    /// The bowl is a lower half disc under a rectangle of the same 1.3 width. The stem starts at
    /// 0.3, inside the bowl that reaches 0.35, and runs into the base at 0.62, so the parts stay
    /// joined.
    /// </summary>
    public static readonly SpriteIcon Trophy = new("Trophy",
        IconShape.Sector(new(0, -0.3f), 0.65f, 0f, 180f, 16),
        IconShape.Rectangle(-0.65f, -0.8f, 1.3f, 0.5f),
        IconShape.Rectangle(-0.12f, 0.3f, 0.24f, 0.35f),
        IconShape.Rectangle(-0.5f, 0.62f, 1.0f, 0.22f));

    public static readonly SpriteIcon Car = new("Car",
        IconShape.RoundedRectangle(-0.95f, -0.1f, 1.9f, 0.5f, 0.4f, 6),
        IconShape.RoundedRectangle(-0.5f, -0.5f, 1.0f, 0.5f, 0.5f, 6),
        IconShape.Circle(new(-0.5f, 0.42f), 0.22f).In(IconInk.Hue(30, 30, 30)),
        IconShape.Circle(new(0.5f, 0.42f), 0.22f).In(IconInk.Hue(30, 30, 30)));

    public static readonly SpriteIcon Gift = new("Gift",
        IconShape.Rectangle(-0.8f, -0.2f, 1.6f, 1.0f),
        IconShape.Rectangle(-0.9f, -0.5f, 1.8f, 0.35f),
        IconShape.Rectangle(-0.1f, -0.5f, 0.2f, 1.3f).In(IconInk.Hue(200, 40, 60)));

    public static readonly SpriteIcon Cart = new("Cart",
        IconShape.Triangle(new(-0.8f, -0.5f), new(0.8f, -0.5f), new(0.5f, 0.25f)),
        IconShape.Triangle(new(-0.8f, -0.5f), new(0.5f, 0.25f), new(-0.5f, 0.25f)),
        IconShape.Circle(new(-0.4f, 0.6f), 0.18f),
        IconShape.Circle(new(0.4f, 0.6f), 0.18f));

    /// <summary>
    /// The shoulders peak at 0.85 − 0.8 = 0.05 and the head ends at −0.07, which keeps a thin gap
    /// between them.
    /// </summary>
    public static readonly SpriteIcon Person = new("Person",
        IconShape.Circle(new(0, -0.45f), 0.38f),
        IconShape.Sector(new(0, 0.85f), 0.8f, 180f, 360f, 16));

    public static readonly SpriteIcon Camera = new("Camera",
        IconShape.RoundedRectangle(-0.85f, -0.45f, 1.7f, 1.1f, 0.25f, 6),
        IconShape.Rectangle(-0.35f, -0.65f, 0.7f, 0.25f),
        IconShape.Circle(new(0, 0.1f), 0.35f).In(IconInk.Exact(new Color32(0, 0, 0, 140))));

    public static readonly SpriteIcon Shield = new("Shield",
        IconShape.Rectangle(-0.7f, -0.8f, 1.4f, 0.8f),
        IconShape.Triangle(new(-0.7f, 0), new(0, 0.9f), new(0.7f, 0)));

    // A head and a shaft drawn pointing right, then turned.
    private static SpriteIcon Arrow(string name, float degrees)
    {
        var r = degrees * MathF.PI / 180f;
        // Standard rotation about the box's centre. The shaft is two triangles because a Rectangle
        // is given by corner and size, with no angle to turn it by.
        Vector2 P(float x, float y) => new(x * MathF.Cos(r) - y * MathF.Sin(r), x * MathF.Sin(r) + y * MathF.Cos(r));
        return new SpriteIcon(name,
            IconShape.Triangle(P(0.9f, 0), P(0, -0.8f), P(0, 0.8f)),
            IconShape.Triangle(P(-0.8f, -0.3f), P(0, -0.3f), P(0, 0.3f)),
            IconShape.Triangle(P(-0.8f, -0.3f), P(0, 0.3f), P(-0.8f, 0.3f)));
    }

    /// <summary>
    /// Thickness scales with the reach, so a small mark and the full-size Close icon keep the same
    /// proportions: 0.3 gives 0.135, 0.75 gives 0.3375.
    /// </summary>
    private static IconShape[] Cross(Vector2 at, float r) => new[]
    {
        IconShape.Line(at + new Vector2(-r, -r), at + new Vector2(r, r), r * 0.45f),
        IconShape.Line(at + new Vector2(-r, r), at + new Vector2(r, -r), r * 0.45f),
    };

    /// <summary>
    /// The mark is appended after the speaker, whose cone ends at x = 0.1, leaving the right side
    /// free for waves or a cross.
    /// </summary>
    private static IconShape[] Speaker(params IconShape[] mark) => new[]
    {
        IconShape.Rectangle(-0.85f, -0.3f, 0.4f, 0.6f),
        IconShape.Triangle(new(-0.5f, -0.3f), new(-0.5f, 0.3f), new(0.1f, 0.8f)),
        IconShape.Triangle(new(-0.5f, -0.3f), new(0.1f, 0.8f), new(0.1f, -0.8f)),
    }.Concat(mark).ToArray();

    /// <summary>
    /// With no argument the mark is an empty array, which gives the plain note.
    /// </summary>
    private static IconShape[] Note(params IconShape[] mark) => new[]
    {
        IconShape.Circle(new(-0.35f, 0.5f), 0.3f),
        IconShape.Rectangle(-0.12f, -0.8f, 0.16f, 1.3f),
        IconShape.Triangle(new(-0.12f, -0.8f), new(0.6f, -0.5f), new(-0.12f, -0.3f)),
    }.Concat(mark).ToArray();

    private static IconShape[] GearShapes()
    {
        var shapes = new List<IconShape>();
        // A bar passes through the centre and sticks out on both sides, so eight steps of 22.5°
        // cover the half turn that is needed.
        for (var i = 0; i < 8; i++)
            shapes.Add(IconShape.Bar(0.35f, 1.8f, i * 22.5f));
        shapes.Add(IconShape.Circle(Vector2.Zero, 0.65f));
        // Comes last so that its translucent black darkens the hub beneath it.
        shapes.Add(IconShape.Circle(Vector2.Zero, 0.28f).In(IconInk.Exact(new Color32(0, 0, 0, 150))));
        return shapes.ToArray();
    }

    // Five points around a pentagon.
    private static IconShape[] StarShapes()
    {
        var shapes = new List<IconShape>();
        for (var i = 0; i < 5; i++)
        {
            // Tips are 72° apart, starting at the top. Their bases lie 36° to either side, so
            // neighbours share a notch: tip 0 ends at −54° and tip 1, at −18°, begins there.
            var a0 = (-90f + i * 72f) * MathF.PI / 180f;
            var a1 = a0 + 36f * MathF.PI / 180f;
            var a2 = a0 - 36f * MathF.PI / 180f;
            shapes.Add(IconShape.Triangle(Direction(a0) * 0.95f, Direction(a1) * 0.4f, Direction(a2) * 0.4f));
        }
        // Fills the middle. Its 18° turn matches a notch (−90 + 72 + 36), and 0.42 reaches
        // slightly past the notches' 0.4 to overlap the triangles' bases.
        shapes.Add(IconShape.Polygon(Vector2.Zero, 5, 0.42f, 18f));
        return shapes.ToArray();
    }

    private static Vector2 Direction(float radians) => new(MathF.Cos(radians), MathF.Sin(radians));
}
