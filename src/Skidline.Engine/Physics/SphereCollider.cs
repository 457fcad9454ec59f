/*
 * Supplies a sphere shape, rebuilt whenever the radius changes.
 */
using System.Numerics;

using Jitter2.Collision.Shapes;

namespace Skidline.Engine.Physics;

public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set { radius = value; Rebuild(); }
    }

    internal override void CreateShapes(List<RigidBodyShape> into, Vector3 scale)
    {
        var s = Vector3.Abs(scale);
        // Spheres can't stretch, so the largest axis scale counts: radius 0.5 at scale (1, -3, 2)
        // gives 1.5.
        into.Add(new SphereShape(MathF.Max(radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z)), 1e-3f)));
    }
}
