using System.Text.Json.Serialization;

namespace Skidline.Game.Data.Police;

/// <summary>How the pursuit's police behave: their handling near the player, the hits they take, their wreck, the spawner's rhythm and the siren.</summary>
public sealed record PoliceChaseData
{
    /// <summary>Hits a cop takes before it is wrecked.</summary>
    [JsonPropertyName("maxDamage")] public int MaxDamage { get; init; }
    [JsonPropertyName("driftStrength")] public float DriftStrength { get; init; }
    [JsonPropertyName("accelerationStrength")] public float AccelerationStrength { get; init; }

    /// <summary>Top speed in normal handling, km/h.</summary>
    [JsonPropertyName("maxSpeed")] public float MaxSpeed { get; init; }
    [JsonPropertyName("minDistanceToFollow")] public int MinDistanceToFollow { get; init; }
    [JsonPropertyName("minDistanceToSlowDown")] public int MinDistanceToSlowDown { get; init; }
    [JsonPropertyName("followDrift")] public float FollowDrift { get; init; }
    [JsonPropertyName("followSpeed")] public int FollowSpeed { get; init; }
    [JsonPropertyName("slowDownForce")] public int SlowDownForce { get; init; }

    /// <summary>A close cop is braked while faster than this, km/h.</summary>
    [JsonPropertyName("slowDownAbove")] public float SlowDownAbove { get; init; }

    /// <summary>A cop's mass while the player is inside its area, and otherwise.</summary>
    [JsonPropertyName("lightMass")] public float LightMass { get; init; }
    [JsonPropertyName("heavyMass")] public float HeavyMass { get; init; }

    /// <summary>Seconds from the wreck to the "Ai_Destroyed" tag, and to the return to the pool.</summary>
    [JsonPropertyName("wreckTagDelay")] public float WreckTagDelay { get; init; }
    [JsonPropertyName("wreckClearDelay")] public float WreckClearDelay { get; init; }

    /// <summary>Largest random up impulse and spin impulse of a wreck; the lift a spike ball adds.</summary>
    [JsonPropertyName("wreckLift")] public int WreckLift { get; init; }
    [JsonPropertyName("wreckSpin")] public int WreckSpin { get; init; }
    [JsonPropertyName("spikeLift")] public float SpikeLift { get; init; }

    /// <summary>Points the player gets when a wreck is cleared.</summary>
    [JsonPropertyName("wreckPoints")] public int WreckPoints { get; init; }

    /// <summary>Seconds between the spawner's ticks (one spawn at most, and the siren check).</summary>
    [JsonPropertyName("spawnTick")] public float SpawnTick { get; init; }

    /// <summary>Cops are moved back near the player beyond the spawn distance plus this.</summary>
    [JsonPropertyName("rangeBeyondSpawn")] public int RangeBeyondSpawn { get; init; }

    /// <summary>The nearest free place is looked for within the spawn distance plus this.</summary>
    [JsonPropertyName("nearestBound")] public int NearestBound { get; init; }

    /// <summary>The siren sounds while the nearest cop is closer than this, m.</summary>
    [JsonPropertyName("sirenDistance")] public int SirenDistance { get; init; }

    /// <summary>Seconds a knocked-over prop lies before it is gone.</summary>
    [JsonPropertyName("breakableLinger")] public float BreakableLinger { get; init; }

    /// <summary>Seconds each light of the bar stays lit.</summary>
    [JsonPropertyName("lightBarFlash")] public float LightBarFlash { get; init; }

    /// <summary>Street driving: speed through a turning crossing (km/h), braking the plan counts on (m/s²), the farthest a cop aims straight at the player (m) and the longest lead on the player's path (s).</summary>
    [JsonPropertyName("cornerSpeed")] public float CornerSpeed { get; init; }
    [JsonPropertyName("braking")] public float Braking { get; init; }
    [JsonPropertyName("clearReach")] public float ClearReach { get; init; }
    [JsonPropertyName("leadSeconds")] public float LeadSeconds { get; init; }
}
