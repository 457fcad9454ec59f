using System.Numerics;

using Jitter2.Collision;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Skidline.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private int rayMask;
    private bool rayHitsTriggers;
    private JBody? rayIgnores;

    /// <summary>
    /// The first collider along a ray, on the layers of <paramref name="layerMask"/>, skipping
    /// <paramref name="ignore"/>'s shapes. A caller casting from about the same place every frame
    /// keeps a <paramref name="region"/> for its rays.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.MaxValue,
        int layerMask = LayerMatrix.AllLayers, bool hitTriggers = false, Rigidbody? ignore = null, RayRegion? region = null) =>
        Raycast(origin, direction, out hit, maxDistance, layerMask, hitTriggers, ignore?.Body, region);

    internal bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask,
        bool hitTriggers, JBody? ignore, RayRegion? region = null)
    {
        hit = default;
        var length = direction.Length();
        if (!(length > 1e-9f) || !(maxDistance > 0))
            return false;
        var dir = direction / length;
        rayMask = layerMask;
        rayHitsTriggers = hitTriggers;
        rayIgnores = ignore;
        if (!Cast(origin, dir, maxDistance, region, out var proxy, out var normal, out var lambda))
        {
            // A ray exactly through a shared mesh edge can slip between the triangles.
            var nudge = MathF.Abs(dir.Y) < 0.9f ? new Vector3(0, 1e-3f, 0) : new Vector3(1e-3f, 0, 1e-3f);
            if (!Cast(origin + nudge, dir, maxDistance, region, out proxy, out normal, out lambda))
            {
                rayIgnores = null;
                return false;
            }
        }
        rayIgnores = null;
        var owner = ((IColliderShape)proxy!).Owner;
        hit = new RaycastHit(owner, origin + dir * lambda, normal, lambda);
        return true;
    }

    private bool AcceptRayOwner(Collider c)
    {
        if (c.IsTrigger && !rayHitsTriggers)
            return false;
        if (rayIgnores != null && c.Body == rayIgnores)
            return false;
        return (rayMask & (1 << (c.GameObject.Layer & 31))) != 0;
    }
}
