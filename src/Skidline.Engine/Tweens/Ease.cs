namespace Skidline.Engine.Tweens;

/// <summary>How a tween's progress is shaped over its duration.</summary>
public enum Ease
{
    Linear,
    OutQuad,
    InOutSine,
}
