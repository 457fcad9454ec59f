/*
 * Loads the first pursuit level's real map and plays it through the run's car and the HUD's
 * buttons. The constructor sets mode and control layout before loading, then steps one frame so
 * that the run can be found. xUnit creates a new instance for each test, so no test sees another's
 * time scale, coins or damage.
 */
using Skidline.Engine.Hosting;
using Skidline.Engine.UI;
using Skidline.Game.Profile;
using Skidline.Game.Pursuit.Car;
using Skidline.Game.Pursuit.Run;
using Skidline.Game.Race;
using Skidline.Game.Scenes;
using Skidline.Game.Tests.Hud;

namespace Skidline.Game.Tests.Pursuit;

/// <summary>The first pursuit map with its own run, HUD and pickups, played through the HUD's buttons.</summary>
public sealed class PursuitMapTests : IDisposable
{
    private readonly HeadlessHost host = new(rt => GameInstaller.Install(rt, HudFixture.SharedContent.Value));

    public PursuitMapTests()
    {
        var config = GameContext.Of(host.Runtime).Config;
        config.SetCurrentMode(CurrentMode.Pursuit);
        config.SetControl(ControlType.ManualRight);
        host.Load(GameContext.Of(host.Runtime).Content.TrackOf(GameContext.Of(host.Runtime).Content.Pursuit[0]).BuildIndex);
        host.Step();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Looked up anew on each use; the cast throws if the map was started with a run of another
    /// mode.
    /// </summary>
    private PursuitRun Run => (PursuitRun)host.Runtime.FindObjectOfType<GameManager>()!.Run;

    private void Tap(string name) => UiSystem.Of(host.Runtime).Tap(NamedButton.Find(host.Runtime, name));

    [Fact]
    public void PausingDuringASlowMotionAndResumingGoesOnInSlowMotion()
    {
        Run.Car!.Powers.ShowPower(Power.SlowMotion);
        host.Step();
        // The scale is recorded, not assumed, because resuming must bring back this very value and
        // not normal speed. The five seconds spent paused must not use up the slow motion either.
        var slow = host.Runtime.Time.TimeScale;
        Assert.InRange(slow, 0.1f, 0.5f);
        Tap("PAUSE");
        host.StepSeconds(5);
        Assert.Equal(0f, host.Runtime.Time.TimeScale);
        Assert.True(host.Get("PursuitHud/PauseScreen").ActiveInHierarchy);
        Tap("RESUME");
        Assert.Equal(slow, host.Runtime.Time.TimeScale, 3);
        Assert.False(host.Get("PursuitHud/PauseScreen").ActiveInHierarchy);
    }

    [Fact]
    public void TheWreckPaysTheTierOfTheSecondsSurvivedAndShowsTheResults()
    {
        var car = Run.Car!;
        var level = GameContext.Of(host.Runtime).Content.Pursuit[0];
        // One second past the third target secures that tier before the first ram. The rams then
        // add 3.2 s each, so the final time is checked as a range ending just below the second
        // target.
        host.StepSeconds(level.ThirdSurviveTarget + 1);
        // Rams, each once the protection of the last has run out.
        while (!car.IsGameOver)
        {
            car.Damage();
            host.StepSeconds(3.2f);
        }
        host.Step();
        // If the results are of another type, -1 falls outside the range below and fails the test
        // there.
        var seconds = Run.Results is Skidline.Game.Pursuit.Hud.PursuitGameOver over ? over.SurvivedSeconds : -1;
        Assert.True(Run.IsCompleted);
        Assert.InRange(seconds, level.ThirdSurviveTarget, level.SecondSurviveTarget - 1);
        Assert.Equal(level.ThirdTotalBonus, host.Runtime.Prefs.GetInt(PrefKeys.TotalCoin));
        Assert.Equal("3", host.Get("PursuitHud/Results/Card/PosBox/Pos").GetComponent<Text>()!.Value);
        Assert.Equal(seconds.ToString(), host.Get("PursuitHud/Results/Card/Seconds survived value").GetComponent<Text>()!.Value);
        Assert.Equal("0 / 5", host.Get("PursuitHud/PursuitBoard/HEALTH").GetComponent<Text>()!.Value);
        // The clock has stopped with the car.
        host.StepSeconds(3);
        Assert.Equal(seconds, car.TotalSurvivedTime);
    }
}
