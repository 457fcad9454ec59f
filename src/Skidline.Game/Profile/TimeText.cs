using System.Globalization;

namespace Skidline.Game.Profile;

/// <summary>Whole seconds shown as minutes, ":" and two-digit seconds.</summary>
public static class TimeText
{
    /// <summary>Minutes without leading zeros: 3725 → "62:05", 59 → "0:59".</summary>
    public static string MinutesSeconds(int seconds) => Format(seconds, "0");

    /// <summary>Two-digit minutes: 125 → "02:05".</summary>
    public static string PaddedMinutesSeconds(int seconds) => Format(seconds, "00");

    private static string Format(int seconds, string minuteFormat)
    {
        var total = Math.Max(0, seconds);
        var minutes = (total / 60).ToString(minuteFormat, CultureInfo.InvariantCulture);
        return minutes + ":" + (total % 60).ToString("00", CultureInfo.InvariantCulture);
    }
}
