using System.Text.Json.Serialization;

namespace Skidline.Game.Data.Tracks;

/// <summary>A pursuit map's health pickups: how many lie on the streets, and the bounds of the delay (whole seconds) before a taken one comes back.</summary>
public sealed class PickupData
{
    [JsonPropertyName("maxHealth")] public int MaxHealth { get; init; }
    [JsonPropertyName("minSpawnTime")] public int MinSpawnTime { get; init; }
    [JsonPropertyName("maxSpawnTime")] public int MaxSpawnTime { get; init; }
}
