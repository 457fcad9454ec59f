using System.Text.Json.Serialization;

namespace Skidline.Game.Data.Levels;

/// <summary>A drift level: drift-point targets, highest first; the first is also the progress bar's goal.</summary>
public sealed class So_DriftData : LevelRecord
{
    [JsonPropertyName("First_DriftPoint_Target")] public int FirstDriftPointTarget;
    [JsonPropertyName("second_DriftPoint_Target")] public int SecondDriftPointTarget;
    [JsonPropertyName("third_DriftPoint_Target")] public int ThirdDriftPointTarget;

    public override (string Field, int Value)[] Targets() =>
        [("First_DriftPoint_Target", FirstDriftPointTarget), ("second_DriftPoint_Target", SecondDriftPointTarget), ("third_DriftPoint_Target", ThirdDriftPointTarget)];
}
