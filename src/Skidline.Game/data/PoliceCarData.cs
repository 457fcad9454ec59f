namespace Skidline.Game.Data;

/// <summary>The pursuit's police car: body, livery, handling and its top speed.</summary>
public sealed class PoliceCarData
{
    public CarBody body = new();
    public CarHandling handling = new();
    public ColorRgba bodyColor;
    public ColorRgba stripeColor;
    public int maxspeed;
}
