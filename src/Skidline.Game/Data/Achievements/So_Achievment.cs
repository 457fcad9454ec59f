using System.Text.Json.Serialization;

using Skidline.Game.Profile;

namespace Skidline.Game.Data.Achievements;

/// <summary>One authored achievement: the counter it watches, the target on it, and the bonus it pays once.</summary>
public sealed class So_Achievment
{
    /// <summary>Identity and row number; the claim is stored under "Achievment" and this number.</summary>
    [JsonPropertyName("id")] public int Id { get; init; }

    /// <summary>The counter watched, written as its stored key ("Total_Won").</summary>
    [JsonPropertyName("key"), JsonConverter(typeof(CounterKeyJsonConverter))] public AchievmentKeys Key { get; init; }

    /// <summary>The row's title.</summary>
    [JsonPropertyName("description")] public string Description { get; init; } = "";

    /// <summary>True: the bonus is in coins; false: in diamonds.</summary>
    [JsonPropertyName("is_Bonustype_coin")] public bool IsBonustypeCoin { get; init; }

    [JsonPropertyName("Bonus")] public int Bonus { get; init; }

    /// <summary>The counter value from which the achievement is complete.</summary>
    [JsonPropertyName("target")] public int Target { get; init; }
}
