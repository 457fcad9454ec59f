namespace Skidline.Engine.Render;

/// <summary>
/// What a renderer draws: the enabled renderers, lights, particle systems, shadows and cameras
/// of the loaded scenes. Components add themselves when enabled and leave when disabled, so a
/// renderer walks these lists each frame without searching the scene.
/// </summary>
public sealed class RenderWorld : IRuntimeSystem
{
    private int particleSeed = 12345;

    public List<MeshRenderer> Renderers { get; } = new();
    public List<Light> Lights { get; } = new();
    public List<ParticleSystem> ParticleSystems { get; } = new();
    public List<BlobShadow> Shadows { get; } = new();
    public List<Camera> Cameras { get; } = new();
    public List<SceneLighting> Lightings { get; } = new();

    /// <summary>
    /// Bumped when a static renderer comes or goes, so culling built from the static ones is
    /// redone only then, not each time effects or cars switch their own renderers on and off.
    /// </summary>
    public int StaticRenderersVersion { get; private set; }

    /// <summary>Size of the window's drawing area in pixels (headless: 1280×720).</summary>
    public Screen Screen { get; } = new();

    /// <summary>The render world of a runtime, made on first use.</summary>
    public static RenderWorld Of(Runtime runtime) => runtime.GetOrAddSystem(static _ => new RenderWorld());

    /// <summary>The camera the scene is seen through: the highest depth, a "MainCamera" tag winning ties.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? best = null;
            foreach (var c in Cameras)
            {
                if (best == null || c.Depth > best.Depth || (c.Depth == best.Depth && c.CompareTagMain() && !best.CompareTagMain()))
                    best = c;
            }
            return best;
        }
    }

    /// <summary>The scene's sky, fog and ambient settings; defaults when the scene has none.</summary>
    public SceneLighting? Lighting => Lightings.Count > 0 ? Lightings[^1] : null;

    internal void StaticRenderersChanged() => StaticRenderersVersion++;

    internal int NextParticleSeed() => particleSeed = unchecked(particleSeed * 1103515245 + 12345);
}
