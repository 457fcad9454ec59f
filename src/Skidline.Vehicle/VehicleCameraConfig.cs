using Skidline.Engine;

namespace Skidline.Vehicle;

/// <summary>A car's own chase distance and height; the camera takes them when the car is handed to it.</summary>
public sealed class VehicleCameraConfig : Component
{
    public float Distance { get; init; } = 6.5f;
    public float Height { get; init; } = 2.2f;
}
