using System.Numerics;

using Skidline.Engine.UI;
using Skidline.Game.Profile;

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
        f.Car.Rigid.Velocity = f.Car.Transform.Forward * (100.3f / 3.6f);
        f.Host.Step(2);
        Assert.InRange(f.Car.Speed, 100f, 100.3f);
        Assert.Equal(value, f.Hud.SpeedText.Value);
        Assert.Equal(label, f.Hud.SpeedMeterText.Value);
    }

    [Fact]
    public void PauseStopsThePlayTimeCounterAndTheBoostSoundAndResumeContinuesBoth()
    {
        using var f = new HudFixture(ControlType.ManualRight, sound: true);
        var prefs = f.Runtime.Prefs;
        const string key = "Total_Time_Played";
        f.Host.StepSeconds(2f);
        f.Car.Booster = 4f;
        f.Press(f.Hud.BoostButton);
        f.Host.StepSeconds(0.5f);
        Assert.Equal(3, prefs.GetInt(key)); // counted at once, then every second
        Assert.Equal(1, f.Heard.CountSounding("nitro"));

        f.Tap(f.Host.Get("RaceHud/Controls/Pause").GetComponent<Button>()!);
        Assert.Equal(0f, f.Runtime.Time.TimeScale);
        Assert.True(f.Hud.PausePanel.ActiveInHierarchy);
        Assert.Equal(0, f.Heard.CountSounding("nitro"));
        f.Host.StepSeconds(5f);
        Assert.Equal(3, prefs.GetInt(key));

        f.Keys.Tap(InputKey.Escape);
        Assert.Equal(1f, f.Runtime.Time.TimeScale);
        Assert.Equal(1, f.Heard.CountSounding("nitro"));
        Assert.False(f.Hud.PausePanel.ActiveSelf);
        f.Host.StepSeconds(1.1f);
        Assert.Equal(4, prefs.GetInt(key));
        Assert.Equal(1, prefs.GetInt("Total_Raced"));
    }

    [Fact]
    public void AirborneTurningOfACarHeadingAlongWorldXStopsPushingAtTwoRadiansPerSecond()
    {
        using var f = new HudFixture(ControlType.ManualRight);
        f.Lift(Vector3.UnitX);
        f.Press(f.Hud.RightButton);
        var fastest = 0f;
        for (var i = 0; i < 180; i++)
        {
            f.Host.Step();
            fastest = MathF.Max(fastest, MathF.Abs(Vector3.Dot(f.Car.Rigid.AngularVelocity, f.Car.Transform.Forward)));
        }
        Assert.False(f.Car.IsOnRoad);
        // It turned, and stopped adding spin once past the limit (one step's impulse may overshoot it).
        Assert.InRange(fastest, 2f, 3.5f);
    }

    [Fact]
    public void OnTheRoadTheSteeringButtonsNeverRollTheCar()
    {
        using var f = new HudFixture(ControlType.ManualRight);
        f.Press(f.Hud.LeftButton);
        f.Host.StepSeconds(2f);
        Assert.True(f.Car.IsOnRoad);
        Assert.Equal(0f, f.Hud.CarRotateTimer);
        Assert.InRange(Vector3.Dot(f.Car.Rigid.AngularVelocity, f.Car.Transform.Forward), -0.2f, 0.2f);
    }

    [Fact]
    public void AirborneAidPushesAboutTheForwardAxisOnlyBelowTheSpinLimit()
    {
        var x = Vector3.UnitX;
        Assert.Equal(x * 250f, Racing_UIManagerTorque(x, new Vector3(1.9f, 0, 5f), 1));
        Assert.Equal(Vector3.Zero, Racing_UIManagerTorque(x, new Vector3(2f, 0, 0), 1));
        Assert.Equal(x * -250f, Racing_UIManagerTorque(x, new Vector3(-1.5f, 0, 0), -1));
    }

    private static Vector3 Racing_UIManagerTorque(Vector3 forward, Vector3 spin, int direction) =>
        Game.Race.Hud.Racing_UIManager.AirborneTurnTorque(forward, spin, direction);

    [Fact]
    public void SignsAndBoardsShowWhatTheRunHandsThem()
    {
        using var f = new HudFixture();
        var hud = f.Hud;
        hud.ShowRacePos(3, 5);
        Assert.Equal("3/5", hud.RacePosText.Value);
        hud.ShowRespawnText(true);
        hud.ShowRespawnText(0.5f);
        Assert.True(hud.RespawnText.GameObject.ActiveInHierarchy);
        Assert.Equal("0.50", hud.RespawnText.Value);
        hud.ShowRespawnText(false);
        Assert.False(hud.RespawnText.GameObject.ActiveInHierarchy);
        Assert.True(hud.RacingBoardPanel.ActiveInHierarchy);
        Assert.False(hud.LapBoardPanel!.ActiveInHierarchy);
    }

    [Fact]
    public void DriftDisplaysShowTheTimerTheBarAndTheScore()
    {
        using var f = new HudFixture(mode: CurrentMode.Drift, isDrift: true);
        var hud = f.Hud;
        Assert.False(hud.DriftTimeText!.GameObject.ActiveSelf);
        Assert.False(hud.RacePosText.GameObject.ActiveSelf);
        hud.ShowDriftTime(12.25f);
        Assert.True(hud.DriftTimeText.GameObject.ActiveInHierarchy);
        Assert.Equal("+ 12:25", hud.DriftTimeText.Value);
        hud.ShowDriftFillBar(1500f, 3000);
        Assert.Equal(0.5f, hud.DriftFillBarImage!.FillAmount);
        hud.ShowDriftScore(62, 100);
        Assert.Equal(("62", 0.62f), (hud.ScoreText!.Value, hud.DriftFillBarImage.FillAmount));
        hud.ShowFinalDriftScore(62);
        Assert.Equal("62", hud.ScorePointText!.Value);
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
        var shown = timeSeries ? hud.VehicleCameraLap : hud.VehicleCameraRace;
        Assert.Same(shown, hud.VehicleCamera);
        Assert.True(shown!.GameObject.ActiveSelf);
        Assert.False((timeSeries ? hud.VehicleCameraRace : hud.VehicleCameraLap)!.GameObject.ActiveSelf);
        Assert.Same(f.Car.Transform, shown.PlayerCar);
        Assert.Same(f.Car.COM!.GameObject, shown.Pivot);
        f.Keys.Tap(InputKey.C);
        Assert.Equal(1, shown.CameraIndex);
    }
}
