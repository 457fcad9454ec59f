using System.Text.Json.Serialization;

namespace Skidline.Game.Data.Tracks;

/// <summary>Guide arrows on one side of the road, shown from lap fraction <see cref="At"/> for <see cref="Length"/> metres.</summary>
public sealed class ArrowZone
{
    [JsonPropertyName("at")] public float At;
    [JsonPropertyName("length")] public float Length;
    [JsonPropertyName("side")] public int Side;
}
