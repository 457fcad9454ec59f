/*
 * Checks current and next upgrade values, their display text and the next speed price against a
 * small car made in code, so shipped data cannot affect the result.
 */
using Skidline.Game.Data.Cars;
using Skidline.Game.Profile;

namespace Skidline.Game.Tests.Content;

public class CarUpgradeTests
{
    /// <summary>
    /// The lists are indexed by upgrade level: level 0 costs nothing and level 2 is the top.
    /// </summary>
    private static readonly So_CarData Car = new()
    {
        SpeedUpgrade = [170, 180, 190],
        SpeedPrice = [0, 600, 900],
        DriftUpgrade = [0f, 0.05f, 0.1f],
        DriftPrice = [0, 500, 700],
    };

    // A car not yet bought shows its first level whatever levels the progress holds.
    [Theory]
    [InlineData(false, 2, 170, "170", 0.1f, "0")]
    [InlineData(true, 0, 170, "+180", 0f, "+0.05")]
    [InlineData(true, 1, 180, "+190", 0.05f, "+0.1")]
    [InlineData(true, 2, 190, "", 0.1f, "")]
    public void TheCurrentAndNextValuesComeFromThePlayersProgress(bool unlocked, int level, int speed, string nextSpeed, float drift, string nextDrift)
    {
        var progress = new Level_UpgradeData { IsUnlocked = unlocked, SpeedLevel = level, DriftLevel = level };
        Assert.Equal((speed, nextSpeed), (Car.GetCurrentSpeed(progress), Car.GetNextSpeedUpgrade(progress)));
        Assert.Equal(unlocked ? drift : 0f, Car.GetCurrentDrift(progress));
        Assert.Equal(unlocked ? nextDrift : "0", Car.GetNextDriftUpgrade(progress));
        // From level 1 the next step costs SpeedPrice[2], 900. At level 2 it costs 0, even in the
        // locked row.
        Assert.Equal(level == 2 ? 0 : Car.SpeedPrice[level + 1], Car.GetNextSpeedCost(progress));
    }
}
