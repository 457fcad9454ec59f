/*
 * Follows the sponsor card over a race or pursuit HUD from request to payout, including skipped
 * cards, failed loads, failed showings and receivers that have gone. The AdsMode picks the
 * network's behaviour: Ok loads and shows, None fails to load, and Fail loads but cannot show. A
 * rewarded test registers a receiver or opens a results panel, requests the card, lets the
 * countdown run and closes it. The fixture's Tap steps a frame by itself, while direct calls on
 * the service need an explicit step before the network's answer is seen.
 */
using Skidline.Engine.UI;
using Skidline.Game.Economy;
using Skidline.Game.Economy.Ads;

namespace Skidline.Game.Tests.Ads;

public class SponsorCardTests
{
    private const string NoVideo = "NO VIDEO RIGHT NOW, TRY AGAIN IN A MOMENT";
    private const string CouldNotShow = "THE VIDEO COULD NOT BE SHOWN";

    // A run's results, already paid: 3000 coins of which the triple offer pays three times more.
    private static void ShowResults(AdsFixture f)
    {
        if (f.PursuitHud is { } chase)
        {
            // 20 s survived is the fourth tier, 3000 coins; the game over shows an interstitial first.
            chase.GameOver.ShowGameOver(20);
            f.Step();
            Assert.True(f.Card.IsShowing);
            // The interstitial covers the results, so it must be closed before the triple offer
            // can be tapped.
            f.Tap("CLOSE");
        }
        else
        {
            // The balance is set by hand to the same 3000 the panel is given as its total, so both
            // kinds of run start the tests from one number.
            f.Runtime.Prefs.SetInt("TotalCoin", 3000);
            f.RaceHud!.Hud.ShowRaceCompleted(2, 1000, 2000, 3000, 75);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATripleRewardCardCoversTheResultsAndPaysFourTimesTheTotalInAllWhenItsCountdownEnds(bool pursuit)
    {
        using var f = new AdsFixture(pursuit: pursuit);
        ShowResults(f);
        Assert.Equal(3000, f.Coins);
        // Read rather than assumed to be zero, so the later check measures only what the offer
        // adds.
        var earned = f.Runtime.Prefs.GetInt("Total_Earned_Cash");
        f.Tap("TRIPLE REWARD");
        Assert.True(f.Card.IsShowing);
        Assert.False(f.CanPress("TRIPLE REWARD"));
        // The countdown rounds up: it opens at 5, and after 4.5 seconds the remaining half second
        // still reads 1.
        Assert.Equal(("SKIP", "REWARD IN 5"), (f.CardButton, f.CardText("Countdown")));
        Assert.NotEqual("", f.CardText("Name"));
        f.StepSeconds(4.5f);
        Assert.Equal(("SKIP", "REWARD IN 1", 3000), (f.CardButton, f.CardText("Countdown"), f.Coins));
        f.TapWhenShown("CLOSE");
        // The offer adds three times the total to what was already paid: 3000 + 3 * 3000 = 12000.
        // Only the 9000 is new earned cash.
        Assert.Equal(12000, f.Coins);
        Assert.Equal(earned + 9000, f.Runtime.Prefs.GetInt("Total_Earned_Cash"));
        Assert.False(f.Card.IsShowing);
        // The spent offer cannot be taken again, and the results are the player's again.
        Assert.False(f.CanPress("TRIPLE REWARD"));
        Assert.True(f.CanPress("CONTINUE"));
    }

    [Fact]
    public void SkippingBeforeTheCountdownEndsForfeitsAndTheOfferStaysOpen()
    {
        using var f = new AdsFixture();
        ShowResults(f);
        f.Tap("TRIPLE REWARD");
        f.StepSeconds(2f);
        f.Tap("SKIP");
        // Waits well past the five-second countdown, so a payout that was merely delayed by the
        // skip would be caught.
        f.StepSeconds(10f);
        Assert.Equal(3000, f.Coins);
        Assert.False(f.Card.IsShowing);
        // Watching a second card to its end pays in full, which shows that the skip did not spend
        // the offer.
        f.TapWhenShown("TRIPLE REWARD");
        f.TapWhenShown("CLOSE");
        Assert.Equal(12000, f.Coins);
    }

    [Theory]
    [InlineData(RewardType.Achievment, "row")]
    [InlineData(RewardType.FreeCash, "cash")]
    [InlineData(RewardType.FreeToken, "diamond")]
    [InlineData(RewardType.SurpriseBox, "box")]
    public void EachRewardTypeIsPaidToItsReceiverOnTheMainThreadOnceItsCardIsWatched(RewardType type, string paid)
    {
        using var f = new AdsFixture();
        var receiver = new Receiver();
        // One object plays both the row and the shop, so a single entry in its list proves that no
        // other reward method was called as well.
        f.Ads.SetAchievmentReward(receiver);
        f.Ads.SetShopManagerReward(receiver);
        f.Ads.ShowRewardedAd(type);
        // Just short of the five-second countdown, when nothing may have been paid.
        f.StepSeconds(4.9f);
        Assert.Empty(receiver.Paid);
        f.TapWhenShown("CLOSE");
        Assert.Equal(new[] { paid }, receiver.Paid);
        // The network answered on its own thread; the payout came through the main-thread queue.
        Assert.NotEqual(Environment.CurrentManagedThreadId, f.Ads.NetworkThreadId);
        // The test steps the host from its own thread, so that thread is the main one here. The
        // single entry also rules out a second payout.
        Assert.Equal(new[] { Environment.CurrentManagedThreadId }, receiver.Threads);
    }

    [Fact]
    public void TwoRequestsInARowPayTheScreenOfTheSecond()
    {
        using var f = new AdsFixture();
        var row = new Receiver();
        var shop = new Receiver();
        f.Ads.SetAchievmentReward(row);
        f.Ads.ShowRewardedAd(RewardType.Achievment);
        f.Ads.SetShopManagerReward(shop);
        // Requested with no frame stepped since the first, before that card could be watched. Only
        // the later request counts, and replacing the earlier one raises no notice.
        f.Ads.ShowRewardedAd(RewardType.FreeCash);
        f.TapWhenShown("CLOSE");
        Assert.Empty(row.Paid);
        Assert.Equal(new[] { "cash" }, shop.Paid);
        Assert.Equal("", f.Notice);
    }

    [Theory]
    [InlineData(RewardType.Achievment)]
    [InlineData(RewardType.FreeCash)]
    [InlineData(RewardType.ChaseMode)]
    public void APayoutWhoseReceiverIsGoneIsDropped(RewardType type)
    {
        using var f = new AdsFixture();
        var receiver = new Receiver();
        f.Ads.SetAchievmentReward(receiver);
        f.Ads.SetShopManagerReward(receiver);
        f.Ads.ShowRewardedAd(type);
        // The row's or shop's scene goes while the card is up; a race scene has no pursuit HUD at all.
        receiver.IsLive = false;
        // The card still runs to its end; it is the payout that is dropped, with a log line naming
        // the reward type.
        f.TapWhenShown("CLOSE");
        Assert.Empty(receiver.Paid);
        Assert.Equal(0, f.Coins);
        Assert.Contains("Reward dropped, its screen is gone: " + type, f.Host.Log);
    }

    [Fact]
    public void ARepeatedPayoutOfOneResultsPanelPaysOnce()
    {
        using var f = new AdsFixture();
        ShowResults(f);
        f.Ads.ShowRewardedAd(RewardType.RaceMode);
        f.TapWhenShown("CLOSE");
        // Calls the payout again with no new card. The panel's offer is already spent, so coins
        // stay at 12000 instead of reaching 21000.
        f.Ads.GetReward();
        Assert.Equal(12000, f.Coins);
    }

    [Fact]
    public void ARewardedRequestBeforeAnyCardHasLoadedShowsTheNoticeAndPaysNothing()
    {
        using var f = new AdsFixture(waitForLoads: false);
        var receiver = new Receiver();
        f.Ads.SetShopManagerReward(receiver);
        Assert.False(f.Ads.IsLoaded(AdFormat.Rewarded));
        f.Ads.ShowRewardedAd(RewardType.FreeCash);
        Assert.Equal(NoVideo, f.Notice);
        Assert.False(f.Card.IsShowing);
        // Long enough for a card to load, so a request that was remembered and shown late would be
        // noticed.
        f.StepSeconds(10f);
        Assert.Empty(receiver.Paid);
        Assert.False(f.Card.IsShowing);
    }

    [Theory]
    [InlineData(AdsMode.Ok)]
    [InlineData(AdsMode.None)]
    public void AnInterstitialWhileNoneIsLoadedChangesNothing(AdsMode mode)
    {
        using var f = new AdsFixture(mode, waitForLoads: false);
        var root = f.Runtime.CreateObject("AllCanvas");
        f.Ads.SetAllCanvases(root);
        f.Ads.ShowInterstitialAd();
        f.Step();
        Assert.False(f.Card.IsShowing);
        Assert.True(root.ActiveSelf);
        // An interstitial that cannot be shown stays silent, unlike a rewarded request: the player
        // did not ask for it, so no notice appears and the menu root stays active.
        Assert.Equal("", f.Notice);
    }

    [Fact]
    public void WithNothingLoadedTheTripleOfferLeavesTheResultsAsTheyWereWithANotice()
    {
        using var f = new AdsFixture(AdsMode.None);
        f.StepSeconds(1f);
        // An interstitial with nothing loaded comes first, to show that it does not disturb the
        // results or the offer that follow.
        f.Ads.ShowInterstitialAd();
        ShowResults(f);
        Assert.False(f.Card.IsShowing);
        f.Tap("TRIPLE REWARD");
        Assert.Equal(NoVideo, f.Notice);
        Assert.False(f.Card.IsShowing);
        f.StepSeconds(10f);
        Assert.Equal(3000, f.Coins);
        Assert.True(f.Host.Get("RaceHud/Results").ActiveInHierarchy);
        // The failed request must not use up the offer, so the player can try again.
        Assert.True(f.CanPress("TRIPLE REWARD"));
    }

    [Fact]
    public void ACardThatFailsToShowGivesTheScreenBackWithANoticeAndPaysNothing()
    {
        using var f = new AdsFixture(AdsMode.Fail);
        var root = f.Runtime.CreateObject("AllCanvas");
        f.Ads.SetAllCanvases(root);
        var receiver = new Receiver();
        f.Ads.SetShopManagerReward(receiver);
        f.Ads.ShowRewardedAd(RewardType.FreeToken);
        // The root is hidden as soon as the request is made, before the network has answered. The
        // failure arrives with the next step and has to bring the root back.
        Assert.False(root.ActiveSelf);
        f.Step();
        Assert.True(root.ActiveSelf);
        Assert.False(f.Card.IsShowing);
        Assert.Equal(CouldNotShow, f.Notice);
        f.StepSeconds(10f);
        Assert.Empty(receiver.Paid);
        // A new card is loaded for the next try, which fails the same way.
        Assert.True(f.Ads.IsLoaded(AdFormat.Rewarded));
    }

    [Fact]
    public void AnInterstitialCanBeClosedAtOnceClosesByItselfAndWaitsItsGapBeforeTheNext()
    {
        using var f = new AdsFixture();
        var root = f.Runtime.CreateObject("AllCanvas");
        f.Ads.SetAllCanvases(root);
        f.Ads.ShowInterstitialAd();
        f.Step();
        // Unlike a rewarded card, an interstitial has CLOSE from its first frame, because there is
        // no reward to forfeit.
        Assert.Equal(("CLOSE", "CLOSES IN 4"), (f.CardButton, f.CardText("Countdown")));
        Assert.False(root.ActiveSelf);
        f.Tap("CLOSE");
        Assert.False(f.Card.IsShowing);
        Assert.True(root.ActiveSelf);

        // Within the gap another interstitial is not shown; after it one is, and goes by itself.
        f.Ads.ShowInterstitialAd();
        Assert.False(f.Card.IsShowing);
        // The gap between interstitials must have run out by the end of this minute.
        f.StepSeconds(60f);
        f.Ads.ShowInterstitialAd();
        f.Step();
        Assert.True(f.Card.IsShowing);
        // Slightly more than the four-second countdown, after which the card goes without a tap.
        f.StepSeconds(4.1f);
        Assert.False(f.Card.IsShowing);
        Assert.True(root.ActiveSelf);
    }

    [Fact]
    public void AMenuThatOpensUnderACardStaysHiddenUntilTheCardGoes()
    {
        using var f = new AdsFixture();
        f.Ads.ShowInterstitialAd();
        f.Step();
        var root = f.Runtime.CreateObject("AllCanvas");
        // Registering a root while a card is up hides it at once; otherwise a newly opened menu
        // would show beneath the card.
        f.Ads.SetAllCanvases(root);
        Assert.False(root.ActiveSelf);
        f.Tap("CLOSE");
        Assert.True(root.ActiveSelf);
    }

    [Fact]
    public void WithNothingToLoadTheNetworkIsAskedAgainAfterAWhileNotEveryFrame()
    {
        using var f = new AdsFixture(AdsMode.None);
        const string Failed = "Sponsor card failed to load: Rewarded";
        f.Step(2);
        Assert.Single(f.Host.Log, l => l == Failed);
        // Stops about a second before the retry is due, so a second log line here would mean the
        // network is asked too often. Two more seconds pass that point and allow exactly one
        // retry.
        f.StepSeconds(GameContext.Of(f.Runtime).Content.Ads.RetrySeconds - 1);
        Assert.Single(f.Host.Log, l => l == Failed);
        f.StepSeconds(2);
        Assert.Equal(2, f.Host.Log.Count(l => l == Failed));
    }

    [Fact]
    public void EscapeOnACardPressesItsButton()
    {
        using var f = new AdsFixture();
        var receiver = new Receiver();
        f.Ads.SetShopManagerReward(receiver);
        f.Ads.ShowRewardedAd(RewardType.FreeCash);
        f.Step();
        f.RaceHud!.Keys.Tap(InputKey.Escape);
        // Escape comes before the countdown ends, when the button reads SKIP, so the reward is
        // forfeited. Six seconds outlast the countdown and would reveal a late payout.
        f.StepSeconds(6f);
        Assert.False(f.Card.IsShowing);
        Assert.Empty(receiver.Paid);
    }
}
