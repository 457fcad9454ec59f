namespace Skidline.Game.Data;

/// <summary>Guide arrows on one side of the road, shown from lap fraction <see cref="at"/> for <see cref="length"/> metres.</summary>
public sealed class ArrowZone
{
    public float at;
    public float length;
    public int side;
}
