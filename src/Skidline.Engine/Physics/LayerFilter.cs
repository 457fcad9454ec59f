using Jitter2.Collision;

namespace Skidline.Engine.Physics;

/// <summary>Lets two shapes meet only when the layer matrix allows their objects' layers.</summary>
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
        return layers.Collides(sa.Owner.GameObject.Layer, sb.Owner.GameObject.Layer);
    }
}
