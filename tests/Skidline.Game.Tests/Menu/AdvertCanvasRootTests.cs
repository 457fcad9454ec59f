using Skidline.Engine;
using Skidline.Game.Economy;
using Skidline.Game.Platform;

namespace Skidline.Game.Tests.Menu;

public sealed class AdvertCanvasRootTests
{
    /// <summary>Keeps every canvas root it is handed.</summary>
    private sealed class RootKeeper : IAdController
    {
        public List<GameObject> Roots { get; } = new();

        public void ShowInterstitialAd() { }
        public void ShowRewardedAd(RewardType type) { }
        public void SetAllCanvases(GameObject root) => Roots.Add(root);
        public void SetAchievmentReward(IAchievmentReward row) { }
        public void SetShopManagerReward(IShopRewards shop) { }
    }

    [Fact]
    public void EveryMenuHandsItsOwnCanvasRootToTheAdvertisingController()
    {
        var ads = new RootKeeper();
        using var game = new MenuFixture(firstRun: false);
        GameContext.Of(game.Runtime).AdController = ads;
        game.OpenMenu();
        Assert.Equal([game.Host.Get("AllCanvas")], ads.Roots);

        game.Config.SetCurrentMode(Game.Profile.CurrentMode.Drift);
        game.ReturnFromRun();
        Assert.Equal(2, ads.Roots.Count);
        Assert.True(ads.Roots[0].IsDestroyed);
        Assert.Same(game.Host.Get("AllCanvas"), ads.Roots[1]);
    }
}
