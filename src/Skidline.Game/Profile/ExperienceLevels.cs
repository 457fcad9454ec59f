using Skidline.Engine.Storage;

namespace Skidline.Game.Profile;

/// <summary>
/// The player level from total experience: the index of the first threshold strictly above the
/// experience (experience equal to a threshold belongs to the next level), or the table length
/// once every threshold is reached.
/// </summary>
public static class ExperienceLevels
{
    public static int LevelIndex(IReadOnlyList<int> thresholds, int experience)
    {
        for (var i = 0; i < thresholds.Count; i++)
            if (thresholds[i] > experience)
                return i;
        return thresholds.Count;
    }

    /// <summary>
    /// The stored experience and its level, which is stored under "CurrentLevel" too: a run started
    /// without the menu (or one that just paid experience) must not show a stale level.
    /// </summary>
    public static (int Experience, int Level) Store(PreferenceStore prefs, IReadOnlyList<int> thresholds)
    {
        var experience = prefs.GetInt(PrefKeys.CurrentExperiencLevel);
        var level = LevelIndex(thresholds, experience);
        prefs.SetInt(PrefKeys.CurrentLevel, level);
        return (experience, level);
    }
}
