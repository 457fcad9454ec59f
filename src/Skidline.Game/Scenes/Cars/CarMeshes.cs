using System.Numerics;

using Skidline.Engine.Render;
using Skidline.Game.Data.Cars;
using Skidline.Game.Data;
using Skidline.Game.Scenes.Geometry;

namespace Skidline.Game.Scenes.Cars;

/// <summary>
/// A car's body lofted from its own side profile and plan outline: the painted shell (drawn with
/// the car's paint material), the glazed cabin above the beltline, and a wheel with its rim. The
/// origin is on the ground between the axles; the nose points along +Z.
/// </summary>
public static class CarMeshes
{
    private const int Stations = 22;

    /// <summary>The painted shell: sides, bonnet, boot and roof, in white so the paint material colours it.</summary>
    public static Mesh Shell(CarBody body)
    {
        var b = new MeshBuilder();
        var rings = Rings(body);
        for (var i = 0; i + 1 < rings.Length; i++)
            Loft(b, rings[i].Shell, rings[i + 1].Shell, Color32.White, closed: true);
        Cap(b, rings[0].Shell, Color32.White);
        Cap(b, rings[^1].Shell, Color32.White);
        for (var i = 0; i + 1 < rings.Length; i++)
            if (rings[i].Cabin != null && rings[i + 1].Cabin != null)
                b.AddQuad(Orient(rings[i].Cabin![1], rings[i].Cabin![2], rings[i + 1].Cabin![2], rings[i + 1].Cabin![1], Vector3.UnitY), Color32.White);
        return b.ToMesh("Car shell");
    }

    /// <summary>The windows: side glass, windscreen and rear window between the beltline and the roof.</summary>
    public static Mesh Cabin(CarBody body)
    {
        var b = new MeshBuilder();
        var rings = Rings(body);
        Vector3[]? first = null, last = null;
        for (var i = 0; i + 1 < rings.Length; i++)
        {
            var a = rings[i].Cabin;
            var c = rings[i + 1].Cabin;
            if (a == null || c == null)
                continue;
            first ??= a;
            last = c;
            b.AddQuad(Outward(a[0], a[1], c[1], c[0], rings[i].Centre), body.GlassColor);
            b.AddQuad(Outward(a[2], a[3], c[3], c[2], rings[i].Centre), body.GlassColor);
        }
        if (first != null && last != null)
        {
            b.AddQuad(Orient(first[0], first[1], first[2], first[3], Vector3.UnitZ), body.GlassColor);
            b.AddQuad(Orient(last[0], last[1], last[2], last[3], -Vector3.UnitZ), body.GlassColor);
        }
        return b.ToMesh("Car cabin");
    }

    /// <summary>Bumpers, sills and the unlit lamp lenses, in the car's trim colour.</summary>
    public static Mesh Trim(CarBody body)
    {
        var b = new MeshBuilder();
        var nose = NoseZ(body);
        var tail = nose - body.Length;
        var low = body.Clearance + 0.12f;
        Shapes.Box(b, Matrix4x4.Identity, new Vector3(0, low, nose - 0.06f), new Vector3(body.Width * 0.8f, 0.2f, 0.14f), body.TrimColor);
        Shapes.Box(b, Matrix4x4.Identity, new Vector3(0, low, tail + 0.06f), new Vector3(body.Width * 0.8f, 0.2f, 0.14f), body.TrimColor);
        foreach (var x in (ReadOnlySpan<float>)[-1f, 1f])
            Shapes.Box(b, Matrix4x4.Identity, new Vector3(x * body.Width * 0.47f, body.Clearance + 0.05f, (nose + tail) / 2),
                new Vector3(0.06f, 0.1f, body.Length * 0.55f), body.TrimColor);
        return b.ToMesh("Car trim");
    }

    /// <summary>A tyre with its rim and spokes, spinning about the local x axis, outer face toward +x.</summary>
    public static Mesh Wheel(CarBody body)
    {
        var b = new MeshBuilder();
        var r = body.WheelRadius;
        var w = body.WheelWidth;
        var axis = Matrix4x4.CreateRotationZ(-MathF.PI / 2);
        Shapes.Prism(b, axis, new Vector3(0, -w / 2, 0), r, w, 12, new Color32(26, 26, 28));
        Shapes.Prism(b, axis, new Vector3(0, w / 2 - 0.02f, 0), r * 0.62f, 0.04f, 10, body.RimColor);
        for (var k = 0; k < 3; k++)
            Shapes.Box(b, Matrix4x4.CreateRotationX(k * MathF.PI / 3), new Vector3(w / 2 + 0.025f, 0, 0), new Vector3(0.03f, r * 1.15f, 0.07f), body.RimColor.Scaled(0.8f));
        return b.ToMesh("Car wheel");
    }

    /// <summary>A lamp lens: a thin box at <paramref name="centre"/>.</summary>
    public static Mesh Lens(Vector3 size, Color32 color)
    {
        var b = new MeshBuilder();
        Shapes.Box(b, Matrix4x4.Identity, Vector3.Zero, size, color);
        return b.ToMesh("Lens");
    }

    /// <summary>Where the nose sits along +Z from the car's origin.</summary>
    public static float NoseZ(CarBody body) => body.AxleCentre * body.Length;

    /// <summary>Height of the profile at a fraction of the length from the nose.</summary>
    public static float Profile(IReadOnlyList<IReadOnlyList<float>> points, float f)
    {
        for (var k = 1; k < points.Count; k++)
            if (f <= points[k][0])
            {
                var t = (f - points[k - 1][0]) / MathF.Max(points[k][0] - points[k - 1][0], 1e-5f);
                return points[k - 1][1] + (points[k][1] - points[k - 1][1]) * Math.Clamp(t, 0f, 1f);
            }
        return points[^1][1];
    }

    private readonly record struct Ring(Vector3[] Shell, Vector3[]? Cabin, Vector3 Centre);

    private static Ring[] Rings(CarBody body)
    {
        var rings = new Ring[Stations + 1];
        var nose = NoseZ(body);
        for (var i = 0; i <= Stations; i++)
        {
            var f = i / (float)Stations;
            var z = nose - f * body.Length;
            var top = Profile(body.SideProfile, f);
            var hw = body.Width / 2 * Profile(body.PlanOutline, f);
            var shellTop = MathF.Min(top, body.Beltline);
            var mid = body.Clearance + (shellTop - body.Clearance) * 0.35f;
            var shell = new[]
            {
                new Vector3(-hw * 0.9f, body.Clearance, z), new Vector3(-hw, mid, z), new Vector3(-hw * 0.97f, shellTop, z),
                new Vector3(-hw * 0.8f, shellTop + 0.04f, z), new Vector3(hw * 0.8f, shellTop + 0.04f, z),
                new Vector3(hw * 0.97f, shellTop, z), new Vector3(hw, mid, z), new Vector3(hw * 0.9f, body.Clearance, z),
            };
            Vector3[]? cabin = null;
            if (top > body.Beltline + 0.06f)
            {
                var roof = hw * (1 - body.Tumblehome * 2);
                cabin = [new Vector3(-hw * 0.95f, body.Beltline, z), new Vector3(-roof, top, z), new Vector3(roof, top, z), new Vector3(hw * 0.95f, body.Beltline, z)];
            }
            rings[i] = new Ring(shell, cabin, new Vector3(0, (body.Clearance + top) / 2, z));
        }
        return rings;
    }

    private static void Loft(MeshBuilder b, Vector3[] a, Vector3[] c, Color32 color, bool closed)
    {
        var n = a.Length;
        var centre = (Average(a) + Average(c)) / 2;
        for (var j = 0; j < (closed ? n : n - 1); j++)
        {
            var k = (j + 1) % n;
            b.AddQuad(Outward(a[j], a[k], c[k], c[j], centre), color);
        }
    }

    private static void Cap(MeshBuilder b, Vector3[] ring, Color32 color)
    {
        var centre = Average(ring);
        var outward = Vector3.UnitZ * MathF.Sign(ring[0].Z == 0 ? 1 : ring[0].Z);
        for (var j = 0; j < ring.Length; j++)
        {
            var p = ring[j];
            var q = ring[(j + 1) % ring.Length];
            var n = Vector3.Cross(p - centre, q - centre);
            if (Vector3.Dot(n, outward) >= 0)
                b.AddTriangle(centre, p, q, color);
            else
                b.AddTriangle(centre, q, p, color);
        }
    }

    private static Vector3 Average(Vector3[] points)
    {
        var sum = Vector3.Zero;
        foreach (var p in points)
            sum += p;
        return sum / points.Length;
    }

    // Lofting is simpler when each quad is turned to face away from the body's axis afterwards.
    private static (Vector3, Vector3, Vector3, Vector3) Outward(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 centre) =>
        Orient(a, b, c, d, (a + b + c + d) / 4 - centre);

    private static (Vector3, Vector3, Vector3, Vector3) Orient(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 outward) =>
        Vector3.Dot(Vector3.Cross(b - a, c - a), outward) >= 0 ? (a, b, c, d) : (a, d, c, b);

    private static void AddQuad(this MeshBuilder b, (Vector3 A, Vector3 B, Vector3 C, Vector3 D) q, Color32 color) =>
        b.AddQuad(q.A, q.B, q.C, q.D, color);
}
