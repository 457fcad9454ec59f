using System.Text.Json.Serialization;

namespace Skidline.Game.Championship;

/// <summary>One line of the championship progress file: the championship cleared, and each of its stages.</summary>
public sealed class ChampionLevelData
{
    [JsonPropertyName("is_Championship_Cleared")] public bool IsChampionshipCleared;
    [JsonPropertyName("is_Level_Cleared")] public bool[] IsLevelCleared = [];

    public static ChampionLevelData NotCleared(int stageCount) => new() { IsLevelCleared = new bool[stageCount] };

    /// <summary>Every stage is recorded cleared.</summary>
    public bool AllStagesCleared()
    {
        foreach (var cleared in IsLevelCleared)
            if (!cleared)
                return false;
        return true;
    }
}
