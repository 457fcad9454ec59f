/*
 * Holds the names under which the game saves its values, either as whole keys or as a prefix
 * joined to a number. Two tables are built once, so RewardCollected and Counter hand out ready
 * strings instead of joining text on each call. Counter keys come from the enum's member names, so
 * renaming a member would cut the game off from values already saved.
 */
namespace Skidline.Game.Profile;

/// <summary>Every preference key of the game, spelled exactly as saved files have always had them.</summary>
public static class PrefKeys
{
    public const string TotalCoin = "TotalCoin";
    public const string Diomand = "Diomand";
    public const string CurrentExperiencLevel = "CurrentExperiencLevel";
    public const string CurrentLevel = "CurrentLevel";
    public const string SelectedCar = "SelectedCar";
    public const string Championship_Index = "Championship_Index";
    public const string Controll = "Controll";
    public const string Graphics = "Graphics";
    public const string SpeedMeter = "SpeedMeter";
    public const string isSoundOn = "isSoundOn";
    public const string isMusicOn = "isMusicOn";
    public const string IsThisFirstTime = "IsThisFirstTime";
    public const string Is_Rated = "Is_Rated";
    public const string Last_Rate = "Last_Rate";
    public const string Last_Reward_Day = "Last_Reward_Day";
    public const string Is_Reward_Collected = "Is_Reward_Collected";
    public const string Achievment = "Achievment";
    public const string SurpriseBox_Adds_Remaining = "SurpriseBox_Adds_Remaining";
    public const string isBanner = "isBanner";
    public const string IsMode = "IsMode";

    public const int RewardDays = 15;

    private static readonly string[] RewardDayKeys = BuildRewardDayKeys();
    /// <summary>
    /// GetNames orders by value, and the enum runs from 0 without gaps or duplicates, so a value is
    /// also its index: Total_Won = 3 finds entry 3. A gap would shift the later keys.
    /// </summary>
    private static readonly string[] CounterKeys = Enum.GetNames<AchievmentKeys>();

    /// <summary>"Is_Reward_Collected" followed by the day 1–15.</summary>
    public static string RewardCollected(int day) =>
        day >= 1 && day <= RewardDays ? RewardDayKeys[day] : Is_Reward_Collected + day;

    /// <summary>"Achievment" followed by the achievement's id.</summary>
    public static string AchievmentCollected(int id) => Achievment + id;

    /// <summary>The counter's key: its member name, without allocating.</summary>
    public static string Counter(AchievmentKeys counter) => CounterKeys[(int)counter];

    private static string[] BuildRewardDayKeys()
    {
        // The extra slot lets a day index the table directly. Slot 0 stays null and is not read,
        // because RewardCollected range-checks the day first.
        var keys = new string[RewardDays + 1];
        for (var day = 1; day <= RewardDays; day++)
            keys[day] = Is_Reward_Collected + day;
        return keys;
    }
}
