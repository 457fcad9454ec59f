/*
 * Checks that each menu load hands its own AllCanvas object to the advertising controller, with a
 * recorder standing in for that controller.
 */
using Skidline.Engine;
using Skidline.Game.Economy;
using Skidline.Game.Platform;
using Skidline.Game.Tests.Ads;

namespace Skidline.Game.Tests.Menu;

public sealed class AdvertCanvasRootTests
{
    [Fact]
    public void EveryMenuHandsItsOwnCanvasRootToTheAdvertisingController()
    {
        var ads = new RecordingAds();
        using var game = new MenuFixture(firstRun: false);
        // The recorder is set before the menu opens, because opening is when the root is handed
        // over.
        GameContext.Of(game.Runtime).AdController = ads;
        game.OpenMenu();
        Assert.Equal([game.Host.Get("AllCanvas")], ads.Roots);

        game.Config.SetCurrentMode(Game.Profile.CurrentMode.Drift);
        game.ReturnFromRun();
        Assert.Equal(2, ads.Roots.Count);
        // Coming back from a run builds a new canvas, so the first root is dead and must not be
        // reused.
        Assert.True(ads.Roots[0].IsDestroyed);
        Assert.Same(game.Host.Get("AllCanvas"), ads.Roots[1]);
    }
}
