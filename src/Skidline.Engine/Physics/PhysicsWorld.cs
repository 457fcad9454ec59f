using System.Numerics;

using Jitter2.Collision.Shapes;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Jitter2;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Skidline.Engine.Physics;

/// <summary>
/// The runtime's physics: a Jitter world stepped once per fixed step, with the wheels pushed
/// first, then poses written back to transforms and the contact hooks delivered.
/// </summary>
public sealed partial class PhysicsWorld : IRuntimeSystem, IDisposable
{
    private readonly World world = new();
    private readonly List<Rigidbody> bodies = new();
    private readonly List<Collider> staticColliders = new();
    private readonly ContactTracker contacts;
    private readonly TriggerTracker triggers;
    // Sized up front: the first layer change in a run (a car's protection) allocated it.
    private readonly List<Arbiter> arbiterScratch = new(16);
    private readonly List<Collider> colliderScratch = new();
    private readonly PairTableSize pairTable;
    private int layerVersionSeen;

    public PhysicsWorld(Runtime runtime)
    {
        Runtime = runtime;
        contacts = new ContactTracker();
        triggers = new TriggerTracker();
        world.DynamicTree.Filter = MayMeet;
        world.BroadPhaseFilter = new LayerFilter(Layers, triggers);
        world.NarrowPhaseFilter = new TriangleEdgeCollisionFilter();
        world.SubstepCount = 1;
        // Jitter reinserts some leaves of its tree at every step to keep it tidy. Bodies that move
        // are reinserted as they go anyway, and wheel rays read cached regions: the upkeep cost
        // about a tenth of a pursuit's Jitter step and bought nothing measurable back.
        world.DynamicTree.EnableAutomaticOptimization = false;
        // Jitter meets new contacts in the order of a pair table hashed with a seed drawn per
        // process, and its regular solver takes them in that order: a car touching a wall with
        // two shapes came out differently in each process. This mode sorts them by shape first.
        world.SolveMode = SolveMode.Deterministic;
        JitterWarmUp.Pools(world);
        pairTable = new PairTableSize(world.DynamicTree);
    }

    /// <summary>
    /// Whether two shapes may ever touch. Two colliders without a rigidbody never move by
    /// themselves: Jitter would still pair each road triangle with the walls beside it when the
    /// scene is built, and test those pairs every step for the whole run (a pursuit map's
    /// thousands of them were most of its collision cost), and a trigger lying on the road
    /// would be reported staying there at every step.
    /// </summary>
    private static bool MayMeet(IDynamicTreeProxy a, IDynamicTreeProxy b) =>
        World.DefaultDynamicTreeFilter(a, b)
        && (a is not IColliderShape { Owner.AttachedRigidbody: null } || b is not IColliderShape { Owner.AttachedRigidbody: null });

    public static PhysicsWorld Of(Runtime runtime) => runtime.GetOrAddSystem(static r => new PhysicsWorld(r));

    public Runtime Runtime { get; }
    public LayerMatrix Layers { get; } = new();

    public Vector3 Gravity
    {
        get => world.Gravity;
        set => world.Gravity = value;
    }

    /// <summary>Jitter sub-steps per fixed step.</summary>
    public int SubstepCount
    {
        get => world.SubstepCount;
        set => world.SubstepCount = Math.Max(1, value);
    }

    public int BodyCount => bodies.Count;

    /// <summary>Bodies in the Jitter world, static colliders' and disabled rigidbodies' included.</summary>
    internal int JitterBodyCount => world.RigidBodies.Count;

    /// <summary>Jitter's tree of every shape's bounds.</summary>
    internal Jitter2.Collision.DynamicTree Tree => world.DynamicTree;

    void IRuntimeSystem.FixedStep(float dt) => Step(dt);

    /// <summary>One fixed step: transforms moved by code, wheels, forces, the solver, poses back, hooks.</summary>
    public void Step(float dt)
    {
        if (dt <= 0)
            return;
        JitterWarmUp.OnThisThread();
        SyncMovedTransforms();
        DropForbiddenContacts();
        pairTable.Trim();
        // Nothing moves while the wheels cast: their rays may pass whole bodies by one box.
        if (movingShapes.Count <= MovingShapesForRegion)
            bodyBounds.Take(movingShapes, world.DynamicTree);
        try
        {
            for (var i = 0; i < bodies.Count; i++)
                PushBody(bodies[i], dt);
        }
        finally
        {
            bodyBounds.Drop();
        }
        triggers.BeginStep();
        world.Step(dt, false);
        for (var i = 0; i < bodies.Count; i++)
            WriteBack(bodies[i]);
        triggers.EndStep();
        contacts.Dispatch();
        triggers.Dispatch();
    }

    internal JBody CreateJitterBody()
    {
        var body = world.CreateRigidBody();
        body.BeginCollide += a => { if (a.Body1 == body) contacts.Begin(a); };
        body.EndCollide += a => { if (a.Body1 == body) contacts.End(a); };
        return body;
    }

    internal void PlaceBody(Rigidbody rb)
    {
        var t = rb.Transform;
        var body = rb.Body!;
        body.Orientation = t.Rotation;
        body.Position = t.Position + Vector3.Transform(rb.CenterOfMass, t.Rotation);
        rb.TransformVersion = t.Version;
    }

    internal void AddBody(Rigidbody rb)
    {
        rb.EnsureBody(this);
        if (!bodies.Contains(rb))
            bodies.Add(rb);
        rb.IsSimulated = true;
        rb.ApplyMotionType();
        PlaceBody(rb);
        rb.Stop();
        // Colliders enabled before their body existed, or on a body that was switched off.
        colliderScratch.Clear();
        rb.GameObject.GetComponentsInChildren(colliderScratch, includeInactive: false);
        foreach (var c in colliderScratch)
            if (c.IsActiveAndEnabled && c.AttachedRigidbody != rb && FindBodyFor(c) == rb)
            {
                Detach(c);
                Attach(c);
            }
        rb.UpdateMassInertia();
    }

    internal void RemoveBody(Rigidbody rb)
    {
        bodies.Remove(rb);
        for (var i = rb.Colliders.Count - 1; i >= 0; i--)
            Detach(rb.Colliders[i]);
        rb.IsSimulated = false;
        rb.ApplyMotionType();
        rb.GroundedWheelCount = 0;
    }

    /// <summary>Takes a destroyed static collider's kept body out of the world.</summary>
    internal void DropSpareBody(Collider c)
    {
        if (c.SpareBody is { } body)
            DestroyBody(body);
        c.SpareBody = null;
        c.Shapes.Clear();
    }

    internal void DestroyBody(JBody body)
    {
        if (body.IsValid)
            world.Remove(body);
    }

    internal void Attach(Collider c)
    {
        if (c.IsAttached || !c.IsActiveAndEnabled)
            return;
        var rb = c.StaticOnly ? null : FindBodyFor(c);
        var t = c.Transform;
        JBody body;
        Vector3 offset;
        Quaternion turn;
        if (rb != null)
        {
            body = rb.EnsureBody(this);
            var bodyRot = rb.Transform.Rotation;
            var inv = Quaternion.Inverse(bodyRot);
            turn = Quaternion.Normalize(inv * t.Rotation);
            offset = Vector3.Transform(t.Position - rb.Transform.Position, inv) - rb.CenterOfMass;
        }
        else
        {
            body = c.SpareBody ?? CreateJitterBody();
            c.SpareBody = null;
            body.MotionType = MotionType.Static;
            body.Position = t.Position;
            body.Orientation = t.Rotation;
            offset = Vector3.Zero;
            turn = Quaternion.Identity;
            c.OwnsBody = true;
            staticColliders.Add(c);
            staticVersion++;
        }
        body.Tag = rb ?? (object)c;
        var builtFor = (rb, offset, turn, c.Transform.LossyScale);
        // A pooled car's colliders come back where they were on it: their shapes are kept, so
        // each trip out of the pool allocates nothing.
        if (c.Shapes.Count == 0 || !SamePlacement(c.ShapesBuiltFor, builtFor))
        {
            BuildShapes(c, offset, turn);
            c.ShapesBuiltFor = builtFor;
        }
        c.Body = body;
        c.AttachedRigidbody = rb;
        c.TransformVersion = t.Version;
        c.LayerSeen = c.GameObject.Layer;
        for (var i = 0; i < c.Shapes.Count; i++)
            body.AddShape(c.Shapes[i], MassInertiaUpdateMode.Preserve);
        if (c.Material != null)
            body.Friction = Math.Max(body.Friction, 0.2f * c.Material.Friction);
        contacts.Register(c);
        if (rb != null)
        {
            rb.Colliders.Add(c);
            foreach (var shape in c.Shapes)
                movingShapes.Add((shape, c));
            rb.UpdateMassInertia();
        }
    }

    internal void Detach(Collider c)
    {
        var body = c.Body;
        if (body == null)
            return;
        contacts.Forget(c);
        triggers.Forget(c);
        if (c.OwnsBody)
        {
            // A pickup switched off and on again gets its body and shapes back: nothing is allocated.
            for (var i = 0; i < c.Shapes.Count; i++)
                body.RemoveShape(c.Shapes[i], MassInertiaUpdateMode.Preserve);
            c.SpareBody = body;
            staticColliders.Remove(c);
            c.OwnsBody = false;
            staticVersion++;
        }
        else if (body.IsValid)
            for (var i = 0; i < c.Shapes.Count; i++)
                body.RemoveShape(c.Shapes[i], MassInertiaUpdateMode.Preserve);
        var rb = c.AttachedRigidbody;
        if (rb != null)
            foreach (var shape in c.Shapes)
                movingShapes.Remove((shape, c));
        // Shapes are kept for the way back, unless their body went.
        if (!body.IsValid)
            c.Shapes.Clear();
        c.Body = null;
        c.AttachedRigidbody = null;
        if (rb != null)
        {
            rb.Colliders.Remove(c);
            rb.UpdateMassInertia();
        }
    }

    /// <summary>Re-places every shape of a body, after its centre of mass moved.</summary>
    internal void ReplaceShapes(Rigidbody rb)
    {
        var attached = rb.Colliders.ToArray();
        foreach (var c in attached)
            Detach(c);
        if (rb.Body != null && rb.IsSimulated)
            PlaceBody(rb);
        foreach (var c in attached)
            Attach(c);
    }

    // The placement is worked out from world poses, so a car parked elsewhere gives it back
    // with rounding noise far below a millimetre.
    private static bool SamePlacement((Rigidbody? Body, Vector3 Offset, Quaternion Turn, Vector3 Scale) kept,
        (Rigidbody? Body, Vector3 Offset, Quaternion Turn, Vector3 Scale) now) =>
        kept.Body == now.Body
        && Vector3.DistanceSquared(kept.Offset, now.Offset) < PlacementTolerance * PlacementTolerance
        && MathF.Min((kept.Turn - now.Turn).Length(), (kept.Turn + now.Turn).Length()) < PlacementTolerance
        && Vector3.DistanceSquared(kept.Scale, now.Scale) < PlacementTolerance * PlacementTolerance;

    private const float PlacementTolerance = 1e-4f;

    private static Rigidbody? FindBodyFor(Collider c)
    {
        var rb = c.GetComponentInParent<Rigidbody>();
        return rb != null && rb.Enabled && !rb.IsDestroyed ? rb : null;
    }

    private static void BuildShapes(Collider c, Vector3 offset, Quaternion turn)
    {
        c.Shapes.Clear();
        var raw = new List<RigidBodyShape>();
        c.CreateShapes(raw, c.Transform.LossyScale);
        var orientation = JMatrix.CreateFromQuaternion(turn);
        var translation = offset + Vector3.Transform(c.Center * c.Transform.LossyScale, turn);
        foreach (var s in raw)
            c.Shapes.Add(s is IColliderShape ? s : new ColliderShape(c, s, translation, orientation));
    }

    public void Dispose() => world.Dispose();
}
