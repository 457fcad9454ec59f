/*
 * Turns an edge-length vector into a single Jitter box, rebuilding the shapes whenever the size
 * changes.
 */
using System.Numerics;

using Jitter2.Collision.Shapes;

namespace Skidline.Engine.Physics;

/// <summary>A box of full edge lengths <see cref="Size"/>.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set { size = value; Rebuild(); }
    }

    internal override void CreateShapes(List<RigidBodyShape> into, Vector3 scale)
    {
        // Abs lets mirrored scales through, and the 1e-3 floor below gives a flat axis some
        // thickness.
        var s = Vector3.Abs(size * scale);
        into.Add(new BoxShape(MathF.Max(s.X, 1e-3f), MathF.Max(s.Y, 1e-3f), MathF.Max(s.Z, 1e-3f)));
    }
}
