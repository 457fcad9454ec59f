namespace Skidline.Vehicle;

/// <summary>Which wheels the engine drives; BIASED splits by <see cref="VehicleController.BiasedWheelTorque"/>.</summary>
public enum WheelType
{
    FWD = 0,
    RWD = 1,
    AWD = 2,
    BIASED = 3,
}
