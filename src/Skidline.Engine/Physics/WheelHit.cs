using System.Numerics;

namespace Skidline.Engine.Physics;

/// <summary>A wheel's contact with the ground after the last fixed step.</summary>
public readonly struct WheelHit
{
    public WheelHit(Collider collider, Vector3 point, Vector3 normal, Vector3 forwardDir, Vector3 sidewaysDir,
        float forwardSlip, float sidewaysSlip, float force)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        ForwardDir = forwardDir;
        SidewaysDir = sidewaysDir;
        ForwardSlip = forwardSlip;
        SidewaysSlip = sidewaysSlip;
        Force = force;
    }

    public Collider Collider { get; }
    public PhysicsMaterial? Material => Collider?.Material;
    public Vector3 Point { get; }
    public Vector3 Normal { get; }
    public Vector3 ForwardDir { get; }
    public Vector3 SidewaysDir { get; }

    /// <summary>Slip ratio: 0 rolling, positive spinning, −1 locked.</summary>
    public float ForwardSlip { get; }

    /// <summary>Slip angle in radians, positive when the tyre slides to the right.</summary>
    public float SidewaysSlip { get; }

    /// <summary>Suspension load in newtons.</summary>
    public float Force { get; }
}
