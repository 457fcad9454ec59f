namespace Skidline.Vehicle;

/// <summary>Handling behaviour shared by every car; Drift runs the wheels' drift friction step.</summary>
public enum VehicleBehavior
{
    Simulator = 0,
    Racing = 1,
    Drift = 2,
}
