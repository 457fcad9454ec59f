using System.Text.Json.Serialization;
using Skidline.Engine;
using Skidline.Engine.Render;

namespace Skidline.Game.Data;

/// <summary>The pursuit's police car: body, livery, handling and its top speed.</summary>
public sealed class PoliceCarData
{
    public CarBody body = new();
    public CarHandling handling = new();
    public Color32 bodyColor;
    public Color32 stripeColor;
    public int maxspeed;

    /// <summary>The police car as the pursuit pools it; made at start from this record.</summary>
    [JsonIgnore] public Template template = null!;
}
