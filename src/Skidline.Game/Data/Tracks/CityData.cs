using System.Text.Json.Serialization;

namespace Skidline.Game.Data.Tracks;

/// <summary>
/// A pursuit map's streets: a grid of blocks with streets between and round them. Blocks listed
/// in <see cref="Open"/> are open ground instead of buildings. The grid's first street corner is
/// at <see cref="Origin"/>.
/// </summary>
public sealed class CityData
{
    [JsonPropertyName("origin")] public float[] Origin = [];
    [JsonPropertyName("blocksX")] public int BlocksX;
    [JsonPropertyName("blocksZ")] public int BlocksZ;
    [JsonPropertyName("blockSize")] public float BlockSize;
    [JsonPropertyName("streetWidth")] public float StreetWidth;
    [JsonPropertyName("buildingHeight")] public float[] BuildingHeight = [];
    [JsonPropertyName("open")] public List<int[]> Open = new();
}
