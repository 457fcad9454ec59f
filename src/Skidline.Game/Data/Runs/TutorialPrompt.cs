using System.Text.Json.Serialization;

namespace Skidline.Game.Data.Runs;

/// <summary>One thing the tutorial asks: its short title on the list, the hint that says how, and how much of it ticks it off.</summary>
public sealed class TutorialPrompt
{
    [JsonPropertyName("title")] public string Title { get; init; } = "";
    /// <summary>"{gas}", "{brake}", "{left}", "{right}" and "{boost}" stand for the player's keys of that action.</summary>
    [JsonPropertyName("hint")] public string Hint { get; init; } = "";
    [JsonPropertyName("target")] public float Target { get; init; }
}
