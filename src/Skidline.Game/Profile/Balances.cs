using Skidline.Engine.Storage;

namespace Skidline.Game.Profile;

/// <summary>Payouts into a stored balance, read at the moment of paying.</summary>
public static class Balances
{
    /// <summary>Adds to the balance; it stops at the largest value the store holds rather than wrap round to a debt.</summary>
    public static void Credit(PreferenceStore prefs, string key, int amount) =>
        prefs.SetInt(key, (int)Math.Min(int.MaxValue, (long)prefs.GetInt(key) + amount));
}
