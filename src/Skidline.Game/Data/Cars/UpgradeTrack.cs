using System.Globalization;

namespace Skidline.Game.Data.Cars;

/// <summary>The queries the four upgrade tracks of a car share: current value, next value text, next price.</summary>
public static class UpgradeTrack
{
    public static T Current<T>(IReadOnlyList<T> values, int level, bool unlocked) => unlocked ? values[level] : values[0];

    /// <summary>The level-0 value for a locked car, "" at the last level, else "+" and the next value.</summary>
    public static string NextText<T>(IReadOnlyList<T> values, int level, bool unlocked) where T : IFormattable
    {
        if (!unlocked)
            return Text(values[0]);
        return level + 1 >= values.Count ? "" : "+" + Text(values[level + 1]);
    }

    public static int NextCost(IReadOnlyList<int> prices, int level) => level + 1 >= prices.Count ? 0 : prices[level + 1];

    // Shortest round-trip form: 0.1f reads "0.1", 250 reads "250".
    private static string Text<T>(T value) where T : IFormattable => value.ToString(null, CultureInfo.InvariantCulture);
}
