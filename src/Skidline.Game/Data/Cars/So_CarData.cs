/*
 * Holds one car as read from JSON and answers what a player's progress makes of it. The authored
 * values are set once at creation; levels live in a separate Level_UpgradeData that the caller
 * passes in. Each query pairs one track's list with the matching level and leaves the calculation
 * to UpgradeTrack.
 */
using System.Text.Json.Serialization;

using Skidline.Engine.Render;
using Skidline.Game.Profile;

namespace Skidline.Game.Data.Cars;

/// <summary>One car of the catalogue as authored.</summary>
/// <remarks>
/// Price, class, factory paint, the four upgrade tracks, and the body and handling its templates
/// are built from. The player's levels on the tracks are their progress on the car, asked for by
/// the current-value queries.
/// </remarks>
public sealed class So_CarData
{
    [JsonPropertyName("defaultColor")] public Color32 DefaultColor { get; init; }
    /// <summary>
    /// Left out of the JSON this is 0, which CarChecks accepts unless the car before it costs more.
    /// </summary>
    [JsonPropertyName("price")] public int Price { get; init; }
    [JsonPropertyName("car_Class")] public string CarClass { get; init; } = "";
    /// <summary>
    /// Each upgrade list goes with the price list below it, and CarChecks requires equal counts, so
    /// add or remove levels in both. A track missing from the JSON stays empty and fails that
    /// check.
    /// </summary>
    [JsonPropertyName("speed_Upgrade")] public IReadOnlyList<int> SpeedUpgrade { get; init; } = [];
    [JsonPropertyName("speed_Price")] public IReadOnlyList<int> SpeedPrice { get; init; } = [];
    [JsonPropertyName("drift_Upgrade")] public IReadOnlyList<float> DriftUpgrade { get; init; } = [];
    [JsonPropertyName("drift_Price")] public IReadOnlyList<int> DriftPrice { get; init; } = [];
    [JsonPropertyName("friction_Upgrade")] public IReadOnlyList<float> FrictionUpgrade { get; init; } = [];
    [JsonPropertyName("friction_Price")] public IReadOnlyList<int> FrictionPrice { get; init; } = [];
    [JsonPropertyName("wheel_Upgrade")] public IReadOnlyList<float> WheelUpgrade { get; init; } = [];
    [JsonPropertyName("wheel_Price")] public IReadOnlyList<int> WheelPrice { get; init; } = [];

    /// <summary>Shown in the garage and used to name the car's objects.</summary>
    [JsonPropertyName("name")] public string Name { get; init; } = "";

    /// <summary>
    /// A missing body becomes one with zero sizes rather than null, so CarChecks can report its
    /// fields by name; handling works the same way.
    /// </summary>
    [JsonPropertyName("body")] public CarBody Body { get; init; } = new();
    [JsonPropertyName("handling")] public CarHandling Handling { get; init; } = new();

    /// <summary>
    /// The progress must be this car's own, as nothing here ties the two together. The unlock flag
    /// goes along with the level, so UpgradeTrack can tell a locked car apart.
    /// </summary>
    public int GetCurrentSpeed(Level_UpgradeData progress) => UpgradeTrack.Current(SpeedUpgrade, progress.SpeedLevel, progress.IsUnlocked);
    public float GetCurrentDrift(Level_UpgradeData progress) => UpgradeTrack.Current(DriftUpgrade, progress.DriftLevel, progress.IsUnlocked);
    public float GetCurrentFriction(Level_UpgradeData progress) => UpgradeTrack.Current(FrictionUpgrade, progress.FrictionLevel, progress.IsUnlocked);
    public float GetCurrentWheel(Level_UpgradeData progress) => UpgradeTrack.Current(WheelUpgrade, progress.WheelLevel, progress.IsUnlocked);

    /// <summary>
    /// These return text rather than a number, so they are for display and not for arithmetic.
    /// </summary>
    public string GetNextSpeedUpgrade(Level_UpgradeData progress) => UpgradeTrack.NextText(SpeedUpgrade, progress.SpeedLevel, progress.IsUnlocked);
    public string GetNextDriftUpgrade(Level_UpgradeData progress) => UpgradeTrack.NextText(DriftUpgrade, progress.DriftLevel, progress.IsUnlocked);
    public string GetNextFrictionUpgrade(Level_UpgradeData progress) => UpgradeTrack.NextText(FrictionUpgrade, progress.FrictionLevel, progress.IsUnlocked);
    public string GetNextWheelUpgrade(Level_UpgradeData progress) => UpgradeTrack.NextText(WheelUpgrade, progress.WheelLevel, progress.IsUnlocked);

    /// <summary>
    /// Costs are asked for by price list and level alone. The unlock flag is not passed, so a
    /// caller that cares whether the car is owned must look at it separately.
    /// </summary>
    public int GetNextSpeedCost(Level_UpgradeData progress) => UpgradeTrack.NextCost(SpeedPrice, progress.SpeedLevel);
    public int GetNextDriftCost(Level_UpgradeData progress) => UpgradeTrack.NextCost(DriftPrice, progress.DriftLevel);
    public int GetNextFrictionCost(Level_UpgradeData progress) => UpgradeTrack.NextCost(FrictionPrice, progress.FrictionLevel);
    public int GetNextWheelCost(Level_UpgradeData progress) => UpgradeTrack.NextCost(WheelPrice, progress.WheelLevel);
}
