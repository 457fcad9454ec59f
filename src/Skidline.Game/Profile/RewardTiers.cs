using Skidline.Game.Data.Levels;
using Skidline.Game.Data;

namespace Skidline.Game.Profile;

/// <summary>
/// The end-of-run rule every mode shares: the measured quantity gives tier 1, 2 or 3 by the
/// level's targets (the first that passes), else the fallback tier 4; the tier gives the four
/// values paid.
/// </summary>
public static class RewardTiers
{
    public const int FallbackTier = 4;

    /// <summary>What tier 4 pays, whatever the record holds.</summary>
    public static readonly TierValues Fallback = new(1000, 2000, 3000, 75);

    /// <summary>Race day: first, second and third place are tiers 1–3; any later place the fallback.</summary>
    public static int ForPosition(int position) => position is >= 1 and <= 3 ? position : FallbackTier;

    public static int ForDriftScore(So_DriftData level, int score) =>
        AtLeast(score, level.FirstDriftPointTarget, level.SecondDriftPointTarget, level.ThirdDriftPointTarget);

    public static int ForSurvival(So_PursiutData level, int seconds) =>
        AtLeast(seconds, level.FirstSurviveTarget, level.SecondSurviveTarget, level.ThirdSurviveTarget);

    /// <summary>Time series: each lap is cut to whole seconds before the two are added.</summary>
    public static int ForLapTimes(So_TimeSeriesData level, float lap1, float lap2) =>
        ForLapTotal(level, (int)lap1 + (int)lap2);

    public static int ForLapTotal(So_TimeSeriesData level, int totalSeconds)
    {
        if (totalSeconds <= level.FirstLapTarget)
            return 1;
        if (totalSeconds <= level.SecondLapTarget)
            return 2;
        return totalSeconds <= level.ThirdLapTarget ? 3 : FallbackTier;
    }

    /// <summary>
    /// The values a tier pays. A championship stage that was already cleared pays nothing at
    /// all, the fallback included, so that losing a replay on purpose never beats winning it.
    /// </summary>
    public static TierValues Values(LevelRecord level, int tier, bool replayedClearedStage)
    {
        if (replayedClearedStage)
            return TierValues.Zero;
        return tier is >= 1 and <= 3 ? level.Tier(tier) : Fallback;
    }

    private static int AtLeast(int measured, int first, int second, int third)
    {
        if (measured >= first)
            return 1;
        if (measured >= second)
            return 2;
        return measured >= third ? 3 : FallbackTier;
    }
}
