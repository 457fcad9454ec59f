namespace Skidline.Engine.Render;

/// <summary>Draws a mesh with a material at its object's transform.</summary>
public sealed class MeshRenderer : Component
{
    private int boundsTransformVersion = -1;
    private int boundsMeshVersion = -1;
    private Mesh? boundsMesh;
    private Bounds worldBounds = Bounds.Empty;
    private bool isStatic;

    public Mesh? Mesh { get; set; }
    public Material? Material { get; set; }

    /// <summary>Never moves once the scene is built; the renderer may group it into culling cells.</summary>
    public bool IsStatic
    {
        get => isStatic;
        set
        {
            if (isStatic == value)
                return;
            isStatic = value;
            RenderWorld.Of(Runtime).StaticRenderersChanged();
        }
    }

    /// <summary>The mesh's bounds in world space, recomputed only when the mesh or transform changed.</summary>
    public Bounds WorldBounds
    {
        get
        {
            if (Mesh == null)
                return Bounds.Empty;
            if (boundsMesh != Mesh || boundsMeshVersion != Mesh.Version || boundsTransformVersion != Transform.Version)
            {
                boundsMesh = Mesh;
                boundsMeshVersion = Mesh.Version;
                boundsTransformVersion = Transform.Version;
                worldBounds = Mesh.Bounds.Transformed(Transform.LocalToWorld);
            }
            return worldBounds;
        }
    }

    protected internal override void OnEnable()
    {
        var world = RenderWorld.Of(Runtime);
        world.Renderers.Add(this);
        if (isStatic)
            world.StaticRenderersChanged();
    }

    protected internal override void OnDisable()
    {
        var world = RenderWorld.Of(Runtime);
        world.Renderers.Remove(this);
        if (isStatic)
            world.StaticRenderersChanged();
    }
}
