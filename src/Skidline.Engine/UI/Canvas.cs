using System.Numerics;

namespace Skidline.Engine.UI;

/// <summary>
/// The root of a screen of UI, laid out in reference pixels (1920×1080) and scaled to the
/// window. Canvases with a higher sort order are drawn over, and take the pointer before, lower ones.
/// </summary>
public sealed class Canvas : Component
{
    private int sortOrder;

    public Vector2 ReferenceResolution { get; set; } = new(1920f, 1080f);

    /// <summary>0 scales by width, 1 by height, values between blend the two.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    public int SortOrder
    {
        get => sortOrder;
        set
        {
            sortOrder = value;
            if (IsActiveAndEnabled)
                UiSystem.Of(Runtime).Resort();
        }
    }

    /// <summary>Screen pixels per reference pixel.</summary>
    public float ScaleFactor
    {
        get
        {
            var screen = Render.RenderWorld.Of(Runtime).Screen;
            var lw = MathF.Log2(screen.Width / ReferenceResolution.X);
            var lh = MathF.Log2(screen.Height / ReferenceResolution.Y);
            return MathF.Pow(2f, lw + (lh - lw) * MatchWidthOrHeight);
        }
    }

    protected internal override void OnEnable() => UiSystem.Of(Runtime).Add(this);
    protected internal override void OnDisable() => UiSystem.Of(Runtime).Remove(this);
}
