using Skidline.Engine.UI;

namespace Skidline.Engine.Tweens;

/// <summary>Starting and stopping tweens on UI elements.</summary>
public static class Tweens
{
    /// <summary>Animates the image's fill amount to <paramref name="endValue"/> over <paramref name="duration"/> seconds.</summary>
    public static Tween TweenFill(this Image image, float endValue, float duration) =>
        TweenSystem.Of(image.Runtime).Add(new FillTween(image, endValue, duration));

    /// <summary>A punch of the rectangle's rotation about the screen normal (see <see cref="PunchRotationTween"/>).</summary>
    public static Tween PunchRotation(this RectTransform rect, float degrees, float duration, int vibrato = 10, float elasticity = 1f) =>
        TweenSystem.Of(rect.Runtime).Add(new PunchRotationTween(rect, degrees, duration, vibrato, elasticity));

    /// <summary>Kills the tweens on this target; returns how many there were.</summary>
    public static int KillTweens(this Component target, bool complete = false) =>
        TweenSystem.Of(target.Runtime).Kill(target, complete);
}
