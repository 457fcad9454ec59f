/*
 * Pins how a result becomes a tier from 1 to 4, what each tier is worth and what paying it does to
 * the stored balances. The tier tests call RewardTiers with three static levels, whose amounts
 * differ per tier so that a mix-up shows in the number. The payment tests run ResultPayment.Pay
 * against a fresh HeadlessHost and read the outcome from its Prefs and log. Stage plays the
 * championship: it gives a fixed cleared answer and remembers whether it was saved.
 */
using Skidline.Engine.Hosting;
using Skidline.Game.Data.Levels;
using Skidline.Game.Data;
using Skidline.Game.Modes;
using Skidline.Game.Profile;

namespace Skidline.Game.Tests.Content;

public class RewardTierTests
{
    /// <summary>
    /// A higher score is better, so the targets fall from first to third, and a score equal to a
    /// target reaches it: 2000 is tier 2, 1999 is tier 3.
    /// </summary>
    private static readonly So_DriftData Drift = Fill(new So_DriftData
    {
        FirstDriftPointTarget = 3000, SecondDriftPointTarget = 2000, ThirdDriftPointTarget = 1000,
    });

    /// <summary>
    /// These are seconds for both laps together, and fewer is better, so the targets rise from
    /// first to third, unlike the drift and pursuit ones.
    /// </summary>
    private static readonly So_TimeSeriesData Laps = Fill(new So_TimeSeriesData
    {
        FirstLapTarget = 119, SecondLapTarget = 130, ThirdLapTarget = 150,
    });

    private static readonly So_PursiutData Pursuit = Fill(new So_PursiutData
    {
        FirstSurviveTarget = 90, SecondSurviveTarget = 60, ThirdSurviveTarget = 30,
    });

    /// <summary>
    /// Every place after third shares tier 4, which is why position 5 gives 4 and not 5.
    /// </summary>
    [Theory]
    [InlineData(1, 1)] [InlineData(2, 2)] [InlineData(3, 3)] [InlineData(4, 4)] [InlineData(5, 4)]
    public void RaceDayTierIsThePositionUpToThird(int position, int tier) => Assert.Equal(tier, RewardTiers.ForPosition(position));

    [Theory]
    [InlineData(3000, 1)] [InlineData(2999, 2)] [InlineData(2000, 2)] [InlineData(1999, 3)]
    [InlineData(1000, 3)] [InlineData(999, 4)] [InlineData(0, 4)]
    public void DriftTierTakesTheFirstTargetReached(int score, int tier) => Assert.Equal(tier, RewardTiers.ForDriftScore(Drift, score));

    [Theory]
    [InlineData(90, 1)] [InlineData(89, 2)] [InlineData(60, 2)] [InlineData(59, 3)] [InlineData(30, 3)] [InlineData(29, 4)]
    public void PursuitTierTakesTheFirstTargetReached(int seconds, int tier) => Assert.Equal(tier, RewardTiers.ForSurvival(Pursuit, seconds));

    [Theory]
    [InlineData(59.9f, 60.9f, 1)] // 59 + 60 = 119
    [InlineData(59.9f, 60.0f, 1)]
    [InlineData(60.0f, 60.0f, 2)] // 120
    [InlineData(65.99f, 64.99f, 2)] // 65 + 64 = 129 (untruncated it would be 131)
    [InlineData(65.5f, 65.5f, 2)] // 65 + 65 = 130; added untruncated (131) it would miss the second target
    [InlineData(75.0f, 75.99f, 3)] // 150
    [InlineData(75.0f, 76.0f, 4)]
    public void LapTimesAreCutToWholeSecondsBeforeAdding(float lap1, float lap2, int tier) =>
        Assert.Equal(tier, RewardTiers.ForLapTimes(Laps, lap1, lap2));

    [Fact]
    public void TiersPayTheRecordAndTheFallbackIsFixed()
    {
        // The four values are credit, speed bonus, total bonus and experience, in that order; the
        // total is already the sum of the first two, 11 + 12 = 23.
        Assert.Equal(new TierValues(11, 12, 23, 14), RewardTiers.Values(Drift, 1, false));
        Assert.Equal(new TierValues(31, 32, 63, 34), RewardTiers.Values(Drift, 3, false));
        // Fill sets no amounts for a fourth tier, so these numbers come from the fixed fallback
        // and not from the level.
        Assert.Equal(new TierValues(1000, 2000, 3000, 75), RewardTiers.Values(Drift, 4, false));
        // A replay of a cleared stage is worth nothing on any tier, the fallback included.
        for (var tier = 1; tier <= 4; tier++)
            Assert.Equal(TierValues.Zero, RewardTiers.Values(Drift, tier, replayedClearedStage: true));
    }

    [Fact]
    public void AFourthPlacePaysTheFallbackAndCountsNoWin()
    {
        using var host = new HeadlessHost();
        var stage = new Stage(cleared: false);
        var paid = ResultPayment.Pay(host.Runtime, new So_GameConfig(), stage, Fill(new So_RaceData()), new RaceDayMode(), 4, driftScore: 0);
        var prefs = host.Runtime.Prefs;
        Assert.Equal(RewardTiers.Fallback, paid);
        // Only the total bonus of the fallback reaches the coins. Adding the credit and speed
        // bonus as well would count them twice and give 6000.
        Assert.Equal(3000, prefs.GetInt("TotalCoin"));
        Assert.Equal(75, prefs.GetInt("CurrentExperiencLevel"));
        Assert.Equal(0, prefs.GetInt("Total_Won"));
        Assert.Equal(3000, prefs.GetInt("Total_Earned_Cash"));
        Assert.Equal(75, prefs.GetInt("Total_Experience_Earned"));
        Assert.Contains("not Saving data", host.Log);
    }

    [Fact]
    public void AWinAddsToTheBalancesAndCountersOfItsMode()
    {
        using var host = new HeadlessHost();
        var prefs = host.Runtime.Prefs;
        prefs.SetInt("TotalCoin", 500);
        prefs.SetInt("CurrentExperiencLevel", 40);
        ResultPayment.Pay(host.Runtime, new So_GameConfig(), new NoChampionshipStage(), Drift, new DriftMode(), 1, driftScore: 3100);
        ResultPayment.Pay(host.Runtime, new So_GameConfig(), new NoChampionshipStage(), Pursuit, new PursuitMode(), 2, survivedSeconds: 61);
        // Drift tier 1 pays 23 and pursuit tier 2 pays 43 on top of the stored 500, giving 566;
        // experience goes from 40 to 78 in the same way.
        Assert.Equal(500 + 23 + 43, prefs.GetInt("TotalCoin"));
        Assert.Equal(40 + 14 + 24, prefs.GetInt("CurrentExperiencLevel"));
        Assert.Equal(1, prefs.GetInt("Total_Won")); // pursuit wins do not count
        Assert.Equal(1, prefs.GetInt("Total_Finished_1st"));
        Assert.Equal(3100, prefs.GetInt("Total_Drift"));
        Assert.Equal(61, prefs.GetInt("Total_Escape_Seconds"));
    }

    [Theory]
    [InlineData(false, 1, 23, true)]  // first win of the stage: paid and saved
    [InlineData(false, 4, 3000, false)] // lost stage: fallback, not saved
    [InlineData(true, 1, 0, false)]   // replayed cleared stage: nothing paid, still counted, not saved again
    [InlineData(true, 4, 0, false)]   // losing the replay on purpose pays nothing either
    public void AChampionshipStagePaysAndSavesOnlyTheFirstWin(bool cleared, int tier, int coins, bool saved)
    {
        using var host = new HeadlessHost();
        var stage = new Stage(cleared);
        var config = new So_GameConfig();
        // Career mode is what makes the payment consult the stage; without it the cleared flag has
        // no effect.
        config.SetCareerMode(true);
        ResultPayment.Pay(host.Runtime, config, stage, Drift, new DriftMode(), tier, driftScore: 10);
        Assert.Equal(coins, host.Runtime.Prefs.GetInt("TotalCoin"));
        // The counters follow the tier and not the money: a replayed first place pays 0 coins but
        // still adds a win.
        Assert.Equal(tier == 1 ? 1 : 0, host.Runtime.Prefs.GetInt("Total_Won"));
        Assert.Equal(tier == 1 ? 1 : 0, host.Runtime.Prefs.GetInt("Total_Finished_1st"));
        Assert.Equal(saved, stage.Saved);
        Assert.Contains(saved ? "Saving data" : "not Saving data", host.Log);
    }

    [Fact]
    public void OutsideAChampionshipTheStageIsNeverAskedOrSaved()
    {
        using var host = new HeadlessHost();
        // A cleared stage would bring the payment down to 0 if it were asked, so the 23 coins
        // below show that it was not.
        var stage = new Stage(cleared: true);
        ResultPayment.Pay(host.Runtime, new So_GameConfig(), stage, Drift, new DriftMode(), 1);
        Assert.False(stage.Saved);
        Assert.Equal(23, host.Runtime.Prefs.GetInt("TotalCoin"));
    }

    // A copy of the level that pays 11/12/23/14, 21/22/43/24 and 31/32/63/34 on the three tiers.
    private static T Fill<T>(T level) where T : LevelRecord => (T)(level with
    {
        // The with expression copies the record, so the targets given by the caller stay, and it
        // keeps the runtime type, which lets the cast back to T succeed.
        FirstCredit = 11, FirstSpeedBonus = 12, FirstTotalBonus = 23, FirstTotalExp = 14,
        SecondCredit = 21, SecondSpeedBonus = 22, SecondTotalBonus = 43, SecondTotalExp = 24,
        ThirdCredit = 31, ThirdSpeedBonus = 32, ThirdTotalBonus = 63, ThirdTotalExp = 34,
    });

    private sealed class Stage(bool cleared) : IChampionshipStage
    {
        public bool Saved { get; private set; }
        public bool CheckIsLevelCleared() => cleared;
        public void SaveChampionship() => Saved = true;
    }
}
