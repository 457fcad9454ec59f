using System.Text.Json.Serialization;

namespace Skidline.Game.Data.DailyRewards;

/// <summary>The fifteen days of the reward calendar, in day order.</summary>
public sealed class DailyRewardsData
{
    public const string File = "dailyrewards.json";
    public const int DayCount = 15;

    [JsonPropertyName("days")] public List<RewardDay> Days { get; init; } = new();

    /// <summary>Exactly days 1 to 15 in order, each paying something in a known currency.</summary>
    public void Check(string file)
    {
        var check = new FieldCheck(file);
        check.That(Days.Count == DayCount, "days", $"needs {DayCount} days, not {Days.Count}");
        for (var i = 0; i < Days.Count; i++)
        {
            var day = Days[i];
            check.That(day.Day == i + 1, $"days[{i}].day", $"must be {i + 1}, not {day.Day}");
            check.That(Enum.IsDefined(day.BonusType), $"days[{i}].bonusType", "must be Coin, Token or Experience");
            check.That(day.Bonus > 0, $"days[{i}].bonus", "must be above 0");
        }
    }
}
