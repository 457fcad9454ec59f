namespace Skidline.Game.Data;

/// <summary>
/// A row of scenery along the track: one kind every <see cref="spacing"/> metres on one side
/// (−1 left, 1 right, 0 both), <see cref="distance"/> metres beyond the road edge, over the
/// part of the lap from <see cref="from"/> to <see cref="to"/> (fractions). Props that would
/// stand on another part of the road are left out.
/// </summary>
public sealed class PropRow
{
    public PropKind kind;
    public int side;
    public float distance;
    public float spacing;
    public float from;
    public float to;
}
