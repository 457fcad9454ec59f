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
            Game.Race.Hud.Racing_UIManager.instance!.Show_3XReward();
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
        f.Hud.Show_RaceCompelted(position, 1000, 2000, 3000, 75);
        Assert.Equal((position.ToString(), suffix), (f.Hud.txt_racePos_Title.Value, f.Hud.txt_racePossubtext_Title.Value));
        Assert.Equal((position.ToString(), suffix), (f.Hud.txt_racePos_Box.Value, f.Hud.txt_racePossubtext_Box.Value));
        Assert.Equal(position, f.Hud.racePos);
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
        hud.Show_RaceCompelted(3, 1000, 2000, 3000, 75);
        Assert.True(hud.panel_GameCompleted.ActiveInHierarchy);
        Assert.False(hud.panel_ControllerBorad.ActiveInHierarchy);
        Assert.False(hud.panel_racing_board.ActiveInHierarchy);
        Assert.Equal(new[] { "1000", "2000", "3000", "75", "9000", "4" },
            new[] { hud.txt_RacePos_Credit.Value, hud.txt_SpeedBonus_Credit.Value, hud.txt_Total_Credit.Value,
                hud.txt_Total_Experience.Value, hud.txt_Total_Credit_reward.Value, hud.txt_PlayerLevel.Value });
        Assert.Equal(4, f.Runtime.Prefs.GetInt("Last_Rate"));
        Assert.Equal(9000, hud.total_Reward);
    }

    [Fact]
    public void TopPlayerLevelReadsMax()
    {
        using var f = new HudFixture(beforeLoad: rt => rt.Prefs.SetInt("CurrentLevel", 10));
        f.Hud.Show_RaceCompelted(1, 0, 0, 0, 0);
        Assert.Equal("Max", f.Hud.txt_PlayerLevel.Value);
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
        hud.Show_RaceCompelted(4, 1000, 2000, 3000, 75);
        f.Tap(hud.btn_3XReward);
        Assert.Equal(new[] { RewardType.RaceMode }, ads.Rewarded);
        Assert.Equal(("9000", "0"), (hud.txt_Total_Credit.Value, hud.txt_Total_Credit_reward.Value));
        Assert.Equal(12000, f.Runtime.Prefs.GetInt("TotalCoin"));
        Assert.Equal(9000, f.Runtime.Prefs.GetInt("Total_Earned_Cash"));
        Assert.False(hud.btn_3XReward.Interactable);
        f.Tap(hud.btn_3XReward);
        Assert.Single(ads.Rewarded);
    }

    [Fact]
    public void WithoutAnAdControllerTheTripleOfferPaysNothing()
    {
        using var f = new HudFixture();
        f.Hud.Show_RaceCompelted(1, 0, 0, 3000, 0);
        f.Tap(f.Hud.btn_3XReward);
        Assert.Equal(0, f.Runtime.Prefs.GetInt("TotalCoin"));
        Assert.Equal("9000", f.Hud.txt_Total_Credit_reward.Value);
    }

    [Fact]
    public void ClearedChampionshipStageShowsZerosAndAZeroOffer()
    {
        using var f = new HudFixture();
        f.Hud.Show_RaceCompelted(1, 0, 0, 0, 0);
        Assert.Equal(("0", "0", "0"), (f.Hud.txt_Total_Credit.Value, f.Hud.txt_Total_Credit_reward.Value, f.Hud.txt_RacePos_Credit.Value));
    }

    [Fact]
    public void TimeTrialResultsShowTheTotalTimeHeader()
    {
        using var f = new HudFixture(mode: Skidline.Game.Profile.CurrentMode.TimeSeries);
        f.Hud.Show_TimeSeries_TotalTime(119f);
        f.Hud.Show_RaceCompelted(1, 1, 2, 3, 4);
        Assert.Equal("01:59:00", f.Hud.txt_Total_RaceTime.Value);
        Assert.False(f.Hud.img_RacedayReward.ActiveSelf);
        Assert.True(f.Hud.img_TimeSeriesReward.ActiveInHierarchy);
        Assert.False(f.Hud.panel_lap_board!.ActiveInHierarchy);
    }

    [Fact]
    public void ChampionshipWonPanelTakesOverWithItsOwnTripleOffer()
    {
        var ads = new PayingAds();
        using var f = new HudFixture(beforeLoad: rt => GameContext.Of(rt).AdController = ads);
        var hud = f.Hud;
        hud.Show_RaceCompelted(1, 100, 200, 300, 10);
        hud.Show_ChampionhipWon(5000, 400);
        Assert.False(hud.panel_GameCompleted.ActiveSelf);
        Assert.True(hud.panel_ChapionShipWon!.ActiveInHierarchy);
        Assert.Equal(("5000", "400", "15000"), (hud.txt_Champ_Total_Credit!.Value, hud.txt_Champ_Total_Exp!.Value, hud.txt_Champ_RewardCredit!.Value));
        f.Tap(hud.btn_Champ_3XReward!);
        Assert.Equal(("15000", "0"), (hud.txt_Champ_Total_Credit.Value, hud.txt_Champ_RewardCredit.Value));
        Assert.Equal("300", hud.txt_Total_Credit.Value);
        Assert.Equal(15000, f.Runtime.Prefs.GetInt("TotalCoin"));
    }
}
