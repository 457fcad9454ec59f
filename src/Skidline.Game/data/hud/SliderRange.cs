namespace Skidline.Game.Data;

/// <summary>A slider's smallest and largest value.</summary>
public sealed class SliderRange
{
    public float min;
    public float max = 1f;
}
