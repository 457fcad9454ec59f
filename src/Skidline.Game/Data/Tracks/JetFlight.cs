using System.Text.Json.Serialization;

namespace Skidline.Game.Data.Tracks;

/// <summary>Jets crossing the sky over the track: how many, how high, how fast and heading which way (degrees).</summary>
public sealed class JetFlight
{
    [JsonPropertyName("count")] public int Count;
    [JsonPropertyName("altitude")] public float Altitude;
    [JsonPropertyName("speed")] public float Speed;
    [JsonPropertyName("heading")] public float Heading;
}
