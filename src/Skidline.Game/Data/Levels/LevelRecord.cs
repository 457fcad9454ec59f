using System.Globalization;
using System.Text.Json.Serialization;

namespace Skidline.Game.Data.Levels;

/// <summary>
/// What every level of every mode holds as authored, read-only once loaded: the track it is
/// driven on, its unlock price and the four values each of the three reward tiers pays. The
/// mode records add their own targets.
/// </summary>
public abstract record LevelRecord
{
    /// <summary>The track's file name in the tracks folder, without ".json".</summary>
    [JsonPropertyName("track")] public string Track { get; init; } = "";
    [JsonPropertyName("requireLevel")] public int RequireLevel { get; init; }
    [JsonPropertyName("requireDiomand")] public int RequireDiamond { get; init; }
    [JsonPropertyName("first_Credit")] public int FirstCredit { get; init; }
    [JsonPropertyName("first_speedBonus")] public int FirstSpeedBonus { get; init; }
    [JsonPropertyName("first_TotalBonus")] public int FirstTotalBonus { get; init; }
    [JsonPropertyName("first_TotalExp")] public int FirstTotalExp { get; init; }
    [JsonPropertyName("second_Credit")] public int SecondCredit { get; init; }
    [JsonPropertyName("second_speedBonus")] public int SecondSpeedBonus { get; init; }
    [JsonPropertyName("second_TotalBonus")] public int SecondTotalBonus { get; init; }
    [JsonPropertyName("second_TotalExp")] public int SecondTotalExp { get; init; }
    [JsonPropertyName("third_Credit")] public int ThirdCredit { get; init; }
    [JsonPropertyName("third_speedBonus")] public int ThirdSpeedBonus { get; init; }
    [JsonPropertyName("third_TotalBonus")] public int ThirdTotalBonus { get; init; }
    [JsonPropertyName("third_TotalExp")] public int ThirdTotalExp { get; init; }

    /// <summary>The authored values of tier 1, 2 or 3.</summary>
    public TierValues Tier(int tier) => tier switch
    {
        1 => new TierValues(FirstCredit, FirstSpeedBonus, FirstTotalBonus, FirstTotalExp),
        2 => new TierValues(SecondCredit, SecondSpeedBonus, SecondTotalBonus, SecondTotalExp),
        3 => new TierValues(ThirdCredit, ThirdSpeedBonus, ThirdTotalBonus, ThirdTotalExp),
        _ => throw new ArgumentOutOfRangeException(nameof(tier), tier, "Only tiers 1–3 are authored."),
    };

    /// <summary>The three targets with their field names, tier 1 first; race day has none.</summary>
    public abstract (string Field, int Value)[] Targets();

    /// <summary>A target as the level's details show it.</summary>
    public virtual string TargetText(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The targets grow from the first tier to the third (times); otherwise they fall (amounts).</summary>
    public virtual bool TargetsRise() => false;
}
