using Skidline.Engine.UI;

namespace Skidline.Engine.Tweens;

/// <summary>
/// Swings a rectangle's rotation out by <c>degrees</c> and back, <c>vibrato</c> swings per second,
/// each smaller than the last, ending at the rotation it started from. Elasticity 0 never swings
/// past the start; 1 swings back as far as it swung out.
/// </summary>
public sealed class PunchRotationTween : Tween
{
    private readonly RectTransform rect;
    private readonly float start;
    private readonly float degrees;
    private readonly float elasticity;
    private readonly int swings;

    public PunchRotationTween(RectTransform rect, float degrees, float duration, int vibrato, float elasticity) : base(rect, duration)
    {
        this.rect = rect;
        start = rect.Rotation;
        this.degrees = degrees;
        this.elasticity = Math.Clamp(elasticity, 0f, 1f);
        swings = Math.Max(2, (int)(Math.Max(0, vibrato) * Duration));
    }

    /// <summary>The rotation the punch swings about and returns to.</summary>
    public float StartRotation => start;

    protected override void Apply(float t)
    {
        var x = Math.Clamp(t, 0f, 1f) * swings;
        var i = Math.Min((int)x, swings - 1);
        var f = x - i;
        var s = f * f * (3f - 2f * f);
        rect.Rotation = start + Peak(i - 1) + (Peak(i) - Peak(i - 1)) * s;
    }

    // Swing k reaches this offset: alternating sides, shrinking, and back to zero on the last.
    private float Peak(int k)
    {
        if (k < 0 || k >= swings - 1)
            return 0f;
        var strength = degrees * (1f - k / (float)swings);
        return k % 2 == 0 ? strength : -strength * elasticity;
    }
}
