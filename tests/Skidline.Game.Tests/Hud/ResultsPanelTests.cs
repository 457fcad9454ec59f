/*
 * Checks what the results and championship panels show after a run and what they pay. Tests call
 * the HUD's Show methods with amounts, or let RunResults work them out, then read the card's texts
 * and the stored preferences. Showing a total does not pay it: coins are added by RunResults.Pay
 * or by the triple offer, which needs an ad controller and works once. Tests of the offer start
 * from WithAds, which sets up a recording ad controller.
 */
using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Economy;
using Skidline.Game.Modes;
using Skidline.Game.Platform;
using Skidline.Game.Profile;
using Skidline.Game.Race.Hud;
using Skidline.Game.Race;
using Skidline.Game.Tests.Ads;

namespace Skidline.Game.Tests.Hud;

public class ResultsPanelTests
{
    private const string Card = "RaceHud/Results/Card/";
    private const string ChampionCard = "RaceHud/ChampionshipWon/Card/";
    private const string TripleOffer = "TRIPLE REWARD";

    /// <summary>A championship stage that the player has or has not cleared before.</summary>
    private sealed class Stage : Component, IChampionshipStage
    {
        /// <summary>
        /// Set by the test before the run is paid, since payment depends on it.
        /// </summary>
        public bool Cleared;
        public bool CheckIsLevelCleared() => Cleared;
        public void SaveChampionship() { }
    }

    /// <summary>
    /// Reads the amount beside a label; the card names that text object after the label plus "
    /// value".
    /// </summary>
    private static string Line(HudFixture f, string label) => f.TextAt(Card + label + " value");

    /// <summary>
    /// The controller is set before the scene loads, but its Watched callback needs the runtime, so
    /// it can only follow once the fixture exists. The caller owns the fixture and must dispose it.
    /// </summary>
    private static (HudFixture, RecordingAds) WithAds(Action<Runtime>? beforeLoad = null)
    {
        var ads = new RecordingAds();
        var f = new HudFixture(beforeLoad: rt =>
        {
            GameContext.Of(rt).AdController = ads;
            beforeLoad?.Invoke(rt);
        });
        ads.Watched = RecordingAds.PaysTriple(f.Runtime);
        return (f, ads);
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
        Assert.Equal((position.ToString(), suffix), (f.TextAt(Card + "RaceHeader/Pos"), f.TextAt(Card + "RaceHeader/Suffix")));
        Assert.Equal((position.ToString(), suffix), (f.TextAt(Card + "PosBox/Pos"), f.TextAt(Card + "PosBox/Suffix")));
    }

    [Fact]
    public void ResultsShowTheLinesHideTheControlsAndLowerTheRateCountdown()
    {
        using var f = new HudFixture(beforeLoad: rt =>
        {
            rt.Prefs.SetInt("Last_Rate", 5);
            // One point short of the 3500 that gives level 4, so the player level reads 3.
            rt.Prefs.SetInt("CurrentExperiencLevel", 3499);
        });
        f.Hud.ShowRaceCompleted(3, 1000, 2000, 3000, 75);
        Assert.True(f.Host.Get("RaceHud/Results").ActiveInHierarchy);
        Assert.False(f.Hud.ControllerBoardPanel.ActiveInHierarchy);
        Assert.False(f.Hud.RacingBoardPanel.ActiveInHierarchy);
        // The triple amount is three times the total coins: 3 * 3000 = 9000.
        Assert.Equal(new[] { "1000", "2000", "3000", "75", "9000", "3" },
            new[] { Line(f, "Position credit"), Line(f, "Speed bonus"), Line(f, "Total coins"),
                Line(f, "Experience"), f.TextAt(Card + "Triple/Amount"), Line(f, "Player level") });
        Assert.Equal(4, f.Runtime.Prefs.GetInt("Last_Rate"));
    }

    // The level follows the stored experience, whatever level an earlier menu visit stored (or none).
    [Theory]
    [InlineData(0, 10, "0", 0)]
    [InlineData(3500, -1, "4", 4)]
    [InlineData(23499, 0, "9", 9)]
    [InlineData(23500, 0, "Max", 10)]
    [InlineData(100000, -1, "Max", 10)]
    public void PlayerLevelFollowsTheStoredExperience(int experience, int storedLevel, string shown, int level)
    {
        using var f = new HudFixture(beforeLoad: rt =>
        {
            rt.Prefs.SetInt("CurrentExperiencLevel", experience);
            // A negative storedLevel stands for no stored level, so the key is left unset.
            if (storedLevel >= 0)
                rt.Prefs.SetInt("CurrentLevel", storedLevel);
        });
        f.Hud.ShowRaceCompleted(1, 0, 0, 0, 0);
        Assert.Equal(shown, Line(f, "Player level"));
        Assert.Equal(level, f.Runtime.Prefs.GetInt("CurrentLevel"));
        // No countdown was stored, and showing the results still lowers it by one, to -1.
        Assert.Equal(-1, f.Runtime.Prefs.GetInt("Last_Rate"));
    }

    [Fact]
    public void TripleRewardPaysThreeTimesTheTotalOnceAfterTheAdvertisement()
    {
        var (f, ads) = WithAds(rt => rt.Prefs.SetInt("TotalCoin", 3000)); // the run's total, already paid
        using var _ = f;
        f.Hud.ShowRaceCompleted(4, 1000, 2000, 3000, 75);
        // Fetched before the tap, because the spent button is checked and tapped by reference
        // below.
        var triple = f.At<Button>(Card + "Triple");
        f.Tap(TripleOffer);
        Assert.Equal(new[] { RewardType.RaceMode }, ads.Rewarded);
        Assert.Equal(("9000", "0"), (Line(f, "Total coins"), f.TextAt(Card + "Triple/Amount")));
        // The reward comes on top of the coins already paid: 3000 + 9000 = 12000. The earned-cash
        // count starts unset and so holds the 9000 alone.
        Assert.Equal(12000, f.Runtime.Prefs.GetInt("TotalCoin"));
        Assert.Equal(9000, f.Runtime.Prefs.GetInt("Total_Earned_Cash"));
        Assert.False(triple.Interactable);
        // A player can still tap where the spent offer is.
        f.Ui.Tap(triple);
        Assert.Single(ads.Rewarded);
    }

    [Fact]
    public void WithoutAnAdControllerTheTripleOfferPaysNothing()
    {
        using var f = new HudFixture();
        f.Hud.ShowRaceCompleted(1, 0, 0, 3000, 0);
        // With no advertisement to watch, the tap leaves both the coins and the offered amount as
        // they were.
        f.Tap(TripleOffer);
        Assert.Equal(0, f.Runtime.Prefs.GetInt("TotalCoin"));
        Assert.Equal("9000", f.TextAt(Card + "Triple/Amount"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AReplayedClearedStageShowsNoPayAndNoOfferWhereAFirstWinShowsTheLevelsFirstTier(bool cleared)
    {
        var (f, ads) = WithAds(rt =>
        {
            GameContext.Of(rt).Config.SetCareerMode(true);
            // A starting balance other than zero shows that pay is added to it and that a replay
            // leaves it alone.
            rt.Prefs.SetInt("TotalCoin", 500);
        });
        using var _ = f;
        var stage = f.Runtime.CreateObject("Stage").AddComponent<Stage>();
        stage.Cleared = cleared;
        var level = GameContext.Of(f.Runtime).Content.RaceDay[0];
        var first = level.Tier(1);
        // With zeros in this tier, the first win and the replay would look the same and the test
        // would prove nothing.
        Assert.True(first.Credit > 0 && first.Total > 0 && first.Exp > 0);

        // Pay stores the coins and returns the result that Show puts on the panel, so one call
        // covers both.
        RunResults.Show(f.Hud, 1, RunResults.Pay(f.Runtime, stage, level, new RaceDayMode(), 1));

        var shown = cleared ? new TierValuesText("0", "0", "0", "0") : new TierValuesText(first);
        Assert.Equal(shown, new TierValuesText(Line(f, "Position credit"), Line(f, "Speed bonus"), Line(f, "Total coins"), Line(f, "Experience")));
        Assert.Equal(cleared ? "0" : (3 * first.Total).ToString(), f.TextAt(Card + "Triple/Amount"));
        Assert.Equal(("1", "st"), (f.TextAt(Card + "RaceHeader/Pos"), f.TextAt(Card + "RaceHeader/Suffix")));
        // A first win adds the tier's total once; a replay of a cleared stage adds nothing.
        Assert.Equal(cleared ? 500 : 500 + first.Total, f.Runtime.Prefs.GetInt("TotalCoin"));
        f.Tap(TripleOffer);
        // The offer adds three more totals to the one already paid, which makes four. On a replay
        // it is worth 0, so the tap changes nothing.
        Assert.Equal(cleared ? 500 : 500 + 4 * first.Total, f.Runtime.Prefs.GetInt("TotalCoin"));
    }

    /// <summary>
    /// Holds the four lines as shown, so that one equality check compares them together and a
    /// failure prints them all.
    /// </summary>
    private readonly record struct TierValuesText(string Credit, string SpeedBonus, string Total, string Exp)
    {
        public TierValuesText(Skidline.Game.Data.Levels.TierValues values)
            : this(values.Credit.ToString(), values.SpeedBonus.ToString(), values.Total.ToString(), values.Exp.ToString()) { }
    }

    [Fact]
    public void TimeTrialResultsShowTheTotalTimeHeader()
    {
        using var f = new HudFixture(mode: CurrentMode.TimeSeries);
        // The time goes in before the results open, and must still be in the header afterwards.
        f.Hud.ShowTimeSeriesTotalTime(119f);
        f.Hud.ShowRaceCompleted(1, 1, 2, 3, 4);
        Assert.Equal("01:59:00", f.TextAt(Card + "TimeHeader/Time"));
        Assert.False(f.Host.Get(Card + "RaceHeader").ActiveSelf);
        Assert.True(f.Host.Get(Card + "TimeHeader").ActiveInHierarchy);
        Assert.False(f.Hud.LapBoardPanel!.ActiveInHierarchy);
    }

    [Fact]
    public void ChampionshipWonPanelTakesOverWithItsOwnTripleOffer()
    {
        var (f, _) = WithAds();
        // WithAds hands over ownership, so this disposes the fixture when the test ends.
        using var fixture = f;
        f.Hud.ShowRaceCompleted(1, 100, 200, 300, 10);
        // Called while the results are still open: it must hide them, not stack on top.
        f.Hud.ShowChampionshipWon(5000, 400);
        Assert.False(f.Host.Get("RaceHud/Results").ActiveSelf);
        Assert.True(f.Host.Get("RaceHud/ChampionshipWon").ActiveInHierarchy);
        Assert.Equal(("5000", "400", "15000"),
            (f.TextAt(ChampionCard + "Total coins value"), f.TextAt(ChampionCard + "Experience value"), f.TextAt(ChampionCard + "Triple/Amount")));
        var triple = f.At<Button>(ChampionCard + "Triple");
        // Both panels have an offer of this name; with the results hidden, the tap must land on
        // the championship one.
        f.Tap(TripleOffer);
        Assert.Equal(("15000", "0"), (f.TextAt(ChampionCard + "Total coins value"), f.TextAt(ChampionCard + "Triple/Amount")));
        Assert.False(triple.Interactable);
        // The hidden results keep their 300, so the tap did not spend their offer too.
        Assert.Equal("300", Line(f, "Total coins"));
        // Only the tripled 5000 is stored, since neither Show call pays its own total.
        Assert.Equal(15000, f.Runtime.Prefs.GetInt("TotalCoin"));
    }
}
