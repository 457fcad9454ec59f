namespace Skidline.Game.Data;

/// <summary>A danger zone just beyond the kerb: where along the lap (0–1), which side (−1 left, 1 right) and its size.</summary>
public sealed class HazardData
{
    public float at;
    public int side;
    public float length;
    public float width;
}
