using System.Globalization;

namespace Skidline.Game.Profile;

/// <summary>Every preference key of the game, spelled exactly as saved files have always had them.</summary>
public static class PrefKeys
{
    public const string TotalCoin = "TotalCoin";
    public const string Diomand = "Diomand";
    public const string CurrentExperiencLevel = "CurrentExperiencLevel";
    public const string CurrentLevel = "CurrentLevel";
    public const string SelectedCar = "SelectedCar";
    public const string Controll = "Controll";
    public const string Graphics = "Graphics";
    public const string SpeedMeter = "SpeedMeter";
    public const string IsSoundOn = "isSoundOn";
    public const string IsMusicOn = "isMusicOn";
    public const string IsMinimapOn = "isMinimapOn";
    public const string IsGhostOn = "isGhostOn";
    public const string IsThisFirstTime = "IsThisFirstTime";
    public const string IsRated = "Is_Rated";
    public const string LastRate = "Last_Rate";
    public const string SurpriseBoxAddsRemaining = "SurpriseBox_Adds_Remaining";

    /// <summary>The championship whose stage was last started; nothing reads it back.</summary>
    public const string ChampionshipIndex = "Championship_Index";

    /// <summary>The local date of the last daily-reward claim, in days since 1970-01-01.</summary>
    public const string LastRewardDay = "Last_Reward_Day";

    /// <summary>Followed by a day number 1 to 15: 1 once that day is claimed in the current cycle.</summary>
    public const string IsRewardCollected = "Is_Reward_Collected";

    /// <summary>The claimed flag of calendar day <paramref name="day"/>.</summary>
    public static string RewardCollected(int day) => IsRewardCollected + day.ToString(CultureInfo.InvariantCulture);

    // Indexed by the counter's value: the keys as saved files have always spelled them.
    private static readonly string[] CounterKeys =
    [
        "Total_Drive", "Total_Raced", "Total_Drift", "Total_Won", "Total_Earned_Cash", "Total_ChampionShip_Won",
        "Total_Token_Spend", "Total_A_Cars", "Total_Experience_Earned", "Total_Cars_Collected", "Total_Race_In_RaceDay",
        "Total_Race_In_TimeSeries", "Total_Race_In_Drift", "Total_Pursiut_played", "Total_Escape_Seconds",
        "Total_Finished_1st", "Total_Time_Played",
    ];

    /// <summary>The counter's stored key, without allocating.</summary>
    public static string Counter(AchievmentKeys counter) => CounterKeys[(int)counter];

    /// <summary>The counter stored under <paramref name="key"/>; false when no counter is.</summary>
    public static bool TryCounterOf(string key, out AchievmentKeys counter)
    {
        var index = Array.IndexOf(CounterKeys, key);
        counter = (AchievmentKeys)Math.Max(index, 0);
        return index >= 0;
    }
}
