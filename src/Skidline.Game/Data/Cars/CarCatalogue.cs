using System.Text.Json.Serialization;

namespace Skidline.Game.Data.Cars;

/// <summary>The garage's content: the cars in catalogue order, the bar maxima and the turntable speed.</summary>
public sealed class CarCatalogue
{
    [JsonPropertyName("maxSpeed")] public int MaxSpeed { get; init; }
    [JsonPropertyName("maxDrift")] public float MaxDrift { get; init; }
    [JsonPropertyName("maxFriction")] public float MaxFriction { get; init; }
    [JsonPropertyName("maxWheel")] public float MaxWheel { get; init; }
    [JsonPropertyName("rotate_speed")] public int RotateSpeed { get; init; }
    [JsonPropertyName("cars")] public IReadOnlyList<So_CarData> Cars { get; init; } = [];
}
