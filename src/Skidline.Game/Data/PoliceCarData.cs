using System.Text.Json.Serialization;

using Skidline.Engine.Render;
using Skidline.Game.Data.Cars;
using Skidline.Game.Data.Police;

namespace Skidline.Game.Data;

/// <summary>The pursuit's police car as authored: body, livery, handling, its top speed and how it chases.</summary>
public sealed class PoliceCarData
{
    [JsonPropertyName("body")] public CarBody Body { get; init; } = new();
    [JsonPropertyName("handling")] public CarHandling Handling { get; init; } = new();
    [JsonPropertyName("bodyColor")] public Color32 BodyColor { get; init; }
    [JsonPropertyName("stripeColor")] public Color32 StripeColor { get; init; }
    [JsonPropertyName("maxspeed")] public int MaxSpeed { get; init; }
    [JsonPropertyName("chase")] public PoliceChaseData Chase { get; init; } = new();
}
