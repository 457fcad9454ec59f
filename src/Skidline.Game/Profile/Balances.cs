using Skidline.Engine.Storage;

namespace Skidline.Game.Profile;

/// <summary>Payouts into a stored balance, read at the moment of paying, with the earnings counter each one moves.</summary>
public static class Balances
{
    /// <summary>Coins won or bought raise "Total_Earned_Cash" by as much.</summary>
    public static void EarnCoins(PreferenceStore prefs, int amount)
    {
        Credit(prefs, PrefKeys.TotalCoin, amount);
        Counters.Add(prefs, AchievmentKeys.TotalEarnedCash, amount);
    }

    /// <summary>Diamonds won move no counter: "Total_Token_Spend" counts only diamonds spent.</summary>
    public static void EarnDiamonds(PreferenceStore prefs, int amount) => Credit(prefs, PrefKeys.Diomand, amount);

    /// <summary>Experience won or bought raises "Total_Experience_Earned" by as much.</summary>
    public static void EarnExperience(PreferenceStore prefs, int amount)
    {
        Credit(prefs, PrefKeys.CurrentExperiencLevel, amount);
        Counters.Add(prefs, AchievmentKeys.TotalExperienceEarned, amount);
    }

    /// <summary>True when the diamonds cover <paramref name="price"/>.</summary>
    public static bool CanSpendDiamonds(PreferenceStore prefs, int price) => prefs.GetInt(PrefKeys.Diomand) >= price;

    /// <summary>Takes the diamonds and counts them in "Total_Token_Spend"; false, changing nothing, when they fall short.</summary>
    public static bool SpendDiamonds(PreferenceStore prefs, int price)
    {
        if (!CanSpendDiamonds(prefs, price))
            return false;
        prefs.SetInt(PrefKeys.Diomand, prefs.GetInt(PrefKeys.Diomand) - price);
        Counters.Add(prefs, AchievmentKeys.TotalTokenSpend, price);
        return true;
    }

    // Stops at the largest value the store holds rather than wrap round to a debt.
    private static void Credit(PreferenceStore prefs, string key, int amount) =>
        prefs.SetInt(key, (int)Math.Min(int.MaxValue, (long)prefs.GetInt(key) + amount));
}
