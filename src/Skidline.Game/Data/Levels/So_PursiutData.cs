/*
 * Supplies a pursuit level's three survival targets through Targets(), paired with the JSON names
 * they load from; it keeps the base's falling order and plain-number text, so 90, 60, 30 fits
 * tiers 1 to 3.
 */
using System.Text.Json.Serialization;

namespace Skidline.Game.Data.Levels;

/// <summary>A pursuit level: seconds to survive, longest first.</summary>
public sealed record So_PursiutData : LevelRecord
{
    [JsonPropertyName("First_Survive_Target")] public int FirstSurviveTarget { get; init; }
    [JsonPropertyName("second_Survive_Target")] public int SecondSurviveTarget { get; init; }
    [JsonPropertyName("third_Survive_Target")] public int ThirdSurviveTarget { get; init; }

    public override (string Field, int Value)[] Targets() =>
        [("First_Survive_Target", FirstSurviveTarget), ("second_Survive_Target", SecondSurviveTarget), ("third_Survive_Target", ThirdSurviveTarget)];
}
