/*
 * Checks what the bootstrap has wired up by the time the fixture is built; no frame is stepped, so
 * the assertions see the state straight after construction.
 */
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
            // The time trial has no RacingManager, and its player starts with the half-way mark
            // already counted as passed.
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
        // The settings go in through the callback because the fixture runs it before building the
        // scene; changing them afterwards would come too late for these checks.
        using var f = new RaceFixture(configure: c =>
        {
            c.SetGraphics(graphics);
            c.SetNightScene(night);
        });
        Assert.Equal(on, f.Player.HeadLight!.ActiveSelf);
    }
}
