using System.Numerics;

namespace Skidline.Engine.UI;

/// <summary>
/// A rectangle placed inside its parent's rectangle by anchors (fractions of the parent),
/// a pivot (fraction of itself), an offset and a size delta, rotated about the pivot.
/// Units are the canvas's reference pixels; y points up, rotations are counter-clockwise degrees.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Pivot position relative to the anchor reference point.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Size beyond the distance between the anchors (the size itself when the anchors meet).</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>Rotation about the screen-normal axis in degrees, counter-clockwise.</summary>
    public float Rotation { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Current width and height in reference pixels.</summary>
    public Vector2 Size
    {
        get
        {
            Resolve(out _, out var size);
            return size;
        }
    }

    /// <summary>Maps this rectangle's own space (origin at the pivot) to screen pixels (origin bottom-left).</summary>
    public Matrix3x2 LocalToScreen
    {
        get
        {
            Resolve(out var m, out _);
            return m;
        }
    }

    /// <summary>Bottom-left corner of the rectangle in its own space.</summary>
    public Vector2 LocalMin => -Pivot * Size;

    /// <summary>Where the pivot sits on screen, in pixels from the bottom-left corner.</summary>
    public Vector2 ScreenPosition
    {
        get => Vector2.Transform(Vector2.Zero, LocalToScreen);
        set
        {
            var parent = ParentRect;
            if (parent == null)
            {
                AnchoredPosition = value;
                return;
            }
            parent.Resolve(out var pm, out var psize);
            Matrix3x2.Invert(pm, out var inv);
            var local = Vector2.Transform(value, inv);
            var pmin = -parent.Pivot * psize;
            var amin = pmin + psize * AnchorMin;
            var amax = pmin + psize * AnchorMax;
            AnchoredPosition = local - (amin + (amax - amin) * Pivot);
        }
    }

    /// <summary>The centre of the rectangle on screen.</summary>
    public Vector2 ScreenCenter
    {
        get
        {
            Resolve(out var m, out var size);
            return Vector2.Transform(-Pivot * size + size * 0.5f, m);
        }
    }

    /// <summary>Scale from reference pixels to screen pixels (the canvas's factor times any scales on the way).</summary>
    public float ScreenScale
    {
        get
        {
            var m = LocalToScreen;
            return MathF.Sqrt(MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21));
        }
    }

    public bool ContainsScreenPoint(Vector2 screen)
    {
        Resolve(out var m, out var size);
        if (!Matrix3x2.Invert(m, out var inv))
            return false;
        var p = Vector2.Transform(screen, inv) + Pivot * size;
        return p.X >= 0f && p.Y >= 0f && p.X <= size.X && p.Y <= size.Y;
    }

    /// <summary>The nearest rectangle among the ancestors; null at a canvas root.</summary>
    public RectTransform? ParentRect => Transform.Parent?.GameObject.GetComponentInParent<RectTransform>();

    /// <summary>Sets anchors, pivot, position and size in one call.</summary>
    public void Set(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        AnchorMin = anchorMin;
        AnchorMax = anchorMax;
        Pivot = pivot;
        AnchoredPosition = anchoredPosition;
        SizeDelta = sizeDelta;
    }

    internal void Resolve(out Matrix3x2 toScreen, out Vector2 size)
    {
        var parent = ParentRect;
        if (parent == null)
        {
            var canvas = GetComponent<Canvas>();
            var scale = canvas?.ScaleFactor ?? 1f;
            var screen = Render.RenderWorld.Of(Runtime).Screen;
            size = new Vector2(screen.Width, screen.Height) / scale;
            toScreen = Matrix3x2.CreateTranslation(Pivot * size) * Matrix3x2.CreateScale(scale);
            return;
        }
        parent.Resolve(out var pm, out var psize);
        var pmin = -parent.Pivot * psize;
        var amin = pmin + psize * AnchorMin;
        var amax = pmin + psize * AnchorMax;
        size = amax - amin + SizeDelta;
        var pos = amin + (amax - amin) * Pivot + AnchoredPosition;
        toScreen = Matrix3x2.CreateScale(Scale) * Matrix3x2.CreateRotation(Rotation * MathF.PI / 180f)
            * Matrix3x2.CreateTranslation(pos) * pm;
    }
}
