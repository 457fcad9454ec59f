namespace Skidline.Game.Data;

/// <summary>
/// A pursuit map's streets: a grid of blocks with streets between and round them. Blocks listed
/// in <see cref="open"/> are open ground instead of buildings. The grid's first street corner is
/// at <see cref="origin"/>.
/// </summary>
public sealed class CityData
{
    public float[] origin = [];
    public int blocksX;
    public int blocksZ;
    public float blockSize;
    public float streetWidth;
    public float[] buildingHeight = [];
    public List<int[]> open = new();
}
