using System.Text.Json.Serialization;

namespace Skidline.Game.Profile;

/// <summary>The player's progress on one catalogue car: bought or not, the level reached on each upgrade track, the colours unlocked and the one chosen.</summary>
/// <remarks>One line of the car file; the keys are written in this order.</remarks>
public sealed class Level_UpgradeData
{
    [JsonPropertyName("is_Unlocked")] public bool IsUnlocked;
    [JsonPropertyName("speed_level")] public int SpeedLevel;
    [JsonPropertyName("drift_level")] public int DriftLevel;
    [JsonPropertyName("friction_level")] public int FrictionLevel;
    [JsonPropertyName("wheel_level")] public int WheelLevel;
    [JsonPropertyName("unlockedColors")] public List<bool> UnlockedColors = new();

    /// <summary>The chosen paint option; −1 is the factory paint.</summary>
    [JsonPropertyName("selectedColorIndex")] public int SelectedColorIndex = -1;
}
