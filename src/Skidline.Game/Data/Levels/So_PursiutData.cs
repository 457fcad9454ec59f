using System.Text.Json.Serialization;

namespace Skidline.Game.Data.Levels;

/// <summary>A pursuit level: seconds to survive, longest first.</summary>
public sealed class So_PursiutData : LevelRecord
{
    [JsonPropertyName("First_Survive_Target")] public int FirstSurviveTarget;
    [JsonPropertyName("second_Survive_Target")] public int SecondSurviveTarget;
    [JsonPropertyName("third_Survive_Target")] public int ThirdSurviveTarget;

    public override (string Field, int Value)[] Targets() =>
        [("First_Survive_Target", FirstSurviveTarget), ("second_Survive_Target", SecondSurviveTarget), ("third_Survive_Target", ThirdSurviveTarget)];
}
