using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Skidline.Engine.Physics;

/// <summary>A Jitter shape that knows the collider it belongs to.</summary>
internal interface IColliderShape
{
    Collider Owner { get; }
}

/// <summary>A convex shape placed on its body, carrying its collider.</summary>
internal sealed class ColliderShape : TransformedShape, IColliderShape
{
    public ColliderShape(Collider owner, RigidBodyShape shape, JVector translation, JMatrix orientation)
        : base(shape, translation, orientation)
    {
        Owner = owner;
    }

    public Collider Owner { get; }
}

/// <summary>One triangle of a static mesh collider.</summary>
internal sealed class MeshTriangleShape : TriangleShape, IColliderShape
{
    public MeshTriangleShape(Collider owner, TriangleMesh mesh, int index, bool isFloor) : base(mesh, index)
    {
        Owner = owner;
        IsFloor = isFloor;
    }

    public Collider Owner { get; }

    /// <summary>Faces mostly up: ground that wheels stand on, not a wall.</summary>
    public bool IsFloor { get; }
}
