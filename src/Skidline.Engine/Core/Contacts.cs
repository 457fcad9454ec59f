using System.Numerics;

namespace Skidline.Engine;

/// <summary>Any collider the physics layer reports to a contact hook.</summary>
public interface ICollider
{
    GameObject GameObject { get; }
    bool IsTrigger { get; }
}

/// <summary>What a collision-began hook receives about the other side of the contact.</summary>
public readonly struct Collision
{
    public Collision(ICollider collider, GameObject gameObject, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        Collider = collider;
        GameObject = gameObject;
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
    }

    public ICollider Collider { get; }

    /// <summary>The other body's object (the object carrying the rigid body, else the collider's).</summary>
    public GameObject GameObject { get; }
    public Vector3 Point { get; }
    public Vector3 Normal { get; }
    public Vector3 RelativeVelocity { get; }
    public Transform Transform => GameObject.Transform;
}
