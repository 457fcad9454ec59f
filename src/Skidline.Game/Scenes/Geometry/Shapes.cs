using System.Numerics;

using Skidline.Engine.Render;

namespace Skidline.Game.Scenes.Geometry;

/// <summary>Low-poly primitives placed by a matrix into a mesh builder: boxes, prisms, cones, wedges.</summary>
public static class Shapes
{
    /// <summary>A box of <paramref name="size"/> centred at <paramref name="centre"/> in the frame <paramref name="m"/>.</summary>
    public static void Box(MeshBuilder b, Matrix4x4 m, Vector3 centre, Vector3 size, Color32 color, bool bottom = false)
    {
        var h = size * 0.5f;
        Vector3 P(float x, float y, float z) => Vector3.Transform(centre + new Vector3(x * h.X, y * h.Y, z * h.Z), m);
        b.AddQuad(P(-1, 1, -1), P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1), color);
        if (bottom)
            b.AddQuad(P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), P(-1, -1, 1), color);
        b.AddQuad(P(-1, -1, 1), P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), color.Scaled(0.92f));
        b.AddQuad(P(1, -1, -1), P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1), color.Scaled(0.92f));
        b.AddQuad(P(1, -1, 1), P(1, -1, -1), P(1, 1, -1), P(1, 1, 1), color.Scaled(0.85f));
        b.AddQuad(P(-1, -1, -1), P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1), color.Scaled(0.85f));
    }

    /// <summary>An upright prism (a cylinder of <paramref name="sides"/> faces) from y0 to y1, narrowing to <paramref name="topScale"/>.</summary>
    public static void Prism(MeshBuilder b, Matrix4x4 m, Vector3 baseCentre, float radius, float height, int sides, Color32 color,
        float topScale = 1f, bool cap = true)
    {
        var top = baseCentre + new Vector3(0, height, 0);
        for (var i = 0; i < sides; i++)
        {
            var a0 = 2 * MathF.PI * i / sides;
            var a1 = 2 * MathF.PI * (i + 1) / sides;
            var d0 = new Vector3(MathF.Sin(a0), 0, MathF.Cos(a0)) * radius;
            var d1 = new Vector3(MathF.Sin(a1), 0, MathF.Cos(a1)) * radius;
            var shade = color.Scaled(0.82f + 0.18f * MathF.Abs(MathF.Cos((a0 + a1) / 2)));
            var p0 = Vector3.Transform(baseCentre + d0, m);
            var p1 = Vector3.Transform(baseCentre + d1, m);
            var q0 = Vector3.Transform(top + d0 * topScale, m);
            var q1 = Vector3.Transform(top + d1 * topScale, m);
            if (topScale <= 0.001f)
                b.AddTriangle(p0, p1, q0, shade);
            else
            {
                b.AddQuad(p0, p1, q1, q0, shade);
                if (cap)
                    b.AddTriangle(Vector3.Transform(top, m), q0, q1, color);
            }
        }
    }

    /// <summary>An upright cone: a prism that ends in a point.</summary>
    public static void Cone(MeshBuilder b, Matrix4x4 m, Vector3 baseCentre, float radius, float height, int sides, Color32 color) =>
        Prism(b, m, baseCentre, radius, height, sides, color, topScale: 0f);

    /// <summary>A flat disc lying on the ground (hazard pads, shadows of props).</summary>
    public static void Disc(MeshBuilder b, Matrix4x4 m, Vector3 centre, float radius, int sides, Color32 color)
    {
        var c = Vector3.Transform(centre, m);
        for (var i = 0; i < sides; i++)
        {
            var a0 = 2 * MathF.PI * i / sides;
            var a1 = 2 * MathF.PI * (i + 1) / sides;
            var p0 = Vector3.Transform(centre + new Vector3(MathF.Sin(a0), 0, MathF.Cos(a0)) * radius, m);
            var p1 = Vector3.Transform(centre + new Vector3(MathF.Sin(a1), 0, MathF.Cos(a1)) * radius, m);
            b.AddTriangle(c, p0, p1, color);
        }
    }

    /// <summary>The frame of a prop standing at <paramref name="position"/>, turned <paramref name="yawDegrees"/> and scaled.</summary>
    public static Matrix4x4 Placed(Vector3 position, float yawDegrees, float scale = 1f) =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(yawDegrees * MathF.PI / 180f) * Matrix4x4.CreateTranslation(position);
}
