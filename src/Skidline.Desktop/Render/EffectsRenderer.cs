/*
 * Batches textured quads through rlgl for ground shadows, lamp glows and particles. The
 * constructor generates two radial gradient textures, so it needs an open GL context, and Dispose
 * frees them. Each draw method binds a texture, opens a quad batch, emits four corners per item
 * through Quad and Vertex, then closes the batch and unbinds. SceneRenderer calls them inside 3D
 * mode with depth writes and backface culling off, which keeps overlapping soft quads from hiding
 * one another.
 */
using System.Numerics;

using Raylib_cs;
using Skidline.Engine.Render;
using static Raylib_cs.Raylib;

namespace Skidline.Desktop.Render;

/// <summary>Blob shadows and particles: soft textured quads drawn after the opaque scene.</summary>
public sealed class EffectsRenderer : IDisposable
{
    private readonly Texture2D blob;
    private readonly Texture2D puff;

    public EffectsRenderer()
    {
        // The blob is black and only its alpha falls off, while the puff is white so that the
        // vertex colour can tint it.
        var img = GenImageGradientRadial(64, 64, 0.45f, new Color(0, 0, 0, 255), new Color(0, 0, 0, 0));
        blob = LoadTextureFromImage(img);
        UnloadImage(img);
        img = GenImageGradientRadial(64, 64, 0.15f, new Color(255, 255, 255, 255), new Color(255, 255, 255, 0));
        puff = LoadTextureFromImage(img);
        UnloadImage(img);
        SetTextureFilter(blob, TextureFilter.Bilinear);
        SetTextureFilter(puff, TextureFilter.Bilinear);
    }

    public void DrawShadows(List<BlobShadow> shadows, in ViewFrustum view)
    {
        Rlgl.SetTexture(blob.Id);
        Rlgl.Begin(DrawMode.Quads);
        foreach (var s in shadows)
        {
            // Lifted slightly so the quad does not flicker against ground at the same height.
            var c = s.WorldCenter + new Vector3(0f, 0.02f, 0f);
            var half = MathF.Max(s.Size.X, s.Size.Y) * 0.75f;
            if (!view.SeesSphere(c, half))
                continue;
            var fwd = s.Transform.Forward with { Y = 0f };
            // A transform pointing straight up or down leaves no horizontal direction, and
            // normalizing that zero vector would give NaN corners.
            fwd = fwd.LengthSquared() > 1e-6f ? Vector3.Normalize(fwd) : Vector3.UnitZ;
            var right = new Vector3(fwd.Z, 0f, -fwd.X);
            // Dark out to about half the radius, then fading: the patch is drawn a little larger than the size.
            var r = right * s.Size.X * 0.62f;
            // These are half extents: a size of 2 by 4 gives 1.24 and 2.32, so the patch measures
            // 2.48 by 4.64.
            var f = fwd * s.Size.Y * 0.58f;
            Quad(c - r - f, c + r - f, c + r + f, c - r + f, new Color(0, 0, 0, (int)(Math.Clamp(s.Opacity, 0f, 1f) * 255)));
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// A soft additive halo over each lit emissive surface, stronger the darker the scene, so lamps
    /// and brake lights read from a distance at night.
    /// </summary>
    public void DrawGlows(List<MeshRenderer> visible, Vector3 camRight, Vector3 camUp, float darkness)
    {
        if (darkness <= 0.05f)
            return;
        BeginBlendMode(BlendMode.Additive);
        Rlgl.SetTexture(puff.Id);
        Rlgl.Begin(DrawMode.Quads);
        foreach (var r in visible)
        {
            var m = r.Material;
            if (m == null || !m.EmissionEnabled || !r.IsActiveAndEnabled)
                continue;
            // The halo follows the surface's outline as the camera sees it: a bar for a row of lamps.
            var b = r.WorldBounds;
            var size = b.Size;
            // Half the width of the axis-aligned box as projected on the camera's right axis, plus
            // a 0.25 margin. With camRight (1, 0, 0) and a size X of 2 this gives 1.25.
            var across = Vector3.Dot(Vector3.Abs(camRight), size) * 0.5f + 0.25f;
            var up = Vector3.Dot(Vector3.Abs(camUp), size) * 0.5f + 0.25f;
            var e = m.EmissionColor;
            var k = darkness * 0.55f;
            // Strength goes into the colour, since additive blending adds it to the scene.
            // Darkness is at most 1 from SceneRenderer, so k stays within 0.55 and the byte casts
            // cannot overflow: 200 becomes 110.
            var glow = new Color((byte)(e.R * k), (byte)(e.G * k), (byte)(e.B * k), (byte)255);
            var c = b.Center;
            var x = camRight * across;
            var y = camUp * up;
            Quad(c - x - y, c + x - y, c + x + y, c - x + y, glow);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        EndBlendMode();
    }

    public void DrawParticles(List<ParticleSystem> systems, in ViewFrustum view, Vector3 camRight, Vector3 camUp, float share)
    {
        // Turns the share into a stride over the particle array. A share of 0.35 gives 2.86,
        // rounded to 3, so one particle in three is drawn; 0.7 rounds to 1 and draws them all. The
        // 0.05 floor avoids division by zero and caps the stride at 20.
        var step = share >= 0.99f ? 1 : Math.Max(1, (int)MathF.Round(1f / MathF.Max(share, 0.05f)));
        // Alpha-blended systems go first and additive ones second, so the blend mode changes once
        // per frame instead of once per system.
        for (var pass = 0; pass < 2; pass++)
        {
            var additive = pass == 1;
            if (additive)
                BeginBlendMode(BlendMode.Additive);
            Rlgl.SetTexture(puff.Id);
            Rlgl.Begin(DrawMode.Quads);
            foreach (var ps in systems)
            {
                // Culling is per system, with a sphere of radius 30 around the emitter; single
                // particles are not tested.
                if (ps.Additive != additive || ps.ParticleCount == 0 || !view.SeesSphere(ps.Transform.Position, 30f))
                    continue;
                var particles = ps.Particles;
                for (var i = 0; i < particles.Length; i += step)
                {
                    ref readonly var p = ref particles[i];
                    var half = ps.SizeOf(p) * 0.5f;
                    var r = camRight * half;
                    var u = camUp * half;
                    Quad(p.Position - r - u, p.Position + r - u, p.Position + r + u, p.Position - r + u, ps.ColorOf(p).ToRaylib());
                }
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
            if (additive)
                EndBlendMode();
        }
    }

    public void Dispose()
    {
        UnloadTexture(blob);
        UnloadTexture(puff);
    }

    /// <summary>
    /// Corners must run around the outline, as the texture coordinates are fixed to that order. The
    /// colour is set once and holds for all four vertices.
    /// </summary>
    private static void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Vertex(a, 0, 0);
        Vertex(b, 1, 0);
        Vertex(c, 1, 1);
        Vertex(d, 0, 1);
    }

    private static void Vertex(Vector3 p, float u, float v)
    {
        // Must precede the position, because Vertex3f emits the vertex with the current texture
        // coordinate.
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
