/*
 * Keeps a body's settings in its own fields and mirrors them into a Jitter body, which EnsureBody
 * makes on first need, so properties can be set before that body exists. Continuous forces and
 * torques gather in the pending sums, while impulses and velocity changes alter the Jitter body at
 * once. IsSimulated and the kinematic flag together choose the motion type, and mass and inertia
 * are only worked out while that type is dynamic. Destroying the component gives the Jitter body
 * up.
 */
using System.Numerics;

using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Skidline.Engine.Physics;

/// <summary>
/// A moving body. Colliders on its object and below it are its shapes; wheel colliders below it
/// push it. Velocities are in world space. Forces added in a fixed step act during that step.
/// </summary>
public sealed class Rigidbody : Component
{
    private float mass = 1f;
    private Vector3 centerOfMass;
    private bool isKinematic;
    private bool useGravity = true;
    private float drag;
    private float angularDrag = 0.05f;

    internal readonly List<Collider> Colliders = new();
    internal readonly List<WheelCollider> Wheels = new();
    internal JBody? Body { get; private set; }
    internal PhysicsWorld? World { get; private set; }
    /// <summary>
    /// A plain flag: after changing it, ApplyMotionType must run before Jitter's motion type
    /// follows.
    /// </summary>
    internal bool IsSimulated { get; set; }
    internal int TransformVersion { get; set; }
    /// <summary>
    /// In force units: accelerations are multiplied by the mass as they are added, so both modes
    /// share one sum.
    /// </summary>
    internal Vector3 PendingForce { get; set; }
    internal Vector3 PendingTorque { get; set; }

    public float Mass
    {
        get => mass;
        set
        {
            // Written as a negation so that NaN, which fails every comparison, is refused along
            // with zero and negatives.
            if (!(value > 0) || !float.IsFinite(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "Mass must be a positive number.");
            mass = value;
            UpdateMassInertia();
        }
    }

    /// <summary>Centre of mass in the object's own axes.</summary>
    public Vector3 CenterOfMass
    {
        get => centerOfMass;
        set
        {
            centerOfMass = value;
            // The Jitter body's position is the centre of mass, so moving the centre means placing
            // the shapes anew around it.
            World?.ReplaceShapes(this);
        }
    }

    public Vector3 WorldCenterOfMass => Body != null ? Body.Position : Transform.TransformPoint(centerOfMass);

    public bool IsKinematic
    {
        get => isKinematic;
        set { isKinematic = value; ApplyMotionType(); }
    }

    public bool UseGravity
    {
        get => useGravity;
        set { useGravity = value; if (Body != null) Body.AffectedByGravity = value; }
    }

    /// <summary>Linear drag per second (0 = none).</summary>
    public float Drag
    {
        get => drag;
        set { drag = Math.Max(0, value); ApplyDamping(); }
    }

    public float AngularDrag
    {
        get => angularDrag;
        set { angularDrag = Math.Max(0, value); ApplyDamping(); }
    }

    public Vector3 Velocity
    {
        get => Body != null ? Body.Velocity : Vector3.Zero;
        // A write without a body, or to a static one, is dropped and not kept for later.
        set { if (Body != null && Body.MotionType != MotionType.Static) Body.Velocity = value; }
    }

    public Vector3 AngularVelocity
    {
        get => Body != null ? Body.AngularVelocity : Vector3.Zero;
        set { if (Body != null && Body.MotionType != MotionType.Static) Body.AngularVelocity = value; }
    }

    /// <summary>Wheels of this body touching ground after the last step.</summary>
    public int GroundedWheelCount { get; internal set; }

    /// <summary>Upright with at least three wheels on the ground.</summary>
    internal bool RidesOnWheels { get; set; }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        // Pushes on a body that is absent, not simulated or kinematic are lost, not queued.
        if (Body == null || !IsSimulated || isKinematic)
            return;
        switch (mode)
        {
            case ForceMode.Force: PendingForce += force; break;
            case ForceMode.Acceleration: PendingForce += force * mass; break;
            // Acts at once: an impulse of 10 on a mass of 2 adds 5 to the velocity.
            case ForceMode.Impulse: Body.Velocity += force / mass; break;
            case ForceMode.VelocityChange: Body.Velocity += force; break;
        }
    }

    /// <summary>A force at a world point: it also turns the body.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 point, ForceMode mode = ForceMode.Force)
    {
        AddForce(force, mode);
        // The turning part is arm cross force: a force of (0, 0, 10) at an arm of (1, 0, 0) gives
        // a torque of (0, -10, 0).
        AddTorque(Vector3.Cross(point - WorldCenterOfMass, force), mode);
    }

    public void AddRelativeForce(Vector3 localForce, ForceMode mode = ForceMode.Force) =>
        AddForce(Transform.TransformDirection(localForce), mode);

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (Body == null || !IsSimulated || isKinematic)
            return;
        switch (mode)
        {
            case ForceMode.Force: PendingTorque += torque; break;
            case ForceMode.Acceleration: PendingTorque += InertiaTimes(torque); break;
            case ForceMode.Impulse: Body.AngularVelocity += InverseInertiaTimes(torque); break;
            case ForceMode.VelocityChange: Body.AngularVelocity += torque; break;
        }
    }

    public void AddRelativeTorque(Vector3 localTorque, ForceMode mode = ForceMode.Force) =>
        AddTorque(Transform.TransformDirection(localTorque), mode);

    /// <summary>Velocity of a world point moving with the body.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) =>
        Velocity + Vector3.Cross(AngularVelocity, worldPoint - WorldCenterOfMass);

    /// <summary>Stops all motion at once.</summary>
    public void Stop()
    {
        Velocity = Vector3.Zero;
        AngularVelocity = Vector3.Zero;
        // Without clearing these, a push added earlier in the step could set the body moving
        // again.
        PendingForce = Vector3.Zero;
        PendingTorque = Vector3.Zero;
    }

    protected internal override void OnEnable() => PhysicsWorld.Of(Runtime).AddBody(this);

    protected internal override void OnDisable() => PhysicsWorld.Of(Runtime).RemoveBody(this);

    // A disabled body keeps its Jitter body to come back with; a destroyed one gives it up, or
    // every scene left behind would leave its cars in the world.
    protected internal override void OnDestroy()
    {
        if (Body == null)
            return;
        // World is set together with Body in EnsureBody, so it can't be null here.
        World!.DestroyBody(Body);
        Body = null;
    }

    internal JBody EnsureBody(PhysicsWorld world)
    {
        // Safe to call repeatedly: one Jitter body serves until OnDestroy clears it.
        if (Body != null)
            return Body;
        World = world;
        Body = world.CreateJitterBody();
        Body.Tag = this;
        Body.AffectedByGravity = useGravity;
        // Needs Body assigned first, since it returns early without one.
        ApplyDamping();
        world.PlaceBody(this);
        return Body;
    }

    internal void ApplyMotionType()
    {
        if (Body == null)
            return;
        // Not being simulated wins over kinematic, so such a body stands still as static whatever
        // its flag says.
        var wanted = !IsSimulated ? MotionType.Static : isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (Body.MotionType == wanted)
            return;
        Body.MotionType = wanted;
        // Mass changes are skipped while the body isn't dynamic, so they are caught up with here.
        if (wanted == MotionType.Dynamic)
            UpdateMassInertia();
    }

    /// <summary>Mass from the property; inertia shaped by the solid shapes.</summary>
    internal void UpdateMassInertia()
    {
        if (Body == null || Body.MotionType != MotionType.Dynamic)
            return;
        JSymmetricMatrix sum = JSymmetricMatrix.Zero;
        float shapeMass = 0;
        foreach (var c in Colliders)
        {
            // Triggers add neither weight nor inertia.
            if (c.IsTrigger)
                continue;
            foreach (var s in c.Shapes)
            {
                s.CalculateMassInertia(out var inertia, out _, out var m);
                sum = JSymmetricMatrix.Add(sum, inertia);
                shapeMass += m;
            }
        }
        if (shapeMass <= 0)
        {
            // With no solid shape there is nothing to shape the inertia by, so a diagonal one
            // equal to the mass keeps the body able to turn.
            Body.SetMassInertia(JSymmetricMatrix.CreateScale(mass, mass, mass), mass, false);
            return;
        }
        // The shapes' own masses only set the proportions: if they add up to 4 and the mass is
        // 1200, the summed inertia is multiplied by 300.
        var k = mass / shapeMass;
        var scaled = new JSymmetricMatrix(sum.M11 * k, sum.M12 * k, sum.M13 * k, sum.M22 * k, sum.M23 * k, sum.M33 * k);
        Body.SetMassInertia(scaled, mass, false);
    }

    private void ApplyDamping()
    {
        if (Body == null)
            return;
        var dt = Runtime.Time.FixedDeltaTime;
        // The share of speed to lose, in a form that stays below 1 however large a finite drag is:
        // drag 1 with a step of 0.02 gives 0.02 / 1.02, about 0.0196. It uses the step length at
        // the time of the call, so a later change of that length needs another call.
        Body.Damping = (drag * dt / (1 + drag * dt), angularDrag * dt / (1 + angularDrag * dt));
    }

    private Vector3 InverseInertiaTimes(Vector3 v)
    {
        var inv = Body!.Data.InverseInertiaWorld;
        return JVector.Transform(v, inv);
    }

    private Vector3 InertiaTimes(Vector3 v)
    {
        var inv = Body!.Data.InverseInertiaWorld;
        // The body holds only the inverse, in world axes, so it is inverted back. AddTorque turns
        // kinematic bodies away before this.
        JSymmetricMatrix.Inverse(inv, out var inertia);
        return JVector.Transform(v, inertia);
    }
}
