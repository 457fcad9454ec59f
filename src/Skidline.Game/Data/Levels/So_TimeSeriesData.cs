/*
 * Supplies a time-series level's three lap-time targets through Targets(), and replaces the base's
 * text and order because these targets are times to beat.
 */
using System.Text.Json.Serialization;

using Skidline.Game.Profile;

namespace Skidline.Game.Data.Levels;

/// <summary>A time-series level: allowed whole seconds for the two laps together, shortest first.</summary>
public sealed record So_TimeSeriesData : LevelRecord
{
    [JsonPropertyName("first_lap_Target")] public int FirstLapTarget { get; init; }
    [JsonPropertyName("second_lap_Target")] public int SecondLapTarget { get; init; }
    [JsonPropertyName("third_lap_Target")] public int ThirdLapTarget { get; init; }

    public override (string Field, int Value)[] Targets() =>
        [("first_lap_Target", FirstLapTarget), ("second_lap_Target", SecondLapTarget), ("third_lap_Target", ThirdLapTarget)];

    public override string TargetText(int value) => TimeText.PaddedMinutesSeconds(value);

    /// <summary>
    /// The best tier allows the least time, so values such as 60, 70, 80 climb from tier 1 to tier
    /// 3, the reverse of the base's default.
    /// </summary>
    public override bool TargetsRise() => true;
}
