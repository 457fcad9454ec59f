/*
 * Holds one ray hit as a read-only value; material, transform and body are looked up through the
 * collider at each read, so they follow its present state, and a default value has none to ask.
 */
using System.Numerics;

namespace Skidline.Engine.Physics;

/// <summary>What a ray cast found.</summary>
public readonly struct RaycastHit
{
    public RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
    }

    public Collider Collider { get; }
    public Vector3 Point { get; }
    public Vector3 Normal { get; }
    public float Distance { get; }
    public PhysicsMaterial? Material => Collider.Material;
    public Transform Transform => Collider.Transform;
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
}
