using System.Text.Json.Serialization;

namespace Skidline.Game.Data.Championships;

/// <summary>
/// One authored championship: its title and requirements, its stages in order (type, track scene
/// and night flag, with the bonus figure shown beside each) and what completing it pays.
/// </summary>
public sealed class So_ChampionshipData
{
    [JsonPropertyName("name")] public string Name { get; init; } = "";

    /// <summary>The car class asked for, shown to the player: 1 is "A", 2 is "B".</summary>
    [JsonPropertyName("carLevel")] public int CarLevel { get; init; }

    /// <summary>The player level the championship opens at (once the one before it is cleared).</summary>
    [JsonPropertyName("playerLevel")] public int PlayerLevel { get; init; }

    [JsonPropertyName("all_Stages")] public List<Stages> AllStages { get; init; } = new();

    /// <summary>The figure shown beside each stage type: its level's first-tier total bonus.</summary>
    [JsonPropertyName("all_Stages_bonus")] public List<int> AllStagesBonus { get; init; } = new();

    /// <summary>The build index of each stage's track scene.</summary>
    [JsonPropertyName("all_Level_SceanIndexs")] public List<int> AllLevelSceneIndexes { get; init; } = new();

    [JsonPropertyName("is_Night_Scean")] public List<bool> IsNightScene { get; init; } = new();

    /// <summary>Coins paid once, when the last stage is cleared.</summary>
    [JsonPropertyName("championShip_Won_Bonus")] public int ChampionshipWonBonus { get; init; }

    /// <summary>Experience paid once, with the coins.</summary>
    [JsonPropertyName("championShip_Won_Experience")] public int ChampionshipWonExperience { get; init; }

    public int StageCount => AllStages.Count;

    /// <summary>The car class as the player reads it; the loader allows only 1 and 2.</summary>
    public string CarClass => CarLevel == 1 ? "A" : "B";
}
