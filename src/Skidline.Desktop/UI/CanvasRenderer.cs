/*
 * Walks the object tree of each canvas every frame and turns its images and texts into raylib
 * calls. Draw stores the screen height, then DrawTree recurses from parent to child, handing down
 * an alpha and a shade that buttons reduce. DrawImage and DrawText both start with Begin, which
 * pushes a matrix centred on the rectangle; when it returns true the caller must pop that matrix.
 * Engine screen space has y up and raylib has y down, so Begin and ScreenBounds flip y against the
 * stored height.
 */
using System.Numerics;

using Raylib_cs;
using Skidline.Engine.UI;
using Skidline.Engine;
using static Raylib_cs.Raylib;
using Image = Skidline.Engine.UI.Image;

namespace Skidline.Desktop.UI;

/// <summary>
/// Draws every active canvas over the scene, lowest sort order first, each in hierarchy order
/// (children over parents). Buttons that cannot be used are drawn faded, held ones darker.
/// </summary>
public sealed class CanvasRenderer : IDisposable
{
    private readonly FontLibrary fonts = new();
    private readonly TextCache texts = new();
    private int screenHeight;

    public string? FontPath => fonts.Path;

    public void Draw(Runtime runtime, int width, int height)
    {
        screenHeight = height;
        var canvases = UiSystem.Of(runtime).Canvases;
        for (var i = 0; i < canvases.Count; i++)
            DrawTree(canvases[i].GameObject, 1f, 1f);
        // Comes after the last DrawText because it may free native strings; the pointers from Get
        // are used only inside DrawText.
        texts.EndFrame();
    }

    public void Dispose()
    {
        texts.Dispose();
        fonts.Dispose();
    }

    private void DrawTree(GameObject go, float alpha, float shade)
    {
        if (!go.ActiveSelf)
            return;
        // Both factors are passed by value, so they reach this object's own graphics and its
        // descendants but not its siblings. They multiply when nested: an unusable button inside
        // another is drawn at 0.45 × 0.45, about 0.2.
        if (go.GetComponent<Button>() is { } button)
        {
            if (!button.Interactable || !button.Enabled)
                alpha *= 0.45f;
            else if (button.IsPressed)
                shade *= 0.8f;
        }
        var comps = go.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case Image img when img.IsActiveAndEnabled: DrawImage(img, alpha, shade); break;
                case Text text when text.IsActiveAndEnabled && text.Chars.Length > 0: DrawText(text, alpha, shade); break;
            }
        }
        // The list's own image and text are already drawn by now, so the clip applies to its
        // children.
        var clip = go.GetComponent<VerticalList>() is { Scrollable: true } && go.GetComponent<RectTransform>() != null;
        if (clip)
        {
            var r = ScreenBounds(go.GetComponent<RectTransform>()!);
            Rlgl.DrawRenderBatchActive();
            BeginScissorMode((int)r.X, (int)r.Y, (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
        }
        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            DrawTree(children[i].GameObject, alpha, shade);
        if (clip)
            EndScissorMode();
    }

    private void DrawImage(Image img, float alpha, float shade)
    {
        var rect = img.RectTransform;
        if (!Begin(rect, out var size, out var scale, out var axisAligned))
            return;
        SpriteDrawer.Draw(img, size, scale, Tint(img.Color, alpha, shade), axisAligned, ScreenBounds(rect));
        Rlgl.PopMatrix();
    }

    private unsafe void DrawText(Text text, float alpha, float shade)
    {
        if (!Begin(text.RectTransform, out var size, out var scale, out _))
            return;
        var font = fonts.Font;
        var px = text.FontSize * scale;
        var chars = texts.Get(text, font, px, fonts.Spacing(px), out var measured);
        if (measured.X > size.X && measured.X > 0)
        {
            // Shrink to fit rather than spill out of the box.
            var fit = size.X / measured.X;
            // Scaling the measured size, not measuring again, keeps the cache on the unshrunk px;
            // asking it for a second size would re-measure twice a frame. A 250-wide text at 40 px
            // in a 200-wide box gets fit 0.8 and is drawn at 32 px.
            px *= fit;
            measured *= fit;
        }
        // Alignment counts row by row in threes: 5 gives col 2 and row 1, which is right and
        // vertically centred.
        var col = (int)text.Alignment % 3;
        var row = (int)text.Alignment / 3;
        var pos = new Vector2(-size.X * 0.5f + (size.X - measured.X) * col * 0.5f, -size.Y * 0.5f + (size.Y - measured.Y) * row * 0.5f);
        var tint = Tint(text.Color, alpha, shade);
        if (text.Shadow)
            DrawTextEx(font, chars, pos + new Vector2(px * 0.05f + 1f), px, fonts.Spacing(px), new Color(0, 0, 0, (int)(tint.A * 0.6f)));
        DrawTextEx(font, chars, pos, px, fonts.Spacing(px), tint);
        Rlgl.PopMatrix();
    }

    // Moves the drawing origin to the rectangle's centre (raylib screen space, y down) and turns it.
    private bool Begin(RectTransform rect, out Vector2 size, out float scale, out bool axisAligned)
    {
        // The lengths of the matrix's first two rows are its x and y scales, whatever the turn.
        // Fonts and borders need one number, so scale is their geometric mean: 2 and 0.5 give 1.
        var m = rect.LocalToScreen;
        var local = rect.Size;
        var sx = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        var sy = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        size = new Vector2(local.X * sx, local.Y * sy);
        scale = MathF.Sqrt(sx * sy);
        axisAligned = MathF.Abs(m.M12) < 1e-4f;
        // Leaves before PushMatrix, so a caller that gets false must not pop.
        if (size.X < 0.5f || size.Y < 0.5f)
            return false;
        // Local coordinates have the pivot at zero, so the centre lies at (0.5 - pivot) × size:
        // pivot (0, 0) and size 100×40 give (50, 20).
        var center = Vector2.Transform(-rect.Pivot * local + local * 0.5f, m);
        // Measured with y up; the flip to y down reverses the turn, hence the minus sign in
        // Rotatef.
        var degrees = MathF.Atan2(m.M12, m.M11) * 180f / MathF.PI;
        Rlgl.PushMatrix();
        Rlgl.Translatef(center.X, screenHeight - center.Y, 0f);
        if (!axisAligned)
            Rlgl.Rotatef(-degrees, 0f, 0f, 1f);
        return true;
    }

    private Rectangle ScreenBounds(RectTransform rect)
    {
        // Two opposite corners are enough only for an unturned rectangle. The upper edge becomes Y
        // after the flip: on a 720-high screen, y from 100 to 140 gives Y 580 and height 40.
        var m = rect.LocalToScreen;
        var size = rect.Size;
        var min = -rect.Pivot * size;
        var a = Vector2.Transform(min, m);
        var b = Vector2.Transform(min + size, m);
        var lo = Vector2.Min(a, b);
        var hi = Vector2.Max(a, b);
        return new Rectangle(lo.X, screenHeight - hi.Y, hi.X - lo.X, hi.Y - lo.Y);
    }

    private static Color Tint(Engine.Render.Color32 c, float alpha, float shade) =>
        new((byte)(c.R * shade), (byte)(c.G * shade), (byte)(c.B * shade), (byte)(c.A * alpha));
}
