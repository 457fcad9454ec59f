using Skidline.Engine;
using Skidline.Game.Data.Levels;
using Skidline.Game.Data;
using Skidline.Game.Modes;

namespace Skidline.Game.Profile;

/// <summary>
/// Pays a finished run by its tier and keeps the books, the same way in every mode: counters,
/// coins and experience, then the championship stage is saved when it was won for the first time.
/// The caller shows its advertisement before and its results panel after.
/// </summary>
public static class ResultPayment
{
    /// <param name="mode">The run's mode: it says which of the totals the run counts towards.</param>
    /// <param name="driftScore">The player's drift points, where the mode counts them.</param>
    /// <param name="survivedSeconds">Whole seconds survived, where the mode counts them.</param>
    public static TierValues Pay(Runtime runtime, So_GameConfig config, IChampionshipStage stage, LevelRecord level,
        RunMode mode, int tier, int driftScore = 0, int survivedSeconds = 0)
    {
        var prefs = runtime.Prefs;
        var cleared = config.IsCareerMode && stage.CheckIsLevelCleared();
        var values = RewardTiers.Values(level, tier, cleared);

        var won = tier is >= 1 and <= 3;
        if (mode.CountsWins && won)
        {
            Counters.Add(prefs, AchievmentKeys.TotalWon, 1);
            if (tier == 1)
                Counters.Add(prefs, AchievmentKeys.TotalFinished1st, 1);
        }
        if (mode.CountsDrift)
            Counters.Add(prefs, AchievmentKeys.TotalDrift, driftScore);
        if (mode.CountsEscape)
            Counters.Add(prefs, AchievmentKeys.TotalEscapeSeconds, survivedSeconds);
        Balances.EarnCoins(prefs, values.Total);
        Balances.EarnExperience(prefs, values.Exp);

        if (config.IsCareerMode && won && !cleared)
        {
            runtime.Log.Write("Saving data");
            stage.SaveChampionship();
        }
        else
            runtime.Log.Write("not Saving data");
        return values;
    }
}
