using System.Text.Json.Serialization;

namespace Skidline.Game.Data.Tracks;

/// <summary>Jets crossing the sky over the track: how many, how high, how fast and heading which way (degrees).</summary>
public sealed class JetFlight
{
    [JsonPropertyName("count")] public int Count { get; init; }
    [JsonPropertyName("altitude")] public float Altitude { get; init; }
    [JsonPropertyName("speed")] public float Speed { get; init; }
    [JsonPropertyName("heading")] public float Heading { get; init; }
}
