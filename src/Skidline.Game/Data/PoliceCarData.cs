using System.Text.Json.Serialization;

using Skidline.Engine.Render;
using Skidline.Engine;
using Skidline.Game.Data.Cars;

namespace Skidline.Game.Data;

/// <summary>The pursuit's police car: body, livery, handling and its top speed.</summary>
public sealed class PoliceCarData
{
    [JsonPropertyName("body")] public CarBody Body = new();
    [JsonPropertyName("handling")] public CarHandling Handling = new();
    [JsonPropertyName("bodyColor")] public Color32 BodyColor;
    [JsonPropertyName("stripeColor")] public Color32 StripeColor;
    [JsonPropertyName("maxspeed")] public int MaxSpeed;

    /// <summary>The police car as the pursuit pools it; made at start from this record.</summary>
    [JsonIgnore] public Template Template = null!;
}
