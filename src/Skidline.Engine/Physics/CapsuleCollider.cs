/*
 * Turns a radius and a full height into a single Jitter capsule, rebuilding on each change of
 * either.
 */
using System.Numerics;

using Jitter2.Collision.Shapes;

namespace Skidline.Engine.Physics;

/// <summary>A capsule along the object's up axis; <see cref="Height"/> includes both caps.</summary>
public sealed class CapsuleCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;

    public float Radius
    {
        get => radius;
        set { radius = value; Rebuild(); }
    }

    public float Height
    {
        get => height;
        set { height = value; Rebuild(); }
    }

    internal override void CreateShapes(List<RigidBodyShape> into, Vector3 scale)
    {
        var s = Vector3.Abs(scale);
        // A capsule's cross-section stays round, so the wider of the X and Z scales decides.
        var r = MathF.Max(radius * MathF.Max(s.X, s.Z), 1e-3f);
        // CapsuleShape takes the length without caps: height 2 and radius 0.5 give 1. A height
        // below two radii gives 0, leaving a sphere.
        var length = MathF.Max(height * s.Y - 2 * r, 0f);
        into.Add(new CapsuleShape(r, length));
    }
}
