/*
 * Races are run here without a screen: a RaceFixture builds the track, the cars and the HUD, and
 * the tests read the manager it holds. Time moves only when a test steps the fixture, and tests of
 * a running race first step six seconds to get past the countdown. Laps are then made in two ways:
 * Cross puts the player's car through the real triggers, while Finish calls the lap code directly,
 * which also works for AI cars. Results are read from the manager, the HUD texts, the stored
 * preferences and the log.
 */
using Skidline.Engine.UI;
using Skidline.Game.Data.Levels;
using Skidline.Game.Profile;
using Skidline.Game.Race;
using Skidline.Vehicle;

namespace Skidline.Game.Tests.Race;

public class RacingManagerTests
{
    /// <summary>
    /// The rows fit a window of four catalogue cars that ends at the selected one: it starts at
    /// selectedCar - 3, not below 0, and indexes past the last template stay on the last. Selected
    /// 10 of 12 gives 7 to 10; with 9 templates the last index is 8, so 8, 9 and 10 become 8, 8, 8.
    /// </summary>
    [Theory]
    [InlineData(0, 12, new[] { 0, 1, 2, 3 })]
    [InlineData(10, 12, new[] { 7, 8, 9, 10 })]
    [InlineData(10, 9, new[] { 7, 8, 8, 8 })]
    [InlineData(4, 5, new[] { 1, 2, 3, 4 })]
    public void RaceDayLinesUpFourAiCarsFromTheCatalogueIndex(int selectedCar, int templates, int[] expected)
    {
        using var f = new RaceFixture(selectedCar: selectedCar, aiTemplates: templates);
        var m = f.Manager!;
        Assert.Equal(5, m.RacingCars.Count);
        Assert.Equal(5, m.TotalRacers);
        Assert.Same(f.Player, m.RacingCars[0]);
        // The player holds slot 0, so AI car k sits at k + 1. Speed limits rise by 20 per slot:
        // 150, 170, 190, 210.
        for (var k = 0; k < 4; k++)
        {
            var ai = m.RacingCars[k + 1];
            Assert.Equal("Ai" + expected[k], ai.Name);
            var driver = ai.GetComponent<AiDriver>()!;
            Assert.True(driver.LimitSpeed);
            Assert.Equal(150f + 20f * k, driver.MaximumSpeed);
            Assert.Same(m, ai.RacingManager);
        }
    }

    [Fact]
    public void DriftHasOneAiCarWithoutSpeedLimitAndNoLivePosition()
    {
        using var f = new RaceFixture(CurrentMode.Drift);
        Assert.Equal(2, f.Manager!.RacingCars.Count);
        Assert.False(f.Manager.RacingCars[1].GetComponent<AiDriver>()!.LimitSpeed);
        // Six seconds take the race past its countdown, so the empty position text is that of a
        // running drift race and not of one still waiting to start.
        f.StepSeconds(6f);
        Assert.False(f.Manager.IsRaceDay);
        Assert.Equal("", f.HudText("RaceMode/RaceBoard/Pos").Value);
        Assert.Equal(1, f.Runtime.Prefs.GetInt("Total_Race_In_Drift"));
    }

    [Theory]
    [InlineData(ControlType.Auto, 1f)]
    [InlineData(ControlType.ManualRight, 0f)]
    public void CountdownReleasesTheCarsOnTime(ControlType layout, float gasAfterGo)
    {
        using var f = new RaceFixture(layout: layout);
        var text = f.Manager!.CountDownText!;
        var ai = f.Manager.RacingCars[1].VehicleCar;
        // A hidden text object may still hold its last value, so hidden is read as empty.
        string Shown() => text.GameObject.ActiveSelf ? text.Value : "";
        var seen = new List<string>();
        // The first step is half a second and the rest a whole one, so samples fall at 0.5, 1.5
        // and so on to 6.5, in the middle of each count and away from the moment it changes.
        for (var t = 0.5f; t < 6.6f; t += 1f)
        {
            f.StepSeconds(t == 0.5f ? 0.5f : 1f);
            seen.Add(Shown());
            if (t < 4.5f)
                Assert.False(f.Hud.ControllerBoardPanel.ActiveSelf);
            // The comparison binds before the equality: control must be off up to the 4.5 s sample
            // and on from the 5.5 s one.
            Assert.True(t > 5f == ai.CanControl, $"AI control {ai.CanControl} at {t} s");
        }
        Assert.Equal(new[] { "", "3", "2", "1", "Go", "Go", "" }, seen);
        Assert.True(f.Hud.ControllerBoardPanel.ActiveSelf);
        Assert.Equal(gasAfterGo, f.PlayerVehicle.GasInput);
        Assert.Equal(1, f.Runtime.Prefs.GetInt("Total_Race_In_RaceDay"));
    }

    [Fact]
    public void EscapeDuringTheCountdownPausesItAndResumingGoesOn()
    {
        using var f = new RaceFixture();
        var text = f.Manager!.CountDownText!;
        var keys = KeyInput.Of(f.Runtime);
        f.StepSeconds(1.5f);
        Assert.Equal("3", text.Value);
        keys.Tap(InputKey.Escape);
        // Three seconds would take a running count from 3 to Go, so a text still at 3 proves that
        // the pause holds it.
        f.StepSeconds(3f);
        Assert.True(f.HudObject("PauseScreen").ActiveSelf);
        Assert.Equal("3", text.Value);

        keys.Tap(InputKey.Escape);
        f.StepSeconds(1f);
        Assert.False(f.HudObject("PauseScreen").ActiveSelf);
        Assert.Equal("2", text.Value);
    }

    [Fact]
    public void LapsCountOnlyAfterTheHalfWayTriggerAndEndOnFinalLap()
    {
        using var f = new RaceFixture();
        f.StepSeconds(6f);
        // No half-way trigger was passed before this crossing, so the lap reads 1 and not 2.
        Cross(f, RaceFixture.FinishLine);
        Assert.Equal(1, f.Player.CurrentLap);
        Assert.Equal("1/3", f.Hud.CurrentLapText.Value);
        var laps = new List<string>();
        // With three laps the counter goes to 2, 3 and 4. Lap 3 shows as Final Lap, and at 4 the
        // race is over while the text stays as it was.
        for (var lap = 0; lap < 3; lap++)
        {
            Cross(f, RaceFixture.HalfWay);
            Assert.True(f.Player.IsHalfCompleted);
            Cross(f, RaceFixture.FinishLine);
            laps.Add(f.Hud.CurrentLapText.Value);
        }
        Assert.Equal(new[] { "2/3", "Final Lap", "Final Lap" }, laps);
        Assert.Equal(4, f.Player.CurrentLap);
        Assert.True(f.Manager!.IsCompleted);
        Assert.True(f.HudObject("Results").ActiveSelf);
    }

    [Theory]
    [InlineData(0, 1, "st")]
    [InlineData(2, 3, "rd")]
    [InlineData(4, 5, "th")]
    public void FinishingOrderGivesThePositionAndPaysItsTier(int aiAhead, int position, string suffix)
    {
        using var f = new RaceFixture();
        f.StepSeconds(6f);
        var m = f.Manager!;
        // Slot 0 is the player; the others finish in list order, so aiAhead cars home first put
        // the player at aiAhead + 1.
        var ai = m.RacingCars.Skip(1).Take(4).ToList();
        for (var i = 0; i < aiAhead; i++)
            Finish(ai[i]);
        // AI cars reaching the end do not complete the race; the player's finish does.
        Assert.False(m.IsCompleted);
        Finish(f.Player);
        Assert.Equal(position, m.RacePos);
        Assert.Equal(suffix, f.HudText("Results/Card/RaceHeader/Suffix").Value);
        var tier = RewardTiers.ForPosition(position);
        var paid = RewardTiers.Values(m.MapData!, tier, false);
        Assert.Equal(paid.Total, f.Runtime.Prefs.GetInt(PrefKeys.TotalCoin));
        Assert.Equal(paid.Exp, f.Runtime.Prefs.GetInt(PrefKeys.CurrentExperiencLevel));
        // Tiers 1 to 3 add to Total_Won, but the log says Won for first place alone. Fifth place
        // is still paid, 3000 coins and 75 experience.
        Assert.Equal(tier <= 3 ? 1 : 0, f.Runtime.Prefs.GetInt("Total_Won"));
        Assert.Equal(-1, f.Runtime.Prefs.GetInt(PrefKeys.LastRate));
        Assert.Contains("isLevelCleared =False", f.Log);
        Assert.Contains("not Saving data", f.Log);
        Assert.Equal(position == 1, f.Log.Contains("Won"));
        if (position == 5)
            Assert.Equal((3000, 75), (paid.Total, paid.Exp));
    }

    [Fact]
    public void LivePositionCountsTheCarsAhead()
    {
        using var f = new RaceFixture();
        f.StepSeconds(1f);
        Assert.Equal("1/5", f.HudText("RaceMode/RaceBoard/Pos").Value);
        var ai = f.Manager!.RacingCars[1];
        // One more lap outranks any distance on the track, so a standing AI car moves ahead and
        // the player drops to second.
        ai.CurrentLap = 2;
        f.StepSeconds(0.5f);
        Assert.Equal("2/5", f.HudText("RaceMode/RaceBoard/Pos").Value);
    }

    [Fact]
    public void APendingDriftIsScoredAtTheFinish()
    {
        using var f = new RaceFixture(CurrentMode.Drift, maxLap: 1);
        f.StepSeconds(6f);
        // The drift is left open, so its 50 points reach the total only if finishing the race
        // banks them. The tier then comes from that score, not from the finishing order.
        f.Player.Drift.Step(2f, true, 60f);
        Finish(f.Player);
        Assert.Equal(50, f.Manager!.DriftScore);
        Assert.Equal(50, f.Runtime.Prefs.GetInt("Total_Drift"));
        Assert.Equal(RewardTiers.ForDriftScore(f.Manager.MapDriftData!, 50), f.Manager.RacePos);
    }

    /// <summary>Every lap of a car through the line after the half-way trigger, as the trigger would call it.</summary>
    private static void Finish(Racing_Controller car)
    {
        while (car.CurrentLap <= car.RacingManager!.MaxLap)
        {
            // The flag is set anew for each lap because a lap counts only with it; the loop ends
            // only when LapCompleted has raised CurrentLap above MaxLap.
            car.IsHalfCompleted = true;
            car.LapCompleted();
        }
    }

    /// <summary>Drops the player's car into a trigger and out again, as driving through it would.</summary>
    private static void Cross(RaceFixture f, System.Numerics.Vector3 at)
    {
        // Three steps inside let the trigger notice the car, and the move of 12 along Z takes it
        // out again, so that the next crossing is a new entry.
        f.Place(at);
        f.Step(3);
        f.Place(at + new System.Numerics.Vector3(0, 0, 12));
        f.Step(3);
    }
}
