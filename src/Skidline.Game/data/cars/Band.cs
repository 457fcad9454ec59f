namespace Skidline.Game.Data;

/// <summary>A lower and an upper bound of a friction value.</summary>
public sealed class Band
{
    public float min;
    public float max;
}
