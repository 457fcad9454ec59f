using System.Numerics;

using Jitter2.LinearMath;

namespace Skidline.Engine.Physics;

public sealed partial class WheelCollider
{
    private const int SpinSubsteps = 4;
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

    /// <summary>
    /// Pushes the body with what <see cref="Simulate"/> worked out. All wheels of a body are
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

    /// <summary>One fixed step: ray, suspension, tyre forces with an implicit wheel-spin update.</summary>
    internal void Simulate(PhysicsWorld world, float dt)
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
            return;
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

        var h = dt / SpinSubsteps;
        float sumLong = 0, sumLat = 0, slipRatio = 0;
        var spin = AngularVelocity;
        for (var i = 0; i < SpinSubsteps; i++)
        {
            slipRatio = (spin * Radius - vLong) / reference;
            var mu = fwdCurve.Evaluate(slipRatio, out var slope);
            var fx = MathF.Sign(slipRatio) * effective * grip * mu;
            var fy = lateral;
            var e2 = fx * fx / (longMax * longMax) + fy * fy / (lateralMax * lateralMax);
            var scale = e2 > 1 ? 1 / MathF.Sqrt(e2) : 1;
            fx *= scale;
            fy *= scale;
            var stiffness = effective * grip * MathF.Max(slope, 0) * scale * Radius / reference;
            var iEff = inertia + h * Radius * stiffness;
            var next = spin + h * (MotorTorque - Radius * fx) / iEff;
            var brake = h * MathF.Max(BrakeTorque, 0) / iEff;
            spin = MathF.Abs(next) <= brake ? 0 : next - MathF.Sign(next) * brake;
            sumLong += fx;
            sumLat += fy;
        }
        spin = Math.Clamp(float.IsFinite(spin) ? spin : vLong / Radius, -MaxSpin, MaxSpin);
        AngularVelocity = spin;
        SpinAngle = (SpinAngle + spin * dt) % (2 * MathF.PI);

        var forceLong = sumLong / SpinSubsteps;
        var forceLat = sumLat / SpinSubsteps;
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
}
