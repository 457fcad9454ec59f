using Skidline.Game.Profile;
using Skidline.Game.Race;

namespace Skidline.Game.Tests.Race;

public class GameManagerTests
{
    [Theory]
    [InlineData(CurrentMode.RaceDay)]
    [InlineData(CurrentMode.Drift)]
    [InlineData(CurrentMode.TimeSeries)]
    public void TheCarGoesToTheModesManagerAndTheHud(CurrentMode mode)
    {
        using var f = new RaceFixture(mode);
        Assert.Same(f.PlayerVehicle, f.Hud.MyCar);
        Assert.Equal(60, f.Runtime.Time.TargetFrameRate);
        Assert.Equal(0.02f, f.Runtime.Time.FixedDeltaTime);
        if (mode == CurrentMode.TimeSeries)
        {
            Assert.Same(f.PlayerVehicle, f.Trial!.MyCar);
            Assert.True(f.Player.IsHalfCompleted);
            Assert.Null(f.Player.RacingManager);
        }
        else
            Assert.Same(f.Player, f.Manager!.PlayerRacingController);
    }

    [Theory]
    [InlineData(GraphicsType.High, true, true)]
    [InlineData(GraphicsType.Mid, true, false)]
    [InlineData(GraphicsType.High, false, false)]
    public void HeadlightsAreOnOnlyAtNightOnHighGraphics(GraphicsType graphics, bool night, bool on)
    {
        using var f = new RaceFixture(configure: c =>
        {
            c.GraphicsType = graphics;
            c.IsNightScene = night;
        });
        Assert.Equal(on, f.Player.HeadLight!.ActiveSelf);
    }

    [Theory]
    [InlineData(CurrentMode.TimeSeries, CurrentMode.RaceDay, "RacingManager")]
    [InlineData(CurrentMode.RaceDay, CurrentMode.TimeSeries, "TimeLapController")]
    public void ABootstrapWithoutTheRunItsModeNeedsFailsAtStartNamingIt(CurrentMode built, CurrentMode run, string missing)
    {
        using var f = new RaceFixture(built);
        f.Config.CurrentMode = run;
        var bootstrap = new GameManager
        {
            PlayerSpawnPoint = f.Bootstrap.PlayerSpawnPoint,
            PlayerCarAssets = f.Bootstrap.PlayerCarAssets,
            RacingUIManager = f.Hud,
            RacingManager = f.Manager,
            TimeLapController = f.Trial,
        };
        var e = Assert.Throws<InvalidOperationException>(() => f.Runtime.CreateObject("GameManager").AddComponent(bootstrap));
        Assert.Equal($"GameManager has no {missing} for a {run} run.", e.Message);
    }
}
