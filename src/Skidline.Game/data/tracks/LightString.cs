namespace Skidline.Game.Data;

/// <summary>Chaser lights on top of a barrier: from lap fraction <see cref="at"/>, over <see cref="length"/> metres, on one side.</summary>
public sealed class LightString
{
    public float at;
    public float length;
    public int side;
    public int count;
}
