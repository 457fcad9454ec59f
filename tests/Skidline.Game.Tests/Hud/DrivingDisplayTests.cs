/*
 * Checks what the race HUD displays and how it acts on the car in the air: the speedometer, the
 * pause screen, the race, lap and drift boards, the choice of camera and the turning aid. Most
 * tests build a HudFixture for one mode or layout, change the car or call the HUD directly, then
 * read texts and objects back by path. The turning aid is tested twice, as the bare HudBoost
 * function with fixed numbers and through a car that is really airborne.
 */
using System.Numerics;

using Skidline.Engine.UI;
using Skidline.Game.Profile;
using Skidline.Game.Race.Hud;
using Skidline.Vehicle;

namespace Skidline.Game.Tests.Hud;

public class DrivingDisplayTests
{
    [Theory]
    [InlineData(SpeedMeter.MPH, "62", "MPH")]
    [InlineData(SpeedMeter.KPH, "100", "KMH")]
    public void SpeedometerShowsTheSpeedInTheChosenUnit(SpeedMeter unit, string value, string label)
    {
        using var f = new HudFixture(ControlType.ManualRight, unit);
        f.Lift(Vector3.UnitZ); // in the air only the air drag slows it
        // Speed reads in km/h and velocity in m/s, hence the 3.6: 100.3 km/h is about 27.86 m/s.
        // The extra 0.3 leaves room for drag over two steps, so the speed stays at 100 or just
        // above, which is about 62 mph.
        f.Car.Rigid.Velocity = f.Car.Transform.Forward * (100.3f / 3.6f);
        f.Host.Step(2);
        Assert.InRange(f.Car.Speed, 100f, 100.3f);
        Assert.Equal(value, f.TextAt("RaceHud/Speedometer/Speed"));
        Assert.Equal(label, f.TextAt("RaceHud/Speedometer/Unit"));
    }

    [Fact]
    public void PauseStopsThePlayTimeCounterAndTheBoostSoundAndResumeContinuesBoth()
    {
        using var f = new HudFixture(ControlType.ManualRight, sound: true);
        var prefs = f.Runtime.Prefs;
        const string key = "Total_Time_Played";
        f.Host.StepSeconds(2f);
        f.Car.Booster = 4f;
        f.Press("BOOST");
        f.Host.StepSeconds(0.5f);
        // The race has run for 2.5 seconds: one count at the start and one after each full second
        // make 3.
        Assert.Equal(3, prefs.GetInt(key)); // counted at once, then every second
        Assert.Equal(1, f.Heard.CountSounding("nitro"));

        f.Tap("PAUSE");
        Assert.Equal(0f, f.Runtime.Time.TimeScale);
        Assert.True(f.Host.Get("RaceHud/PauseScreen").ActiveInHierarchy);
        Assert.Equal(0, f.Heard.CountSounding("nitro"));
        // The host goes on stepping while the time scale is 0, so this shows that the counter
        // follows game time and not the number of steps.
        f.Host.StepSeconds(5f);
        Assert.Equal(3, prefs.GetInt(key));

        f.Keys.Tap(InputKey.Escape);
        Assert.Equal(1f, f.Runtime.Time.TimeScale);
        Assert.Equal(1, f.Heard.CountSounding("nitro"));
        Assert.False(f.Host.Get("RaceHud/PauseScreen").ActiveSelf);
        // Half a second had already passed since the last count, so 1.1 more brings game time to
        // 3.6 and adds exactly one count, making 4.
        f.Host.StepSeconds(1.1f);
        Assert.Equal(4, prefs.GetInt(key));
        Assert.Equal(1, prefs.GetInt("Total_Raced"));
    }

    [Fact]
    public void AirborneTurningOfACarHeadingAlongWorldXStopsPushingAtTwoRadiansPerSecond()
    {
        using var f = new HudFixture(ControlType.ManualRight);
        // Heading along X, the car's forward axis differs from world Z, so an aid that pushed
        // about a fixed world axis would not pass.
        f.Lift(Vector3.UnitX);
        f.Press("RIGHT");
        var fastest = 0f;
        for (var i = 0; i < 180; i++)
        {
            f.Host.Step();
            // The dot product keeps just the part of the spin about the car's own forward axis,
            // and the highest value over all 180 steps is kept so that a brief peak is not missed.
            fastest = MathF.Max(fastest, MathF.Abs(Vector3.Dot(f.Car.Rigid.AngularVelocity, f.Car.Transform.Forward)));
        }
        // Had the car landed, the road would have affected its spin and the measured peak would
        // prove nothing about the aid.
        Assert.False(f.Car.IsOnRoad);
        // It turned, and stopped adding spin once past the limit (one step's impulse may overshoot it).
        Assert.InRange(fastest, 2f, 3.5f);
    }

    [Fact]
    public void OnTheRoadTheSteeringButtonsNeverRollTheCar()
    {
        using var f = new HudFixture(ControlType.ManualRight);
        f.Press("LEFT");
        f.Host.StepSeconds(2f);
        Assert.True(f.Car.IsOnRoad);
        // The same kind of press that rolls an airborne car must leave this one within a narrow
        // band around zero once the wheels are on the road.
        Assert.InRange(Vector3.Dot(f.Car.Rigid.AngularVelocity, f.Car.Transform.Forward), -0.2f, 0.2f);
    }

    [Fact]
    public void AirborneAidPushesAboutTheForwardAxisOnlyBelowTheSpinLimit()
    {
        var x = Vector3.UnitX;
        // The spin about the axis is 1.9, below the limit of 2, so the push is given; the 5 about
        // Z is ignored because it is not about that axis.
        Assert.Equal(x * 250f, HudBoost.AirborneTurnTorque(x, new Vector3(1.9f, 0, 5f), 1));
        // The limit itself is excluded: at exactly 2 the push is already zero.
        Assert.Equal(Vector3.Zero, HudBoost.AirborneTurnTorque(x, new Vector3(2f, 0, 0), 1));
        // Turning the other way flips the sign of the torque, and a spin of -1.5 is still within
        // the limit.
        Assert.Equal(x * -250f, HudBoost.AirborneTurnTorque(x, new Vector3(-1.5f, 0, 0), -1));
    }

    [Fact]
    public void SignsAndBoardsShowWhatTheRunHandsThem()
    {
        using var f = new HudFixture();
        var hud = f.Hud;
        hud.ShowRacePos(3, 5);
        Assert.Equal("3/5", f.TextAt("RaceHud/RaceMode/RaceBoard/Pos"));
        Assert.Equal("1/3", f.TextAt("RaceHud/RaceMode/RaceBoard/Lap"));
        hud.ShowRespawnText(true);
        // The overload taking a bool shows or hides the text, and the one taking a float fills in
        // the time with two decimals.
        hud.ShowRespawnText(0.5f);
        Assert.True(f.Host.Get("RaceHud/Respawn/Time").ActiveInHierarchy);
        Assert.Equal("0.50", f.TextAt("RaceHud/Respawn/Time"));
        hud.ShowRespawnText(false);
        Assert.False(f.Host.Get("RaceHud/Respawn/Time").ActiveInHierarchy);
        Assert.True(hud.RacingBoardPanel.ActiveInHierarchy);
        Assert.False(hud.LapBoardPanel!.ActiveInHierarchy);
    }

    [Fact]
    public void DriftDisplaysShowTheTimerTheBarAndTheScore()
    {
        using var f = new HudFixture(mode: CurrentMode.Drift, isDrift: true);
        var hud = f.Hud;
        var bar = f.At<Image>("RaceHud/RaceMode/DriftBoard/Progress/Fill");
        // The timer stays hidden until the first ShowDriftTime call, which both fills it and shows
        // it.
        Assert.False(hud.DriftTimeText!.GameObject.ActiveSelf);
        Assert.False(f.Host.Get("RaceHud/RaceMode/RaceBoard/Pos").ActiveSelf);
        hud.ShowDriftTime(12.25f);
        Assert.True(hud.DriftTimeText.GameObject.ActiveInHierarchy);
        // A colon stands between the seconds and the hundredths, so 12.25 becomes 12:25.
        Assert.Equal("+ 12:25", hud.DriftTimeText.Value);
        hud.ShowDriftFillBar(1500f, 3000);
        Assert.Equal(0.5f, bar.FillAmount);
        hud.ShowDriftScore(62, 100);
        // ShowDriftScore moves the same bar as ShowDriftFillBar: 62 of 100 replaces the earlier
        // half with 0.62.
        Assert.Equal(("62", 0.62f), (f.TextAt("RaceHud/RaceMode/DriftBoard/Score"), bar.FillAmount));
        hud.ShowFinalDriftScore(62);
        Assert.Equal("62", f.TextAt("RaceHud/Results/Card/Drift score value"));
    }

    [Theory]
    [InlineData(CurrentMode.RaceDay)]
    [InlineData(CurrentMode.TimeSeries)]
    public void TheModeShowsItsBoardAndCameraAndTheCameraKeyChangesThatCamerasPreset(CurrentMode mode)
    {
        using var f = new HudFixture(mode: mode);
        var hud = f.Hud;
        var timeSeries = mode == CurrentMode.TimeSeries;
        Assert.Equal(!timeSeries, hud.RacingBoardPanel.ActiveInHierarchy);
        Assert.Equal(timeSeries, hud.LapBoardPanel!.ActiveInHierarchy);
        Assert.False(hud.Lap2TimerText!.GameObject.ActiveSelf);
        var shown = f.At<VehicleCamera>(timeSeries ? "LapCamera" : "RaceCamera");
        var other = f.At<VehicleCamera>(timeSeries ? "RaceCamera" : "LapCamera");
        Assert.True(shown.GameObject.ActiveSelf);
        Assert.False(other.GameObject.ActiveSelf);
        // The active camera must follow this car and pivot on its COM object; Same compares the
        // references, so an equal but different object would fail.
        Assert.Same(f.Car.Transform, shown.PlayerCar);
        Assert.Same(f.Car.COM!.GameObject, shown.Pivot);
        f.Keys.Tap(InputKey.C);
        // One tap moves the shown camera to preset 1, and the hidden one has to stay at 0.
        Assert.Equal((1, 0), (shown.CameraIndex, other.CameraIndex));
    }
}
