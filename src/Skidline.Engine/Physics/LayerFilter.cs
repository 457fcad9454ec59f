using Jitter2.Collision;

namespace Skidline.Engine.Physics;

/// <summary>
/// Lets two shapes meet only when the layer matrix allows their objects' layers. A body riding
/// upright on its wheels skips the floor triangles under it: the wheels carry it there, and those
/// tests were most of the cost of a car on a mesh road. Walls, other bodies and a car on its roof
/// still collide.
/// </summary>
internal sealed class LayerFilter : IBroadPhaseFilter
{
    private readonly LayerMatrix layers;

    public LayerFilter(LayerMatrix layers)
    {
        this.layers = layers;
    }

    public bool Filter(IDynamicTreeProxy a, IDynamicTreeProxy b)
    {
        if (a is not IColliderShape sa || b is not IColliderShape sb)
            return true;
        if (RidesOver(sa, sb) || RidesOver(sb, sa))
            return false;
        return layers.Collides(sa.Owner.GameObject.Layer, sb.Owner.GameObject.Layer);
    }

    private static bool RidesOver(IColliderShape body, IColliderShape ground) =>
        ground is MeshTriangleShape { IsFloor: true } && body.Owner.AttachedRigidbody is { RidesOnWheels: true };
}
