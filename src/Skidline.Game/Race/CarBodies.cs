using Skidline.Engine.Physics;
using Skidline.Engine;

namespace Skidline.Game.Race;

/// <summary>Which car a collider belongs to: the car's colliders sit on child objects of its body.</summary>
public static class CarBodies
{
    public static GameObject Of(ICollider collider) => (collider as Collider)?.AttachedRigidbody?.GameObject ?? collider.GameObject;
}
