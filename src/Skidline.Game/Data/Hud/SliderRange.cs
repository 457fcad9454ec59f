using System.Text.Json.Serialization;

namespace Skidline.Game.Data.Hud;

/// <summary>A slider's smallest and largest value.</summary>
public sealed class SliderRange
{
    [JsonPropertyName("min")] public float Min;
    [JsonPropertyName("max")] public float Max = 1f;
}
