/*
 * Runs the menu together with the sponsor card service, checking that the menu hides under a card,
 * that shop and achievement rewards arrive, and that the service survives a rebuilt menu. The
 * usual path is to request a reward, wait until the card is watched, press CLOSE, then read the
 * prefs and the canvas root.
 */
using Skidline.Game.Economy;
using Skidline.Game.Economy.Ads;
using Skidline.Game.Tests.Achievements;
using Skidline.Game.Tests.Menu;

namespace Skidline.Game.Tests.Ads;

public class MenuCardTests
{
    private static MenuFixture MenuWithAds()
    {
        // Both prefs start non-zero so that a test can see them back at 0 once the menu is open.
        // The service is installed before OpenMenu, so the menu finds it while being built.
        var f = new MenuFixture(seed: s => s.Set("IsMode", 3).Set("isBanner", 1), firstRun: false);
        AdControllerBuilder.Install(f.Runtime, AdsMode.Ok, lockstep: true);
        f.OpenMenu();
        return f;
    }

    [Fact]
    public void TheMenuHidesWhileACardCoversItAndComesBackAfter()
    {
        using var f = MenuWithAds();
        var ads = AdController.Of(f.Runtime)!;
        Assert.Equal((0, 0), (f.Pref("IsMode"), f.Pref("isBanner")));
        Assert.True(ads.IsLoaded(AdFormat.Rewarded));
        var root = f.Host.Get("AllCanvas");
        ads.ShowRewardedAd(RewardType.FreeCash);
        Assert.False(root.ActiveSelf);
        // The card's button reads SKIP until the countdown ends, so CLOSE can only be pressed
        // after this wait.
        f.Host.RunUntil(() => ads.Card.IsWatched, 10 * 30, "the countdown to end");
        f.Press("CLOSE");
        Assert.True(root.ActiveSelf);
        Assert.True(f.Shown("MainScreen"));
    }

    [Fact]
    public void TheShopsFreeCoinsArePaidByTheCardOnceItsCountdownEnds()
    {
        using var f = MenuWithAds();
        var ads = AdController.Of(f.Runtime)!;
        f.Press("SHOP");
        f.Press("FREE COINS");
        Assert.False(f.Host.Get("AllCanvas").ActiveSelf);
        // The card is up but has not been watched, so nothing may be paid yet.
        Assert.Equal(0, f.Pref("TotalCoin"));
        f.Host.RunUntil(() => ads.Card.IsWatched, 10 * 30, "the countdown to end");
        f.Press("CLOSE");
        Assert.Equal(f.Content.Shop.FreeCoins, f.Pref("TotalCoin"));
        Assert.True(f.Shown("Shop"));
        Assert.Equal(f.Content.Shop.FreeCoins.ToString(), f.Text("Shop/Currency/Coins/Value"));
    }

    [Fact]
    public void AnAchievementsDoubleClaimIsPaidByTheCardOnceItsCountdownEnds()
    {
        var row = AchievementsScreen.FirstPaying(coins: true);
        using var screen = new AchievementsScreen(s => s.Set(AchievementsScreen.Counter(row), row.Target));
        var game = screen.Game;
        var ads = AdControllerBuilder.Install(game.Runtime, AdsMode.Ok, lockstep: true);
        // The menu is built again with the service there, as at every start of the program.
        game.ReturnFromRun();
        game.Press("ACHIEVEMENTS");
        screen.ScrollTo(row);
        game.Press(AchievementsScreen.ClaimTwice(row));
        Assert.True(ads.Card.IsShowing);
        Assert.Equal(0, game.Pref("TotalCoin"));
        game.Host.RunUntil(() => ads.Card.IsWatched, 10 * 30, "the countdown to end");
        game.Press("CLOSE");
        // No coins were seeded, so the whole balance is the payout: twice the bonus.
        Assert.Equal(2 * row.Bonus, game.Pref("TotalCoin"));
        Assert.True(screen.ShowsClaimed(row));
    }

    [Fact]
    public void TheServiceAndItsCardOutliveTheMenuAndAreInstalledOnce()
    {
        using var f = MenuWithAds();
        var ads = AdController.Of(f.Runtime)!;
        // A second Install hands back the existing service and ignores the new mode. Had
        // AdsMode.None taken effect, the card shown further down could not have loaded.
        Assert.Same(ads, AdControllerBuilder.Install(f.Runtime, AdsMode.None, lockstep: true));
        f.ReturnFromRun();
        Assert.Same(ads, GameContext.Of(f.Runtime).AdController);
        var row = new Receiver();
        // Registered after the menu was rebuilt, so the payout goes to this receiver, which
        // records it as "row".
        ads.SetAchievmentReward(row);
        ads.ShowRewardedAd(RewardType.Achievment);
        // The menu built anew registered its own canvas root.
        Assert.False(f.Host.Get("AllCanvas").ActiveSelf);
        f.Host.RunUntil(() => ads.Card.IsWatched, 10 * 30, "the countdown to end");
        f.Press("CLOSE");
        Assert.Equal(new[] { "row" }, row.Paid);
        Assert.True(f.Host.Get("AllCanvas").ActiveSelf);
    }
}
