namespace Skidline.Game.Data;

/// <summary>The numbers the vehicle package drives a car with; top speed comes from the speed upgrades.</summary>
public sealed class CarHandling
{
    public float mass;

    /// <summary>Centre of mass: height above the ground and distance forward of the wheelbase's middle.</summary>
    public float comHeight;
    public float comForward;

    /// <summary>Peak total wheel torque in first gear, N·m.</summary>
    public float engineTorque;
    public float brakeTorque;
    public float minEngineRPM;
    public float maxEngineRPM;
    public float steerAngle;

    public float suspensionDistance;
    public float suspensionSpring;
    public float suspensionDamper;

    /// <summary>Sideways grip band of the front and rear wheels (the wheels' min_slip and max_slip).</summary>
    public Band frontGrip = new();
    public Band rearGrip = new();

    /// <summary>The wheels' minForwardStiffness and maxForwardStiffness.</summary>
    public Band forwardStiffness = new();
}
