namespace Skidline.Vehicle;

public sealed partial class VehicleController
{
    /// <summary>Sets the four wheels' sound switch; the car's own sounds follow <see cref="isSoundOn"/>.</summary>
    public void Set_Sound_On_WHeels(bool on)
    {
        FrontLeftWheelCollider.isSoundOn = on;
        FrontRightWheelCollider.isSoundOn = on;
        RearRightWheelCollider.isSoundOn = on;
        RearLeftWheelCollider.isSoundOn = on;
    }
}
