using Skidline.Engine.Physics;
using Skidline.Engine;

namespace Skidline.Game.Pursuit.Cops;

/// <summary>Which object a contact came from: the one that carries the collider's body, where the car tags sit.</summary>
internal static class ContactBodies
{
    public static GameObject BodyOf(ICollider other) => (other as Collider)?.AttachedRigidbody?.GameObject ?? other.GameObject;
}
