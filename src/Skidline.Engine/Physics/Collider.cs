using System.Numerics;

using Jitter2.Collision.Shapes;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Skidline.Engine.Physics;

/// <summary>
/// Base of every shape collider. Under a <see cref="Rigidbody"/> its shapes join that body
/// (a car is one body with several shapes); otherwise it is static and follows its transform.
/// It takes part in the simulation only while active and enabled.
/// </summary>
public abstract class Collider : Component, ICollider
{
    private static int nextId;
    private bool isTrigger;
    private Vector3 center;

    internal readonly List<RigidBodyShape> Shapes = new();

    internal int Id { get; } = Interlocked.Increment(ref nextId);
    internal JBody? Body { get; set; }
    internal bool OwnsBody { get; set; }

    /// <summary>A static collider's own body while it is switched off, emptied and kept for its next time on.</summary>
    internal JBody? SpareBody { get; set; }
    internal bool IsAttached => Body != null;
    internal int TransformVersion { get; set; }
    internal int LayerSeen { get; set; }

    /// <summary>The body, placement and scale the kept shapes were built for.</summary>
    internal (Rigidbody? Body, Vector3 Offset, Quaternion Turn, Vector3 Scale) ShapesBuiltFor { get; set; }

    /// <summary>A trigger reports overlaps through the trigger hooks and never pushes anything.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set { isTrigger = value; Rebuild(); }
    }

    /// <summary>Offset of the shape in the object's own axes.</summary>
    public Vector3 Center
    {
        get => center;
        set { center = value; Rebuild(); }
    }

    /// <summary>Surface kind reported to wheels and ray casts standing on this collider.</summary>
    public PhysicsMaterial? Material { get; set; }

    public Rigidbody? AttachedRigidbody { get; internal set; }

    GameObject ICollider.GameObject => GameObject;

    /// <summary>Adds this collider's Jitter shapes, in the object's own frame scaled by <paramref name="scale"/>.</summary>
    internal abstract void CreateShapes(List<RigidBodyShape> into, Vector3 scale);

    /// <summary>Mesh colliders never join a moving body.</summary>
    internal virtual bool StaticOnly => false;

    protected internal override void OnEnable() => PhysicsWorld.Of(Runtime).Attach(this);

    protected internal override void OnDisable() => PhysicsWorld.Of(Runtime).Detach(this);

    protected internal override void OnDestroy()
    {
        if (SpareBody != null)
            PhysicsWorld.Of(Runtime).DropSpareBody(this);
    }

    /// <summary>Rebuilds the shapes after a change of size or kind.</summary>
    protected void Rebuild()
    {
        if (!IsAttached)
        {
            Shapes.Clear();
            return;
        }
        var world = PhysicsWorld.Of(Runtime);
        world.Detach(this);
        Shapes.Clear();
        world.Attach(this);
    }
}
