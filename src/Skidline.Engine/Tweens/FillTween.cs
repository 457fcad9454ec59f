using Skidline.Engine.UI;

namespace Skidline.Engine.Tweens;

/// <summary>Moves an image's fill amount from where it was to a target value.</summary>
public sealed class FillTween : Tween
{
    private readonly Image image;
    private readonly float from;
    private readonly float to;

    public FillTween(Image image, float to, float duration) : base(image, duration)
    {
        this.image = image;
        from = image.FillAmount;
        this.to = to;
    }

    protected override void Apply(float t) => image.FillAmount = t >= 1f ? to : from + (to - from) * t;
}
