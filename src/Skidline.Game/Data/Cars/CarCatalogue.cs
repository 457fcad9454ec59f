using System.Text.Json.Serialization;

using Skidline.Engine.Render;

namespace Skidline.Game.Data.Cars;

/// <summary>The garage's content: the cars in catalogue order, the bar maxima, the turntable speed and the paint options.</summary>
public sealed class CarCatalogue
{
    [JsonPropertyName("maxSpeed")] public int MaxSpeed { get; init; }
    [JsonPropertyName("maxDrift")] public float MaxDrift { get; init; }
    [JsonPropertyName("maxFriction")] public float MaxFriction { get; init; }
    [JsonPropertyName("maxWheel")] public float MaxWheel { get; init; }
    [JsonPropertyName("rotate_speed")] public int RotateSpeed { get; init; }

    /// <summary>The paint options every car can wear, and their prices in coins.</summary>
    [JsonPropertyName("colorOptions")] public IReadOnlyList<Color32> ColorOptions { get; init; } = [];
    [JsonPropertyName("colorPrices")] public IReadOnlyList<int> ColorPrices { get; init; } = [];

    [JsonPropertyName("cars")] public IReadOnlyList<So_CarData> Cars { get; init; } = [];
}
