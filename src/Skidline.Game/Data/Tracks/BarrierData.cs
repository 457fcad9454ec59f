using System.Text.Json.Serialization;

namespace Skidline.Game.Data.Tracks;

/// <summary>The walls on both sides of a circuit: distance from the road edge and height.</summary>
public sealed class BarrierData
{
    [JsonPropertyName("offset")] public float Offset { get; init; }
    [JsonPropertyName("height")] public float Height { get; init; }
}
