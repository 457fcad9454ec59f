using System.Globalization;

using Skidline.Engine.Storage;
using Skidline.Game.Profile;

namespace Skidline.Game.Economy.DailyRewards;

/// <summary>
/// The "Last_Reward_Day" stamp: the local date of the last claim, kept as whole days since
/// 1970-01-01. Older saves kept the midnight of that date in seconds, which 32 bits hold only
/// until January 2038; those are still read.
/// </summary>
public static class RewardStamp
{
    private const int SecondsPerDay = 86400;
    private static readonly int Epoch = new DateOnly(1970, 1, 1).DayNumber;

    /// <summary>The local date of <paramref name="localTime"/> as days since 1970-01-01.</summary>
    public static int DayOf(DateTime localTime) => DateOnly.FromDateTime(localTime).DayNumber - Epoch;

    /// <summary>The day of the last claim; null when nothing was ever claimed.</summary>
    public static int? Read(PreferenceStore prefs) => prefs.HasKey(PrefKeys.LastRewardDay) ? FromStored(prefs.GetInt(PrefKeys.LastRewardDay)) : null;

    /// <summary>
    /// An old stamp is a midnight in seconds: a positive multiple of 86400. A day count is one only
    /// from the year 2206 on, so the two cannot be confused before then.
    /// </summary>
    public static int FromStored(int stored) => stored > 0 && stored % SecondsPerDay == 0 ? stored / SecondsPerDay : stored;

    public static void Write(PreferenceStore prefs, DateTime localTime) => prefs.SetInt(PrefKeys.LastRewardDay, DayOf(localTime));

    /// <summary>True once a local midnight has passed since the last claim, or when nothing was ever claimed.</summary>
    public static bool AllowsClaim(int? lastClaim, DateTime now) => lastClaim is not { } day || DaysSince(day, now) >= 1;

    /// <summary>Days from the claim date's midnight to <paramref name="now"/>, as a fraction; below 0 when the clock was set back before it.</summary>
    public static double DaysSince(int claimDay, DateTime now) => (double)DayOf(now) - claimDay + now.TimeOfDay.TotalDays;

    /// <summary>The day as a date, such as "2 JAN 2027"; null for a day no calendar reaches.</summary>
    public static string? DateText(long day)
    {
        var number = Epoch + day;
        if (number < DateOnly.MinValue.DayNumber || number > DateOnly.MaxValue.DayNumber)
            return null;
        return DateOnly.FromDayNumber((int)number).ToString("d MMM yyyy", CultureInfo.InvariantCulture).ToUpperInvariant();
    }
}
