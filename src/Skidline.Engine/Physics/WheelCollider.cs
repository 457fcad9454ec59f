using System.Numerics;

namespace Skidline.Engine.Physics;

/// <summary>
/// A ray-cast wheel under a <see cref="Rigidbody"/>: its object marks the top of the suspension;
/// the wheel hangs up to <see cref="SuspensionDistance"/> below along the body's down axis.
/// Each fixed step it pushes the body with spring, damper and tyre impulses.
/// </summary>
public sealed partial class WheelCollider : Component, ICollider
{
    public float Radius { get; set; } = 0.35f;
    public float SuspensionDistance { get; set; } = 0.25f;

    /// <summary>Spring rate, N/m.</summary>
    public float Spring { get; set; } = 35000f;

    /// <summary>Damper rate, N·s/m.</summary>
    public float Damper { get; set; } = 4000f;

    /// <summary>Mass of the wheel, for its spin inertia.</summary>
    public float WheelMass { get; set; } = 20f;

    /// <summary>Share of the tyre force's rolling lever that reaches the body (0 = none, 1 = all).</summary>
    public float RollInfluence { get; set; } = 0.3f;

    public WheelFrictionCurve ForwardFriction { get; set; } = WheelFrictionCurve.DefaultForward;
    public WheelFrictionCurve SidewaysFriction { get; set; } = WheelFrictionCurve.DefaultSideways;

    /// <summary>Drive torque, N·m; negative drives backwards.</summary>
    public float MotorTorque { get; set; }

    /// <summary>Brake torque, N·m, at least 0.</summary>
    public float BrakeTorque { get; set; }

    /// <summary>Steer angle in degrees about the body's up axis; positive turns right.</summary>
    public float SteerAngle { get; set; }

    /// <summary>Spin in radians per second.</summary>
    public float AngularVelocity { get; set; }

    public float Rpm => AngularVelocity * 60f / (2 * MathF.PI);

    public bool IsGrounded { get; private set; }

    /// <summary>How far the spring is pushed in, 0 to <see cref="SuspensionDistance"/>.</summary>
    public float Compression { get; private set; }

    /// <summary>Spin angle in radians, for drawing.</summary>
    public float SpinAngle { get; private set; }

    public Rigidbody? AttachedRigidbody { get; private set; }

    public bool IsTrigger => false;

    GameObject ICollider.GameObject => GameObject;

    /// <summary>The ground under the wheel after the last step; false when airborne.</summary>
    public bool GetGroundHit(out WheelHit hit)
    {
        hit = lastHit;
        return IsGrounded;
    }

    /// <summary>Extra load for the next step only (anti-roll bars); may be negative.</summary>
    public void AddLoad(float newtons) => extraLoad += newtons;

    // How far below its mount the wheel hangs: the rest length less what the ground presses in.
    private float Drop => IsGrounded ? SuspensionDistance - Compression : SuspensionDistance;

    /// <summary>Centre and rotation of the drawn wheel.</summary>
    public void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        var t = Transform;
        var bodyRot = AttachedRigidbody?.Transform.Rotation ?? t.Rotation;
        position = t.Position - Vector3.Transform(Vector3.UnitY, bodyRot) * Drop;
        rotation = bodyRot * SteerTurn() * Quaternion.CreateFromAxisAngle(Vector3.UnitX, SpinAngle);
    }

    /// <summary>
    /// The wheel's pose in its rigidbody's own frame (the same pose as <see cref="GetWorldPose"/>);
    /// false on a wheel without a rigidbody.
    /// </summary>
    public bool GetBodyPose(out Vector3 position, out Quaternion rotation)
    {
        if (AttachedRigidbody == null)
        {
            position = default;
            rotation = Quaternion.Identity;
            return false;
        }
        position = mount - Vector3.UnitY * Drop;
        rotation = SteerTurn() * Quaternion.CreateFromAxisAngle(Vector3.UnitX, SpinAngle);
        return true;
    }

    private Quaternion SteerTurn()
    {
        if (SteerAngle != poseSteerSeen)
        {
            poseSteerSeen = SteerAngle;
            poseSteer = Quaternion.CreateFromAxisAngle(Vector3.UnitY, SteerAngle * Rotations.Deg2Rad);
        }
        return poseSteer;
    }

    // The steer turn for the last angle asked about; the wheel is drawn every frame, steered or not.
    private float poseSteerSeen = float.NaN;
    private Quaternion poseSteer;

    protected internal override void OnEnable()
    {
        var rb = GetComponentInParent<Rigidbody>();
        if (rb == null)
            return;
        AttachedRigidbody = rb;
        var inv = Quaternion.Inverse(rb.Transform.Rotation);
        mount = Vector3.Transform(Transform.Position - rb.Transform.Position, inv);
        if (!rb.Wheels.Contains(this))
            rb.Wheels.Add(this);
    }

    protected internal override void OnDisable()
    {
        AttachedRigidbody?.Wheels.Remove(this);
        AttachedRigidbody = null;
        IsGrounded = false;
        lastHit = default;
    }
}
