using System.Text.Json.Serialization;

namespace Skidline.Game.Data.Hud;

/// <summary>A slider's smallest and largest value.</summary>
public sealed class SliderRange
{
    [JsonPropertyName("min")] public float Min { get; init; }
    [JsonPropertyName("max")] public float Max { get; init; } = 1f;
}
