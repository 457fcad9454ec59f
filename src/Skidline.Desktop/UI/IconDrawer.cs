using System.Numerics;

using Raylib_cs;
using Skidline.Engine.UI;
using static Raylib_cs.Raylib;

namespace Skidline.Desktop.UI;

/// <summary>Draws the pictograms from triangles, rectangles and circles, centred on the origin in a box of side s.</summary>
public static class IconDrawer
{
    public static void Draw(SpriteIcon icon, float s, Color c)
    {
        var h = s * 0.5f;
        switch (icon)
        {
            case SpriteIcon.ArrowRight: Arrow(0f, h, c); break;
            case SpriteIcon.ArrowLeft: Arrow(180f, h, c); break;
            case SpriteIcon.ArrowUp: Arrow(-90f, h, c); break;
            case SpriteIcon.ArrowDown: Arrow(90f, h, c); break;
            case SpriteIcon.Play: Tri(new(-h * 0.6f, -h * 0.8f), new(-h * 0.6f, h * 0.8f), new(h * 0.8f, 0), c); break;
            case SpriteIcon.Pause:
                Rect(-h * 0.6f, -h * 0.8f, h * 0.4f, h * 1.6f, c);
                Rect(h * 0.2f, -h * 0.8f, h * 0.4f, h * 1.6f, c);
                break;
            case SpriteIcon.Home:
                Tri(new(0, -h * 0.9f), new(-h * 0.9f, -h * 0.05f), new(h * 0.9f, -h * 0.05f), c);
                Rect(-h * 0.6f, -h * 0.1f, h * 1.2f, h * 0.9f, c);
                break;
            case SpriteIcon.Restart:
                DrawRing(Vector2.Zero, h * 0.5f, h * 0.75f, 40f, 330f, 24, c);
                Tri(new(h * 0.35f, -h * 0.85f), new(h * 0.95f, -h * 0.35f), new(h * 0.2f, -h * 0.2f), c);
                break;
            case SpriteIcon.Gear:
                for (var i = 0; i < 8; i++)
                    DrawRectanglePro(new Rectangle(0, 0, h * 0.35f, h * 1.8f), new Vector2(h * 0.175f, h * 0.9f), i * 22.5f, c);
                DrawCircleV(Vector2.Zero, h * 0.65f, c);
                DrawCircleV(Vector2.Zero, h * 0.28f, new Color(0, 0, 0, 150));
                break;
            case SpriteIcon.SoundOn or SpriteIcon.SoundOff:
                Rect(-h * 0.85f, -h * 0.3f, h * 0.4f, h * 0.6f, c);
                Tri(new(-h * 0.5f, -h * 0.3f), new(-h * 0.5f, h * 0.3f), new(h * 0.1f, h * 0.8f), c);
                Tri(new(-h * 0.5f, -h * 0.3f), new(h * 0.1f, h * 0.8f), new(h * 0.1f, -h * 0.8f), c);
                if (icon == SpriteIcon.SoundOn)
                    DrawRing(Vector2.Zero, h * 0.55f, h * 0.7f, -50f, 50f, 12, c);
                else
                    Cross(new Vector2(h * 0.6f, 0), h * 0.3f, c);
                break;
            case SpriteIcon.MusicOn or SpriteIcon.MusicOff:
                DrawCircleV(new(-h * 0.35f, h * 0.5f), h * 0.3f, c);
                Rect(-h * 0.12f, -h * 0.8f, h * 0.16f, h * 1.3f, c);
                Tri(new(-h * 0.12f, -h * 0.8f), new(h * 0.6f, -h * 0.5f), new(-h * 0.12f, -h * 0.3f), c);
                if (icon == SpriteIcon.MusicOff)
                    Cross(new Vector2(h * 0.5f, h * 0.35f), h * 0.3f, c);
                break;
            case SpriteIcon.Coin:
                DrawCircleV(Vector2.Zero, h * 0.9f, Rgb(250, 196, 40, c.A));
                DrawRing(Vector2.Zero, h * 0.62f, h * 0.74f, 0, 360, 32, Rgb(200, 130, 20, c.A));
                break;
            case SpriteIcon.Diamond:
                Tri(new(-h * 0.9f, -h * 0.2f), new(0, h * 0.9f), new(h * 0.9f, -h * 0.2f), Rgb(80, 200, 255, c.A));
                Tri(new(-h * 0.9f, -h * 0.2f), new(h * 0.9f, -h * 0.2f), new(h * 0.5f, -h * 0.75f), Rgb(150, 230, 255, c.A));
                Tri(new(-h * 0.9f, -h * 0.2f), new(h * 0.5f, -h * 0.75f), new(-h * 0.5f, -h * 0.75f), Rgb(150, 230, 255, c.A));
                break;
            case SpriteIcon.Lock:
                DrawRing(new(0, -h * 0.25f), h * 0.35f, h * 0.55f, 180f, 360f, 16, c);
                DrawRectangleRounded(new Rectangle(-h * 0.75f, -h * 0.25f, h * 1.5f, h * 1.1f), 0.25f, 6, c);
                break;
            case SpriteIcon.Star: Star(h, c); break;
            case SpriteIcon.Check:
                DrawLineEx(new(-h * 0.7f, 0), new(-h * 0.2f, h * 0.55f), h * 0.3f, c);
                DrawLineEx(new(-h * 0.25f, h * 0.55f), new(h * 0.75f, -h * 0.6f), h * 0.3f, c);
                break;
            case SpriteIcon.Close: Cross(Vector2.Zero, h * 0.75f, c); break;
            case SpriteIcon.Plus:
                Rect(-h * 0.15f, -h * 0.75f, h * 0.3f, h * 1.5f, c);
                Rect(-h * 0.75f, -h * 0.15f, h * 1.5f, h * 0.3f, c);
                break;
            case SpriteIcon.Flame:
                DrawCircleV(new(0, h * 0.3f), h * 0.55f, Rgb(255, 120, 20, c.A));
                Tri(new(-h * 0.55f, h * 0.25f), new(h * 0.55f, h * 0.25f), new(0, -h * 0.95f), Rgb(255, 120, 20, c.A));
                DrawCircleV(new(0, h * 0.45f), h * 0.3f, Rgb(255, 230, 90, c.A));
                break;
            case SpriteIcon.Trophy:
                DrawCircleSector(new(0, -h * 0.3f), h * 0.65f, 0f, 180f, 16, c);
                Rect(-h * 0.65f, -h * 0.8f, h * 1.3f, h * 0.5f, c);
                Rect(-h * 0.12f, h * 0.3f, h * 0.24f, h * 0.35f, c);
                Rect(-h * 0.5f, h * 0.62f, h * 1.0f, h * 0.22f, c);
                break;
            case SpriteIcon.Car: Car(h, c); break;
            case SpriteIcon.Gift:
                Rect(-h * 0.8f, -h * 0.2f, h * 1.6f, h * 1.0f, c);
                Rect(-h * 0.9f, -h * 0.5f, h * 1.8f, h * 0.35f, c);
                Rect(-h * 0.1f, -h * 0.5f, h * 0.2f, h * 1.3f, Rgb(200, 40, 60, c.A));
                break;
            case SpriteIcon.Cart:
                Tri(new(-h * 0.8f, -h * 0.5f), new(h * 0.8f, -h * 0.5f), new(h * 0.5f, h * 0.25f), c);
                Tri(new(-h * 0.8f, -h * 0.5f), new(h * 0.5f, h * 0.25f), new(-h * 0.5f, h * 0.25f), c);
                DrawCircleV(new(-h * 0.4f, h * 0.6f), h * 0.18f, c);
                DrawCircleV(new(h * 0.4f, h * 0.6f), h * 0.18f, c);
                break;
            case SpriteIcon.Person:
                DrawCircleV(new(0, -h * 0.45f), h * 0.38f, c);
                DrawCircleSector(new(0, h * 0.85f), h * 0.8f, 180f, 360f, 16, c);
                break;
            case SpriteIcon.Camera:
                DrawRectangleRounded(new Rectangle(-h * 0.85f, -h * 0.45f, h * 1.7f, h * 1.1f), 0.25f, 6, c);
                Rect(-h * 0.35f, -h * 0.65f, h * 0.7f, h * 0.25f, c);
                DrawCircleV(new(0, h * 0.1f), h * 0.35f, new Color(0, 0, 0, 140));
                break;
            case SpriteIcon.Shield:
                Rect(-h * 0.7f, -h * 0.8f, h * 1.4f, h * 0.8f, c);
                Tri(new(-h * 0.7f, 0), new(0, h * 0.9f), new(h * 0.7f, 0), c);
                break;
        }
    }

    // Triangles are given clockwise on screen (y down), the winding raylib draws.
    private static void Tri(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        var cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross > 0)
            DrawTriangle(a, c, b, color);
        else
            DrawTriangle(a, b, c, color);
    }

    private static Color Rgb(int r, int g, int b, byte a) => new((byte)r, (byte)g, (byte)b, a);

    private static void Rect(float x, float y, float w, float h, Color c) => DrawRectangleRec(new Rectangle(x, y, w, h), c);

    private static void Arrow(float degrees, float h, Color c)
    {
        var r = degrees * MathF.PI / 180f;
        Vector2 P(float x, float y) => new(x * MathF.Cos(r) - y * MathF.Sin(r), x * MathF.Sin(r) + y * MathF.Cos(r));
        Tri(P(h * 0.9f, 0), P(0, -h * 0.8f), P(0, h * 0.8f), c);
        Tri(P(-h * 0.8f, -h * 0.3f), P(0, -h * 0.3f), P(0, h * 0.3f), c);
        Tri(P(-h * 0.8f, -h * 0.3f), P(0, h * 0.3f), P(-h * 0.8f, h * 0.3f), c);
    }

    private static void Cross(Vector2 at, float r, Color c)
    {
        DrawLineEx(at + new Vector2(-r, -r), at + new Vector2(r, r), r * 0.45f, c);
        DrawLineEx(at + new Vector2(-r, r), at + new Vector2(r, -r), r * 0.45f, c);
    }

    private static void Star(float h, Color c)
    {
        for (var i = 0; i < 5; i++)
        {
            var a0 = (-90f + i * 72f) * MathF.PI / 180f;
            var a1 = a0 + 36f * MathF.PI / 180f;
            var a2 = a0 - 36f * MathF.PI / 180f;
            var tip = new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * h * 0.95f;
            Tri(tip, new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * h * 0.4f, new Vector2(MathF.Cos(a2), MathF.Sin(a2)) * h * 0.4f, c);
        }
        DrawPoly(Vector2.Zero, 5, h * 0.42f, 18f, c);
    }

    private static void Car(float h, Color c)
    {
        DrawRectangleRounded(new Rectangle(-h * 0.95f, -h * 0.1f, h * 1.9f, h * 0.5f), 0.4f, 6, c);
        DrawRectangleRounded(new Rectangle(-h * 0.5f, -h * 0.5f, h * 1.0f, h * 0.5f), 0.5f, 6, c);
        DrawCircleV(new(-h * 0.5f, h * 0.42f), h * 0.22f, Rgb(30, 30, 30, c.A));
        DrawCircleV(new(h * 0.5f, h * 0.42f), h * 0.22f, Rgb(30, 30, 30, c.A));
    }
}
