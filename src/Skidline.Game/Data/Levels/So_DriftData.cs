using System.Text.Json.Serialization;

namespace Skidline.Game.Data.Levels;

/// <summary>A drift level: drift-point targets, highest first; the first is also the progress bar's goal.</summary>
public sealed record So_DriftData : LevelRecord
{
    [JsonPropertyName("First_DriftPoint_Target")] public int FirstDriftPointTarget { get; init; }
    [JsonPropertyName("second_DriftPoint_Target")] public int SecondDriftPointTarget { get; init; }
    [JsonPropertyName("third_DriftPoint_Target")] public int ThirdDriftPointTarget { get; init; }

    public override (string Field, int Value)[] Targets() =>
        [("First_DriftPoint_Target", FirstDriftPointTarget), ("second_DriftPoint_Target", SecondDriftPointTarget), ("third_DriftPoint_Target", ThirdDriftPointTarget)];
}
