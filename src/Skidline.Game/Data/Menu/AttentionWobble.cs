using System.Text.Json.Serialization;

namespace Skidline.Game.Data.Menu;

/// <summary>The slow swing of a main-screen button that has something to collect.</summary>
public sealed class AttentionWobble
{
    [JsonPropertyName("degrees")] public float Degrees { get; init; }
    [JsonPropertyName("seconds")] public float Seconds { get; init; }
    [JsonPropertyName("vibrato")] public int Vibrato { get; init; }
    [JsonPropertyName("elasticity")] public float Elasticity { get; init; }
    [JsonPropertyName("loops")] public int Loops { get; init; }
}
