/*
 * Paints one UI image in layers: the filled shape, then pattern, border and icon, each over the
 * last. Horizontal and vertical fills shrink only the shape; the other layers keep the full area,
 * so a half-full bar still has its whole outline. A radial fill below 1 takes a separate path and
 * draws a plain sector with no further layers. Everything is drawn around the origin of the
 * caller's matrix except the pattern, which switches to screen coordinates and back.
 */
using System.Numerics;

using Raylib_cs;
using Skidline.Desktop.Render;
using Skidline.Engine.UI;
using static Raylib_cs.Raylib;
using Image = Skidline.Engine.UI.Image;

namespace Skidline.Desktop.UI;

/// <summary>Draws an image's sprite in a rectangle centred on the origin (the current matrix places and turns it).</summary>
public static class SpriteDrawer
{
    /// <summary>
    /// Shared by the rounded fill and its border, so both follow the same corner curve.
    /// </summary>
    private const int Segments = 8;

    public static void Draw(Image image, Vector2 size, float scale, Color tint, bool axisAligned, Rectangle screenRect)
    {
        var r = new Rectangle(-size.X * 0.5f, -size.Y * 0.5f, size.X, size.Y);
        var sprite = image.Sprite;
        // An image without a sprite becomes a plain rectangle in the tint, since white times the
        // tint is the tint.
        var fill = Multiply(sprite?.Fill ?? Engine.Render.Color32.White, tint);
        var bottom = Multiply(sprite?.FillBottom ?? Engine.Render.Color32.White, tint);
        var shape = sprite?.Shape ?? SpriteShape.Rectangle;
        var roundness = sprite?.Roundness ?? 0f;

        if (image.FillMethod == FillMethod.Radial && image.FillAmount < 1f)
        {
            // Raylib's angles start at the right and run clockwise with y down, so -90 is the top:
            // an amount of 0.25 sweeps from -90 to 0, the upper right quarter. An amount of zero
            // draws nothing, and a full one goes on to the normal layers.
            var radius = MathF.Min(size.X, size.Y) * 0.5f;
            if (image.FillAmount > 0f)
                DrawCircleSector(Vector2.Zero, radius, -90f, -90f + 360f * image.FillAmount, 36, fill);
            return;
        }
        var part = FillRect(r, image);
        // This also ends the drawing of border and icon, so a bar at amount 0 shows nothing at
        // all.
        if (part.Width <= 0.5f || part.Height <= 0.5f)
            return;
        Shape(shape, part, roundness, fill, bottom);
        if (sprite == null)
            return;
        // The pattern is laid out and clipped along the screen's axes, so it cannot follow a
        // turned image.
        if (sprite.Pattern != SpritePattern.None && axisAligned)
            Pattern(sprite.Pattern, Multiply(sprite.PatternColor, tint), screenRect, scale);
        if (sprite.BorderWidth > 0f && sprite.Border.A > 0)
            Border(shape, r, roundness, sprite.BorderWidth * scale, Multiply(sprite.Border, tint));
        // The icon's box is square and sized from the shorter side: a 200×80 image with IconScale
        // 0.5 gets a side of 40.
        if (sprite.Icon != null)
            IconDrawer.Draw(sprite.Icon, MathF.Min(size.X, size.Y) * sprite.IconScale, Multiply(sprite.IconColor, tint));
    }

    /// <summary>
    /// The products are computed as int and divided by 255, so they fit a byte again and 255 leaves
    /// the other factor unchanged; 128 with 128 gives 64.
    /// </summary>
    public static Color Multiply(Engine.Render.Color32 c, Color tint) =>
        new((byte)(c.R * tint.R / 255), (byte)(c.G * tint.G / 255), (byte)(c.B * tint.B / 255), (byte)(c.A * tint.A / 255));

    /// <summary>
    /// Valid only between Rlgl.Begin and Rlgl.End. The colour is set before the vertex because rlgl
    /// gives each vertex the current colour.
    /// </summary>
    private static void Corner(Vector2 p, Color c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    // Corners of the right-leaning parallelogram: top-left, bottom-left, bottom-right, top-right.
    private static void Slant(Rectangle r, out Vector2 a, out Vector2 b, out Vector2 c, out Vector2 d)
    {
        // The lean depends on height alone: a 200×50 rectangle shifts by 15, so its top edge runs
        // from 15 to 200 and its bottom edge from 0 to 185.
        var s = r.Height * 0.3f;
        a = new Vector2(r.X + s, r.Y);
        b = new Vector2(r.X, r.Y + r.Height);
        c = new Vector2(r.X + r.Width - s, r.Y + r.Height);
        d = new Vector2(r.X + r.Width, r.Y);
    }

    // Raylib's colour has no typed equality, and the object one boxes.
    private static bool Same(Color a, Color b) => a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A;

    private static Rectangle FillRect(Rectangle r, Image image)
    {
        // Origin 0 fills from the left or from the bottom, other values from the right or the top.
        // With r from -100 to 100 and amount 0.25, a fill from the right starts at 50 and is 50
        // wide. The amount is not clamped here.
        var f = image.FillAmount;
        return image.FillMethod switch
        {
            FillMethod.Horizontal when image.FillOrigin == 0 => r with { Width = r.Width * f },
            FillMethod.Horizontal => new Rectangle(r.X + r.Width * (1f - f), r.Y, r.Width * f, r.Height),
            FillMethod.Vertical when image.FillOrigin == 0 => new Rectangle(r.X, r.Y + r.Height * (1f - f), r.Width, r.Height * f),
            FillMethod.Vertical => r with { Height = r.Height * f },
            _ => r,
        };
    }

    private static void Shape(SpriteShape shape, Rectangle r, float roundness, Color top, Color bottom)
    {
        switch (shape)
        {
            // Differing colours add a smaller, translucent circle of the top colour, set slightly
            // higher. In a 100-pixel square it spans 4 to 80 from the top, within the main circle.
            case SpriteShape.Circle:
                DrawCircleV(new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f), MathF.Min(r.Width, r.Height) * 0.5f, bottom);
                if (!Same(top, bottom))
                    DrawCircleV(new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.42f), MathF.Min(r.Width, r.Height) * 0.38f, Fade(top, 0.6f));
                break;
            case SpriteShape.RoundedRectangle:
                DrawRectangleRounded(r, roundness, Segments, bottom);
                if (!Same(top, bottom))
                {
                    // The top colour covers an inset upper half instead of blending: a 200×100
                    // shape has inset 8 and a gloss of 184×42. Slivers of a pixel or less are
                    // skipped, which matters for nearly empty fills.
                    var inset = MathF.Min(r.Width, r.Height) * 0.08f;
                    var gloss = new Rectangle(r.X + inset, r.Y + inset, r.Width - 2 * inset, r.Height * 0.5f - inset);
                    if (gloss.Width > 1 && gloss.Height > 1)
                        DrawRectangleRounded(gloss, roundness, Segments, top);
                }
                break;
            case SpriteShape.Slanted:
                Slant(r, out var a, out var b, out var c, out var d);
                Rlgl.Begin(DrawMode.Triangles);
                // Two triangles share the diagonal a to c. Both run counter-clockwise on screen,
                // the winding raylib keeps when culling, and the corner colours blend into a
                // vertical gradient.
                Corner(a, top); Corner(b, bottom); Corner(c, bottom);
                Corner(a, top); Corner(c, bottom); Corner(d, top);
                Rlgl.End();
                break;
            default:
                // The gradient call takes whole pixels, so equal colours use the float version and
                // keep their exact edges.
                if (Same(top, bottom))
                    DrawRectangleRec(r, top);
                else
                    DrawRectangleGradientV((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height, top, bottom);
                break;
        }
    }

    private static void Border(SpriteShape shape, Rectangle r, float roundness, float width, Color color)
    {
        switch (shape)
        {
            case SpriteShape.Circle:
                // The ring grows inwards from the edge, so the border does not enlarge the circle.
                var radius = MathF.Min(r.Width, r.Height) * 0.5f;
                DrawRing(new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f), radius - width, radius, 0f, 360f, 36, color);
                break;
            case SpriteShape.RoundedRectangle:
                DrawRectangleRoundedLinesEx(r, roundness, Segments, width, color);
                break;
            case SpriteShape.Slanted:
                // Inset by half the width so the outline stays inside the shape, as the others do.
                var inner = new Rectangle(r.X + width * 0.5f, r.Y + width * 0.5f, r.Width - width, r.Height - width);
                Slant(inner, out var a, out var b, out var c, out var d);
                DrawLineEx(a, b, width, color);
                DrawLineEx(b, c, width, color);
                DrawLineEx(c, d, width, color);
                DrawLineEx(d, a, width, color);
                break;
            default:
                DrawRectangleLinesEx(r, width, color);
                break;
        }
    }

    // Patterns are laid in screen space and clipped to the image's rectangle.
    private static void Pattern(SpritePattern pattern, Color color, Rectangle screen, float scale)
    {
        // The rectangle is already in screen pixels, so the caller's move to the image centre must
        // not apply again. The push and pop bring that matrix back for the border and icon that
        // follow.
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        BeginScissorMode((int)screen.X, (int)screen.Y, (int)screen.Width, (int)screen.Height);
        // Must be above zero, or the loops below would never advance; CanvasRenderer's Begin
        // rejects rectangles whose scale has collapsed to zero.
        var step = 60f * scale;
        switch (pattern)
        {
            case SpritePattern.Stripes:
                // Each stripe leans right by the full height on its way up, so the first starts
                // one height to the left to cover the upper left corner.
                for (var x = -screen.Height; x < screen.Width; x += step)
                    DrawLineEx(new Vector2(screen.X + x, screen.Y + screen.Height), new Vector2(screen.X + x + screen.Height, screen.Y), step * 0.35f, color);
                break;
            case SpritePattern.Checker:
                // Odd rows start one step further right, and x advances two steps, which leaves
                // alternate squares empty.
                for (var y = 0f; y < screen.Height; y += step)
                    for (var x = ((int)(y / step) % 2) * step; x < screen.Width; x += 2 * step)
                        DrawRectangleRec(new Rectangle(screen.X + x, screen.Y + y, step, step), color);
                break;
            case SpritePattern.Dots:
                // Starting at half a step centres each dot in its cell: at scale 1 the centres lie
                // at 30, 90, 150 with radius 9.
                for (var y = step * 0.5f; y < screen.Height; y += step)
                    for (var x = step * 0.5f; x < screen.Width; x += step)
                        DrawCircleV(new Vector2(screen.X + x, screen.Y + y), step * 0.15f, color);
                break;
        }
        EndScissorMode();
        Rlgl.PopMatrix();
    }
}
