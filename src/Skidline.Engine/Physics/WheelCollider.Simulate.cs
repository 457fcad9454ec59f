using System.Numerics;

using Jitter2.LinearMath;

namespace Skidline.Engine.Physics;

public sealed partial class WheelCollider
{
    private const float LoadExponent = 0.85f;
    private const float MaxSpin = 400f;

    private readonly RayRegion region = new();
    private Vector3 mount;

    // The wheel's heading in the body's axes for the last steer angle; rear wheels never steer.
    private float steerSeen = float.NaN;
    private Vector3 steerAhead;
    private float extraLoad;
    private WheelHit lastHit;
    private Vector3 pendingSupport, pendingSupportPoint, pendingGrip, pendingGripPoint;
    private TyreSpin tyre;
    private Contact contact;

    /// <summary>This step's spin problem, between <see cref="Begin"/> and <see cref="Finish"/>.</summary>
    internal ref TyreSpin Tyre => ref tyre;

    /// <summary>
    /// Pushes the body with what <see cref="Finish"/> worked out. All wheels of a body are
    /// worked out from the same state first, so no wheel sees another's push of this step.
    /// </summary>
    internal void ApplyImpulses()
    {
        if (!IsGrounded)
            return;
        var body = AttachedRigidbody!.Body!;
        body.ApplyImpulse(pendingSupport, pendingSupportPoint);
        body.ApplyImpulse(pendingGrip, pendingGripPoint);
    }

    /// <summary>
    /// The first part of a fixed step: ray, suspension and the tyre's inputs. False when the wheel
    /// is in the air, which finishes its step; a grounded wheel goes on with <see cref="TyreSpin"/>
    /// and <see cref="Finish"/>.
    /// </summary>
    internal bool Begin(PhysicsWorld world, float dt)
    {
        var rb = AttachedRigidbody!;
        var body = rb.Body!;
        Quaternion rot = body.Orientation;
        Vector3 com = body.Position;
        var up = Vector3.Transform(Vector3.UnitY, rot);
        var origin = com + Vector3.Transform(mount - rb.CenterOfMass, rot);
        var reach = SuspensionDistance + Radius;
        var load = extraLoad;
        extraLoad = 0;
        var inertia = MathF.Max(0.5f * WheelMass * Radius * Radius, 1e-3f);

        if (!world.Raycast(origin, -up, out var ground, reach, LayerMatrix.AllLayers, false, body, region))
        {
            Airborne(dt, inertia);
            return false;
        }

        var distance = ground.Distance;
        Compression = Math.Clamp(reach - distance, 0, SuspensionDistance);
        var n = ground.Normal.LengthSquared() > 0.5f ? ground.Normal : up;
        var p = ground.Point;
        var arm = p - com;
        Vector3 v = body.Velocity;
        Vector3 w = body.AngularVelocity;
        var vp = v + Vector3.Cross(w, arm);
        var compressing = -Vector3.Dot(vp, up);
        var bump = distance < Radius ? 10 * Spring * (Radius - distance) : 0;
        var suspension = MathF.Max(0, Spring * Compression + Damper * compressing + bump + load);

        if (SteerAngle != steerSeen)
        {
            var steer = SteerAngle * Rotations.Deg2Rad;
            steerSeen = SteerAngle;
            steerAhead = new Vector3(MathF.Sin(steer), 0, MathF.Cos(steer));
        }
        var heading = Vector3.Transform(steerAhead, rot);
        var fwd = Vector3.Normalize(heading - n * Vector3.Dot(n, heading));
        var right = Vector3.Cross(n, fwd);
        var vLong = Vector3.Dot(vp, fwd);
        var vLat = Vector3.Dot(vp, right);

        var grip = ground.Material?.Friction ?? 1f;
        var nominal = MathF.Max(rb.Mass * 9.81f / MathF.Max(rb.Wheels.Count, 1), 1f);
        var effective = suspension <= 0 ? 0 : MathF.Min(nominal * MathF.Pow(suspension / nominal, LoadExponent), 3 * nominal);
        var reference = MathF.Max(MathF.Abs(vLong), 1f);
        var sideSlip = MathF.Atan2(vLat, reference);
        var side = SidewaysFriction;
        var fwdCurve = ForwardFriction;
        var lateral = -MathF.Sign(sideSlip) * effective * grip * side.Evaluate(sideSlip);
        var lateralMax = MathF.Max(effective * grip * side.Peak, 1e-3f);
        var longMax = MathF.Max(effective * grip * fwdCurve.Peak, 1e-3f);

        tyre.Spin = AngularVelocity;
        tyre.Radius = Radius;
        tyre.VLong = vLong;
        tyre.Reference = reference;
        tyre.Effective = effective;
        tyre.Grip = grip;
        tyre.LongMax = longMax;
        tyre.LateralMax = lateralMax;
        tyre.Lateral = lateral;
        tyre.Inertia = inertia;
        tyre.H = dt / TyreSpin.Substeps;
        tyre.Motor = MotorTorque;
        tyre.Brake = MathF.Max(BrakeTorque, 0);
        fwdCurve.Guarded(out tyre.ExtremumSlip, out tyre.AsymptoteSlip, out tyre.ExtremumValue, out tyre.AsymptoteValue, out tyre.Stiffness);

        contact = new Contact(ground, n, com, arm, up, fwd, right, vLat, suspension, sideSlip);
        return true;
    }

    /// <summary>The rest of a grounded wheel's step, once its spin is known: the wheel's spin and the pushes for the body.</summary>
    internal void Finish(float dt)
    {
        var rb = AttachedRigidbody!;
        var body = rb.Body!;
        var (ground, n, com, arm, up, fwd, right, vLat, suspension, sideSlip) = contact;
        var p = ground.Point;
        var vLong = tyre.VLong;
        var slipRatio = tyre.SlipRatio;
        var spin = tyre.Spin;
        spin = Math.Clamp(float.IsFinite(spin) ? spin : vLong / Radius, -MaxSpin, MaxSpin);
        AngularVelocity = spin;
        SpinAngle = (SpinAngle + spin * dt) % (2 * MathF.PI);

        var forceLong = tyre.SumLong / TyreSpin.Substeps;
        var forceLat = tyre.SumLat / TyreSpin.Substeps;
        var rolling = (ground.Material?.RollingResistance ?? 0.015f) * suspension;
        forceLong -= Math.Clamp(vLong, -1f, 1f) * rolling;

        // Never push harder than it takes to stop the contact's slip within this step.
        var grounded = Math.Max(rb.GroundedWheelCount, 1);
        var limitLat = MathF.Abs(vLat) * EffectiveMass(body, arm, right) / grounded;
        var limitLong = MathF.Abs(vLong - spin * Radius) * EffectiveMass(body, arm, fwd) / grounded;
        var jLat = Math.Clamp(forceLat * dt, -limitLat, limitLat);
        var jLong = Math.Clamp(forceLong * dt, -MathF.Max(limitLong, MathF.Abs(MotorTorque) / Radius * dt), MathF.Max(limitLong, MathF.Abs(MotorTorque) / Radius * dt));

        var lift = (1 - RollInfluence) * Vector3.Dot(com - p, up);
        pendingSupport = n * (suspension * dt);
        pendingSupportPoint = p;
        pendingGrip = fwd * jLong + right * jLat;
        pendingGripPoint = p + up * lift;

        IsGrounded = true;
        lastHit = new WheelHit(ground.Collider, p, n, fwd, right, slipRatio, sideSlip, suspension);
    }

    private void Airborne(float dt, float inertia)
    {
        IsGrounded = false;
        Compression = 0;
        lastHit = default;
        var spin = AngularVelocity + dt * MotorTorque / inertia;
        var brake = dt * (MathF.Max(BrakeTorque, 0) + 2f) / inertia;
        spin = MathF.Abs(spin) <= brake ? 0 : spin - MathF.Sign(spin) * brake;
        AngularVelocity = Math.Clamp(spin, -MaxSpin, MaxSpin);
        SpinAngle = (SpinAngle + AngularVelocity * dt) % (2 * MathF.PI);
    }

    /// <summary>Mass the body shows to a push along <paramref name="dir"/> at lever <paramref name="arm"/>.</summary>
    private static float EffectiveMass(Jitter2.Dynamics.RigidBody body, Vector3 arm, Vector3 dir)
    {
        var rxd = Vector3.Cross(arm, dir);
        Vector3 turned = JVector.Transform(rxd, body.Data.InverseInertiaWorld);
        var inv = 1 / body.Mass + Vector3.Dot(rxd, turned);
        return inv > 1e-9f ? 1 / inv : 0;
    }

    /// <summary>What a grounded wheel's ray found and the frame it set up, kept from <see cref="Begin"/> for <see cref="Finish"/>.</summary>
    private readonly record struct Contact(RaycastHit Ground, Vector3 Normal, Vector3 Center, Vector3 Arm, Vector3 Up, Vector3 Forward,
        Vector3 Right, float VLat, float Suspension, float SideSlip);
}
