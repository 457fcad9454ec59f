using System.Text.Json.Serialization;

namespace Skidline.Game.Data.Cars;

/// <summary>A lower and an upper bound of a friction value.</summary>
public sealed class Band
{
    [JsonPropertyName("min")] public float Min { get; init; }
    [JsonPropertyName("max")] public float Max { get; init; }
}
