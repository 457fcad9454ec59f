using System.Text.Json.Serialization;

namespace Skidline.Game.Data.Cars;

/// <summary>The garage's content: the cars in catalogue order, the bar maxima and the turntable speed.</summary>
public sealed class CarCatalogue
{
    [JsonPropertyName("maxSpeed")] public int MaxSpeed;
    [JsonPropertyName("maxDrift")] public float MaxDrift;
    [JsonPropertyName("maxFriction")] public float MaxFriction;
    [JsonPropertyName("maxWheel")] public float MaxWheel;
    [JsonPropertyName("rotate_speed")] public int RotateSpeed;
    [JsonPropertyName("cars")] public List<So_CarData> Cars = new();
}
