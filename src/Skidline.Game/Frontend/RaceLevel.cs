using System.Text.Json.Serialization;

namespace Skidline.Game.Frontend;

/// <summary>One line of a level-unlock file: whether that level is playable.</summary>
public sealed class RaceLevel
{
    [JsonPropertyName("isUnlocked")] public bool IsUnlocked;
}
