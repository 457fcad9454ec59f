using System.Globalization;

using Skidline.Game.Profile;

namespace Skidline.Game.Economy.Achievements;

/// <summary>How far a counter has come toward a target, "current / target" in the counter's own unit.</summary>
internal static class ProgressText
{
    private const string Kilometres = " km";

    /// <summary>Past the target the row reads as full: "10 / 10".</summary>
    public static string Of(AchievmentKeys counter, int current, int target) =>
        Value(counter, Math.Clamp(current, 0, target)) + " / " + Value(counter, target) + (counter == AchievmentKeys.TotalDrive ? Kilometres : "");

    private static string Value(AchievmentKeys counter, int value) => counter is AchievmentKeys.TotalTimePlayed or AchievmentKeys.TotalEscapeSeconds
        ? TimeText.MinutesSeconds(value)
        : value.ToString(CultureInfo.InvariantCulture);
}
