using System.Text.Json.Serialization;

namespace Skidline.Game.Data.DailyRewards;

/// <summary>One tile of the reward calendar: its day and what claiming it pays.</summary>
public sealed class RewardDay
{
    [JsonPropertyName("day")] public int Day { get; init; }
    [JsonPropertyName("bonusType")] public BonusType BonusType { get; init; }
    [JsonPropertyName("bonus")] public int Bonus { get; init; }
}
