using Skidline.Game.Economy;
using Skidline.Game.Platform;

namespace Skidline.Game.Tests.Hud;

public class ResultsPanelTests
{
    private sealed class PayingAds : IAdController
    {
        public int Interstitials;
        public List<RewardType> Rewarded { get; } = new();
        public void ShowInterstitialAd() => Interstitials++;

        public void ShowRewardedAd(RewardType type)
        {
            Rewarded.Add(type);
            Game.Race.Hud.Racing_UIManager.Instance!.ShowTripleReward();
        }
    }

    [Theory]
    [InlineData(1, "st")]
    [InlineData(2, "nd")]
    [InlineData(3, "rd")]
    [InlineData(4, "th")]
    [InlineData(5, "th")]
    public void PositionReadsWithItsOrdinalInTitleAndBox(int position, string suffix)
    {
        using var f = new HudFixture();
        f.Hud.ShowRaceCompleted(position, 1000, 2000, 3000, 75);
        Assert.Equal((position.ToString(), suffix), (f.Hud.RacePosTitleText.Value, f.Hud.RacePosSubtextTitleText.Value));
        Assert.Equal((position.ToString(), suffix), (f.Hud.RacePosBoxText.Value, f.Hud.RacePosSubtextBoxText.Value));
        Assert.Equal(position, f.Hud.RacePos);
    }

    [Fact]
    public void ResultsShowTheLinesHideTheControlsAndLowerTheRateCountdown()
    {
        using var f = new HudFixture(beforeLoad: rt =>
        {
            rt.Prefs.SetInt("Last_Rate", 5);
            rt.Prefs.SetInt("CurrentLevel", 4);
        });
        var hud = f.Hud;
        hud.ShowRaceCompleted(3, 1000, 2000, 3000, 75);
        Assert.True(hud.GameCompletedPanel.ActiveInHierarchy);
        Assert.False(hud.ControllerBoardPanel.ActiveInHierarchy);
        Assert.False(hud.RacingBoardPanel.ActiveInHierarchy);
        Assert.Equal(new[] { "1000", "2000", "3000", "75", "9000", "4" },
            new[] { hud.RacePosCreditText.Value, hud.SpeedBonusCreditText.Value, hud.TotalCreditText.Value,
                hud.TotalExperienceText.Value, hud.TotalCreditRewardText.Value, hud.PlayerLevelText.Value });
        Assert.Equal(4, f.Runtime.Prefs.GetInt("Last_Rate"));
        Assert.Equal(9000, hud.TotalReward);
    }

    [Fact]
    public void TopPlayerLevelReadsMax()
    {
        using var f = new HudFixture(beforeLoad: rt => rt.Prefs.SetInt("CurrentLevel", 10));
        f.Hud.ShowRaceCompleted(1, 0, 0, 0, 0);
        Assert.Equal("Max", f.Hud.PlayerLevelText.Value);
        Assert.Equal(-1, f.Runtime.Prefs.GetInt("Last_Rate"));
    }

    [Fact]
    public void TripleRewardPaysThreeTimesTheTotalOnceAfterTheAdvertisement()
    {
        var ads = new PayingAds();
        using var f = new HudFixture(beforeLoad: rt =>
        {
            GameContext.Of(rt).AdController = ads;
            rt.Prefs.SetInt("TotalCoin", 3000); // the run's total, already paid
        });
        var hud = f.Hud;
        hud.ShowRaceCompleted(4, 1000, 2000, 3000, 75);
        f.Tap(hud.TripleRewardButton);
        Assert.Equal(new[] { RewardType.RaceMode }, ads.Rewarded);
        Assert.Equal(("9000", "0"), (hud.TotalCreditText.Value, hud.TotalCreditRewardText.Value));
        Assert.Equal(12000, f.Runtime.Prefs.GetInt("TotalCoin"));
        Assert.Equal(9000, f.Runtime.Prefs.GetInt("Total_Earned_Cash"));
        Assert.False(hud.TripleRewardButton.Interactable);
        f.Tap(hud.TripleRewardButton);
        Assert.Single(ads.Rewarded);
    }

    [Fact]
    public void WithoutAnAdControllerTheTripleOfferPaysNothing()
    {
        using var f = new HudFixture();
        f.Hud.ShowRaceCompleted(1, 0, 0, 3000, 0);
        f.Tap(f.Hud.TripleRewardButton);
        Assert.Equal(0, f.Runtime.Prefs.GetInt("TotalCoin"));
        Assert.Equal("9000", f.Hud.TotalCreditRewardText.Value);
    }

    [Fact]
    public void ClearedChampionshipStageShowsZerosAndAZeroOffer()
    {
        using var f = new HudFixture();
        f.Hud.ShowRaceCompleted(1, 0, 0, 0, 0);
        Assert.Equal(("0", "0", "0"), (f.Hud.TotalCreditText.Value, f.Hud.TotalCreditRewardText.Value, f.Hud.RacePosCreditText.Value));
    }

    [Fact]
    public void TimeTrialResultsShowTheTotalTimeHeader()
    {
        using var f = new HudFixture(mode: Skidline.Game.Profile.CurrentMode.TimeSeries);
        f.Hud.ShowTimeSeriesTotalTime(119f);
        f.Hud.ShowRaceCompleted(1, 1, 2, 3, 4);
        Assert.Equal("01:59:00", f.Hud.TotalRaceTimeText.Value);
        Assert.False(f.Hud.RaceDayRewardImage.ActiveSelf);
        Assert.True(f.Hud.TimeSeriesRewardImage.ActiveInHierarchy);
        Assert.False(f.Hud.LapBoardPanel!.ActiveInHierarchy);
    }

    [Fact]
    public void ChampionshipWonPanelTakesOverWithItsOwnTripleOffer()
    {
        var ads = new PayingAds();
        using var f = new HudFixture(beforeLoad: rt => GameContext.Of(rt).AdController = ads);
        var hud = f.Hud;
        hud.ShowRaceCompleted(1, 100, 200, 300, 10);
        hud.ShowChampionshipWon(5000, 400);
        Assert.False(hud.GameCompletedPanel.ActiveSelf);
        Assert.True(hud.ChampionshipWonPanel!.ActiveInHierarchy);
        Assert.Equal(("5000", "400", "15000"), (hud.ChampTotalCreditText!.Value, hud.ChampTotalExpText!.Value, hud.ChampRewardCreditText!.Value));
        f.Tap(hud.ChampTripleRewardButton!);
        Assert.Equal(("15000", "0"), (hud.ChampTotalCreditText.Value, hud.ChampRewardCreditText.Value));
        Assert.Equal("300", hud.TotalCreditText.Value);
        Assert.Equal(15000, f.Runtime.Prefs.GetInt("TotalCoin"));
    }
}
