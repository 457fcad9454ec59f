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
}
