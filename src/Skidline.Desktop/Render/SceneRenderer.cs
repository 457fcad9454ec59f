using System.Numerics;

using Raylib_cs;
using Skidline.Engine.Render;
using Skidline.Engine;
using static Raylib_cs.Raylib;
using Camera = Skidline.Engine.Render.Camera;
using EngineMaterial = Skidline.Engine.Render.Material;

namespace Skidline.Desktop.Render;

/// <summary>
/// Draws the 3D part of a frame: sky, opaque meshes (culled by cell and frustum), blob
/// shadows, transparent meshes far to near, particles. The view mirrors world x, because the
/// engine's axes are left-handed and GL's are right-handed.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private const int ReleaseAfterFrames = 120;
    private static readonly EngineMaterial DefaultMaterial = new("default", Color32.White);
    private static readonly SceneLighting DefaultLighting = new();
    private readonly LitShader shader = new();
    private readonly MeshCache meshes = new();
    private readonly EffectsRenderer effects = new();
    private readonly CullingGrid grid = new();
    private readonly LightGatherer lights = new();
    private readonly List<MeshRenderer> visible = new();
    private readonly List<(float Distance, MeshRenderer Renderer)> transparent = new();
    private Scene? meshesScene;
    private int framesInScene;
    private Scene? warnedScene;

    /// <summary>Triangles drawn in the last frame.</summary>
    public int TrianglesDrawn { get; private set; }
    public int DrawCalls { get; private set; }

    public void Draw(Runtime runtime, QualitySettings quality, int width, int height)
    {
        var world = RenderWorld.Of(runtime);
        var cam = world.MainCamera;
        TrianglesDrawn = 0;
        DrawCalls = 0;
        if (cam == null)
        {
            ClearBackground(new Color(20, 22, 30, 255));
            if (world.Renderers.Count > 0 && warnedScene != runtime.ActiveScene)
            {
                warnedScene = runtime.ActiveScene;
                runtime.Log.Write($"Scene {runtime.ActiveScene.Name} has meshes but no enabled camera: nothing 3D is drawn");
            }
            return;
        }
        var lighting = world.Lighting ?? DefaultLighting;
        SkyPainter.Paint(cam, lighting, width, height);
        var drawDistance = MathF.Min(cam.FarClip, lighting.DrawDistance * quality.DrawDistanceScale);
        var view = ViewFrustum.From(cam, width / (float)height, drawDistance);

        grid.Refresh(world.Renderers, world.StaticRenderersVersion, runtime.ActiveScene.GetHashCode());
        visible.Clear();
        grid.Collect(view, visible);
        foreach (var r in world.Renderers)
            if (!r.IsStatic && r.Mesh != null && view.Sees(r.WorldBounds))
                visible.Add(r);
        lights.Gather(world.Lights, view, quality.MaxLights);

        var t = cam.Transform;
        var camera3D = new Camera3D(ColorMath.Mirror(t.Position), ColorMath.Mirror(t.Position + t.Forward),
            ColorMath.Mirror(t.Up), cam.FieldOfView, CameraProjection.Perspective);
        Rlgl.SetClipPlanes(cam.NearClip, drawDistance * 1.05f);
        BeginMode3D(camera3D);
        Rlgl.MultMatrixf(Matrix4x4.CreateScale(-1f, 1f, 1f));
        SetFrameUniforms(lighting, t.Position, drawDistance, quality);

        transparent.Clear();
        foreach (var r in visible)
        {
            if (!r.IsActiveAndEnabled)
                continue;
            var m = r.Material ?? DefaultMaterial;
            if (m.Transparent)
                transparent.Add((Vector3.DistanceSquared(r.WorldBounds.Center, t.Position), r));
            else
                DrawRenderer(r, m);
        }

        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        if (quality.BlobShadows)
        {
            Rlgl.DrawRenderBatchActive();
            effects.DrawShadows(world.Shadows, view);
            Rlgl.DrawRenderBatchActive();
        }
        SortFarToNear(transparent);
        foreach (var (_, r) in transparent)
            DrawRenderer(r, r.Material!);
        effects.DrawParticles(world.ParticleSystems, view, t.Right, t.Up, quality.ParticleShare);
        effects.DrawGlows(visible, t.Right, t.Up, Darkness(lighting));
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        EndMode3D();

        ReleaseOldScenesMeshes(runtime.ActiveScene, world);
    }

    public void Dispose()
    {
        meshes.Dispose();
        effects.Dispose();
        shader.Dispose();
    }

    // Two seconds into a new scene, the GPU meshes it has not drawn nor holds in an enabled
    // renderer are freed. Only then: freeing meshes merely out of view made every one that came
    // back into view upload and allocate again during the race.
    private void ReleaseOldScenesMeshes(Scene scene, RenderWorld world)
    {
        if (scene != meshesScene)
        {
            meshesScene = scene;
            framesInScene = 0;
            meshes.ClearUsed();
        }
        if (++framesInScene != ReleaseAfterFrames)
            return;
        foreach (var r in world.Renderers)
            if (r.Mesh != null)
                meshes.MarkUsed(r.Mesh);
        meshes.ReleaseUnused();
    }

    // 0 on a bright day, 1 on a black night, from how much light the sky gives.
    private static float Darkness(SceneLighting lighting)
    {
        var sky = lighting.AmbientSky;
        var brightness = (sky.R * 0.3f + sky.G * 0.59f + sky.B * 0.11f) / 255f;
        return Math.Clamp(1f - brightness * 2.2f, 0f, 1f);
    }

    private void SetFrameUniforms(SceneLighting lighting, Vector3 eye, float drawDistance, QualitySettings quality)
    {
        // Fog must have swallowed everything by the draw distance, whatever the scene asked for.
        var density = MathF.Max(lighting.FogDensity, 1.6f / drawDistance);
        shader.SetFrame(lights.SunDirection, lights.SunColor, lighting.AmbientSky.ToRgb(), lighting.AmbientGround.ToRgb(),
            eye, lighting.FogColor.ToRgb(), density, quality.Specular);
        lights.Apply(shader);
    }

    private void DrawRenderer(MeshRenderer r, EngineMaterial m)
    {
        var source = r.Mesh!;
        if (source.IndexCount == 0)
            return;
        var gpu = meshes.Get(source);
        var emission = m.EmissionEnabled ? m.EmissionColor.ToRgb() : Vector3.Zero;
        shader.SetSurface(m.Color.ToRaylib(), emission, m.Unlit);
        DrawMesh(gpu, shader.Material, Matrix4x4.Transpose(r.Transform.LocalToWorld));
        TrianglesDrawn += source.TriangleCount;
        DrawCalls++;
    }

    // Insertion sort: the list is short and mostly in last frame's order, and List.Sort would allocate a delegate.
    private static void SortFarToNear(List<(float Distance, MeshRenderer Renderer)> items)
    {
        for (var i = 1; i < items.Count; i++)
        {
            var item = items[i];
            var j = i - 1;
            while (j >= 0 && items[j].Distance < item.Distance)
            {
                items[j + 1] = items[j];
                j--;
            }
            items[j + 1] = item;
        }
    }
}
