using Skidline.Engine.Storage;

namespace Skidline.Game.Profile;

/// <summary>The one counter update every mode uses: read the counter, write it back plus the amount.</summary>
public static class Counters
{
    public static void Add(PreferenceStore prefs, AchievmentKeys counter, int amount)
    {
        var key = PrefKeys.Counter(counter);
        prefs.SetInt(key, unchecked(prefs.GetInt(key) + amount));
    }
}
