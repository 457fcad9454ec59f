using System.Text.Json.Serialization;

namespace Skidline.Game.Data.Tracks;

/// <summary>
/// A pursuit map's streets: a grid of blocks with streets between and round them. Blocks listed
/// in <see cref="Open"/> are open ground instead of buildings. The grid's first street corner is
/// at <see cref="Origin"/>.
/// </summary>
public sealed class CityData
{
    [JsonPropertyName("origin")] public IReadOnlyList<float> Origin { get; init; } = [];
    [JsonPropertyName("blocksX")] public int BlocksX { get; init; }
    [JsonPropertyName("blocksZ")] public int BlocksZ { get; init; }
    [JsonPropertyName("blockSize")] public float BlockSize { get; init; }
    [JsonPropertyName("streetWidth")] public float StreetWidth { get; init; }
    [JsonPropertyName("buildingHeight")] public IReadOnlyList<float> BuildingHeight { get; init; } = [];
    [JsonPropertyName("open")] public IReadOnlyList<IReadOnlyList<int>> Open { get; init; } = [];
}
