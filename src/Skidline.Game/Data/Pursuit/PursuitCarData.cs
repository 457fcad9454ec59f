/*
 * Holds the tuning numbers of the pursuit car as loaded from JSON and tests them in Check. The
 * properties have no initialisers, so a value nobody sets stays 0. Check passes each value to one
 * FieldCheck together with its JSON name, and is meant to run after loading and before the numbers
 * are used.
 */
using System.Text.Json.Serialization;

namespace Skidline.Game.Data.Pursuit;

/// <summary>The pursuit car's authored numbers: health, protection, drift points, power timings, mines and the pushes.</summary>
public sealed record PursuitCarData
{
    public const string File = "pursuit/car.json";

    [JsonPropertyName("maxDamage")] public int MaxDamage { get; init; }
    [JsonPropertyName("maxHurtDelay")] public int MaxHurtDelay { get; init; }
    [JsonPropertyName("driftPointPerSecond")] public int DriftPointPerSecond { get; init; }
    [JsonPropertyName("maxShieldTime")] public int MaxShieldTime { get; init; }
    [JsonPropertyName("maxNitroTime")] public int MaxNitroTime { get; init; }
    [JsonPropertyName("maxSlowmotionTime")] public int MaxSlowmotionTime { get; init; }
    [JsonPropertyName("timeScale")] public float TimeScale { get; init; }
    [JsonPropertyName("lerSpeed")] public float LerSpeed { get; init; }
    [JsonPropertyName("minesForce")] public float MinesForce { get; init; }
    [JsonPropertyName("mineMass")] public float MineMass { get; init; }
    [JsonPropertyName("startForce")] public float StartForce { get; init; }
    [JsonPropertyName("airTorque")] public float AirTorque { get; init; }
    [JsonPropertyName("canSpawnPowerAt")] public int CanSpawnPowerAt { get; init; }
    /// <summary>
    /// The JSON name differs from the property name in case and underscores; Check repeats it
    /// letter for letter, so both strings must change together.
    /// </summary>
    [JsonPropertyName("range_For_DronsTarget")] public int RangeForDronsTarget { get; init; }
    [JsonPropertyName("dronSpeed")] public float DronSpeed { get; init; }
    [JsonPropertyName("shootigRange")] public int ShootigRange { get; init; }

    /// <summary>
    /// The file argument only labels the problems found; nothing is read from disk here. A new
    /// property needs its own line below, or its value goes untested.
    /// </summary>
    internal void Check(string file)
    {
        var check = new FieldCheck(file);
        check.That(MaxDamage >= 1, "maxDamage", "must be at least 1");
        check.Positive(MaxHurtDelay, "maxHurtDelay");
        check.Positive(DriftPointPerSecond, "driftPointPerSecond");
        check.Positive(MaxShieldTime, "maxShieldTime");
        check.Positive(MaxNitroTime, "maxNitroTime");
        check.Positive(MaxSlowmotionTime, "maxSlowmotionTime");
        // Both ends are excluded: 0.3 passes, while 0 and 1 fail. NaN fails too, because its
        // comparisons are false.
        check.That(TimeScale > 0 && TimeScale < 1, "timeScale", "must be between 0 and 1");
        check.Positive(LerSpeed, "lerSpeed");
        check.Positive(MinesForce, "minesForce");
        check.Positive(MineMass, "mineMass");
        check.Positive(StartForce, "startForce");
        check.Positive(AirTorque, "airTorque");
        check.Positive(CanSpawnPowerAt, "canSpawnPowerAt");
        check.Positive(RangeForDronsTarget, "range_For_DronsTarget");
        check.Positive(DronSpeed, "dronSpeed");
        check.Positive(ShootigRange, "shootigRange");
    }
}
