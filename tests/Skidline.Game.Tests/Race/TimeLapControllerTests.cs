/*
 * Time trials are tested on a RaceFixture in TimeSeries mode, where Trial takes the place of the
 * race manager. The clock waits for the first crossing of the line, and a lap counts only when the
 * half-way trigger came before the line. Two counted laps end the trial, and their total decides
 * the tier and the coins.
 */
using System.Numerics;

using Skidline.Game.Data.Levels;
using Skidline.Game.Profile;

namespace Skidline.Game.Tests.Race;

public class TimeLapControllerTests
{
    private static void Cross(RaceFixture f, Vector3 at)
    {
        f.Place(at);
        f.Step(3);
        f.Place(at + new Vector3(0, 0, 12));
        f.Step(3);
    }

    [Fact]
    public void TheClockStartsAtTheFirstCrossingAndOnlyHalfWayLapsCount()
    {
        using var f = new RaceFixture(CurrentMode.TimeSeries);
        var trial = f.Trial!;
        // Parked far from the line, where the automatic gas cannot carry it across.
        f.Place(new Vector3(300, 0, 300));
        f.StepSeconds(5.5f);
        Assert.Equal(1f, f.PlayerVehicle.GasInput);
        Assert.True(f.Hud.LapBoardPanel!.ActiveSelf);
        // Ten more seconds with the gas on and the clock still at 0 show that neither the
        // countdown's end nor driving starts it.
        f.StepSeconds(10f);
        Assert.False(trial.IsTiming);
        Assert.Equal(0f, trial.Timer);
        Assert.Null(f.Manager);
        Assert.Equal(1, f.Runtime.Prefs.GetInt("Total_Race_In_TimeSeries"));

        Cross(f, RaceFixture.FinishLine);
        Assert.True(trial.IsTiming);
        Assert.Equal(1, trial.CurrentLap);
        // Without the half-way trigger this second crossing changes nothing: the lap stays 1 and
        // the timer runs on, still below one second after these few steps.
        Cross(f, RaceFixture.FinishLine);
        Assert.Equal(1, trial.CurrentLap);
        Assert.Matches(@"^00:00:\d+$", f.Hud.Lap1TimerText!.Value);
    }

    [Fact]
    public void LapTimesAreCutToWholeSecondsBeforeTheyAreAdded()
    {
        using var f = new RaceFixture(CurrentMode.TimeSeries);
        var trial = f.Trial!;
        f.StepSeconds(6f);
        Cross(f, RaceFixture.FinishLine);
        // Cut first, the laps are 59 + 60 = 119 seconds, shown as 01:59:00. Added uncut they would
        // be 120.8, which is past two minutes.
        foreach (var lap in new[] { 59.9f, 60.9f })
        {
            Cross(f, RaceFixture.HalfWay);
            // The timer is set after the half-way trigger and just before the line, because it
            // keeps running; the few steps of the crossing must not carry it into the next whole
            // second.
            trial.Timer = lap;
            Cross(f, RaceFixture.FinishLine);
        }
        Assert.Equal((59f, 60f), (trial.Lap1Time, trial.Lap2Time));
        Assert.True(trial.IsCompleted);
        Assert.False(trial.IsTiming);
        Assert.False(f.PlayerVehicle.CanControl);
        Assert.Equal("01:59:00", f.HudText("Results/Card/TimeHeader/Time").Value);
        var expected = RewardTiers.ForLapTotal(trial.MapData!, 119);
        Assert.Equal(expected, trial.RacePos);
        Assert.Equal(RewardTiers.Values(trial.MapData!, expected, false).Total, f.Runtime.Prefs.GetInt(PrefKeys.TotalCoin));
        Assert.Contains("not Saving data", f.Log);
    }
}
