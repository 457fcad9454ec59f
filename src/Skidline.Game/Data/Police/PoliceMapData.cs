using System.Text.Json.Serialization;

namespace Skidline.Game.Data.Police;

/// <summary>A pursuit map's police: how many at once, how far from the player they appear, and the spike balls and breakable props on its streets.</summary>
public sealed record PoliceMapData
{
    [JsonPropertyName("maxEnemy")] public int MaxEnemy { get; init; }

    /// <summary>A cop appears no nearer than this to the player, m.</summary>
    [JsonPropertyName("spawnDistance")] public int SpawnDistance { get; init; }

    /// <summary>Spike balls, (x, z).</summary>
    [JsonPropertyName("spikeBalls")] public IReadOnlyList<IReadOnlyList<float>> SpikeBalls { get; init; } = [];

    /// <summary>Breakable props (crates and barrels), (x, z).</summary>
    [JsonPropertyName("breakables")] public IReadOnlyList<IReadOnlyList<float>> Breakables { get; init; } = [];
}
