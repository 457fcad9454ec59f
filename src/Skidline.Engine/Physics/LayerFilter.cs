using Jitter2.Collision;

namespace Skidline.Engine.Physics;

/// <summary>
/// Lets two shapes meet only when the layer matrix allows their objects' layers. A body riding
/// upright on its wheels skips the floor triangles under it: the wheels carry it there, and those
/// tests were most of the cost of a car on a mesh road. Walls, other bodies and a car on its roof
/// still collide. Pairs with a trigger go to the trigger tracker instead of the contact solver.
/// </summary>
internal sealed class LayerFilter : IBroadPhaseFilter
{
    private readonly LayerMatrix layers;
    private readonly TriggerTracker triggers;

    public LayerFilter(LayerMatrix layers, TriggerTracker triggers)
    {
        this.layers = layers;
        this.triggers = triggers;
    }

    public bool Filter(IDynamicTreeProxy a, IDynamicTreeProxy b)
    {
        if (a is not IColliderShape sa || b is not IColliderShape sb)
            return true;
        if (RidesOver(sa, sb) || RidesOver(sb, sa))
            return false;
        return layers.Collides(sa.Owner.GameObject.Layer, sb.Owner.GameObject.Layer) && !triggers.TakesPair(sa, sb);
    }

    private static bool RidesOver(IColliderShape body, IColliderShape ground) =>
        ground is MeshTriangleShape { IsFloor: true } && body.Owner.AttachedRigidbody is { RidesOnWheels: true };
}
