namespace Skidline.Game.Data;

/// <summary>The walls on both sides of a circuit: distance from the road edge and height.</summary>
public sealed class BarrierData
{
    public float offset;
    public float height;
}
