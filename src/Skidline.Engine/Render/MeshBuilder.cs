/*
 * Collects vertices and triangle indices in lists and copies them into a Mesh on request. The box,
 * cylinder and cone methods split their shapes into quads and triangles, which take one normal
 * from FaceNormal and append through AddVertex and AddTriangleIndices. Corner order decides which
 * way a face points, so it must be kept when shapes are edited. Shapes accumulate in the same
 * lists until ToMesh is called.
 */
using System.Numerics;

namespace Skidline.Engine.Render;

/// <summary>Builds meshes in code from triangles, quads and boxes, with flat normals.</summary>
public sealed class MeshBuilder
{
    /// <summary>
    /// Positions, normals and colors run in parallel: AddVertex appends to all three, so one index
    /// names the same vertex in each.
    /// </summary>
    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Color32> colors = new();
    private readonly List<int> indices = new();

    public int VertexCount => positions.Count;

    public int AddVertex(Vector3 position, Vector3 normal, Color32 color)
    {
        positions.Add(position);
        normals.Add(normal);
        colors.Add(color);
        return positions.Count - 1;
    }

    /// <summary>
    /// The indices are not checked here; they must be values that AddVertex returned.
    /// </summary>
    public void AddTriangleIndices(int a, int b, int c)
    {
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>A flat triangle; counter-clockwise as seen from the side it faces.</summary>
    public void AddTriangle(Vector3 a, Vector3 b, Vector3 c, Color32 color)
    {
        var n = FaceNormal(a, b, c);
        var i = AddVertex(a, n, color);
        AddVertex(b, n, color);
        AddVertex(c, n, color);
        AddTriangleIndices(i, i + 1, i + 2);
    }

    /// <summary>A flat quad a-b-c-d, counter-clockwise as seen from the side it faces.</summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color32 color)
    {
        // The normal comes from a, b and c alone, so d should lie in their plane.
        var n = FaceNormal(a, b, c);
        var i = AddVertex(a, n, color);
        AddVertex(b, n, color);
        AddVertex(c, n, color);
        AddVertex(d, n, color);
        AddTriangleIndices(i, i + 1, i + 2);
        // Both triangles share the a-c diagonal: with i = 4 the indices are 4, 5, 6 and 4, 6, 7.
        AddTriangleIndices(i, i + 2, i + 3);
    }

    /// <summary>An axis-aligned box with outward faces.</summary>
    public void AddBox(Vector3 center, Vector3 size, Color32 color)
    {
        var h = size * 0.5f;
        // Signs pick a corner: size (2, 4, 6) gives h = (1, 2, 3), so P(-1, 1, 1) is center + (-1,
        // 2, 3).
        Vector3 P(float x, float y, float z) => center + new Vector3(x * h.X, y * h.Y, z * h.Z);
        AddQuad(P(-1, 1, -1), P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1), color);     // top
        AddQuad(P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), P(-1, -1, 1), color); // bottom
        AddQuad(P(-1, -1, 1), P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), color);     // +z
        AddQuad(P(1, -1, -1), P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1), color); // -z
        AddQuad(P(1, -1, 1), P(1, -1, -1), P(1, 1, -1), P(1, 1, 1), color);     // +x
        AddQuad(P(-1, -1, -1), P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1), color); // -x
    }

    /// <summary>A closed prism around <paramref name="axis"/> (wheels, posts, tree trunks), with flat sides.</summary>
    public void AddCylinder(Vector3 center, Vector3 axis, float radius, float length, int sides, Color32 color)
    {
        var a = Vector3.Normalize(axis);
        // Crossing a with a parallel vector gives zero, which cannot be normalized, so a nearly
        // vertical axis uses X instead of Y.
        var u = Vector3.Normalize(Vector3.Cross(a, MathF.Abs(a.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
        var v = Vector3.Cross(a, u);
        var h = a * (length * 0.5f);
        Vector3 Rim(int i) => center + (u * MathF.Cos(i * MathF.Tau / sides) + v * MathF.Sin(i * MathF.Tau / sides)) * radius;
        for (var i = 0; i < sides; i++)
        {
            Vector3 p0 = Rim(i), p1 = Rim(i + 1);
            AddQuad(p0 - h, p1 - h, p1 + h, p0 + h, color);
            AddTriangle(center + h, p0 + h, p1 + h, color);
            // The rim points are swapped relative to the top cap so that this one faces along -a.
            AddTriangle(center - h, p1 - h, p0 - h, color);
        }
    }

    /// <summary>A cone standing on its base circle (trees, markers).</summary>
    public void AddCone(Vector3 baseCenter, float radius, float height, int sides, Color32 color)
    {
        var tip = baseCenter + new Vector3(0, height, 0);
        for (var i = 0; i < sides; i++)
        {
            var a0 = i * MathF.Tau / sides;
            var a1 = (i + 1) * MathF.Tau / sides;
            var p0 = baseCenter + new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0)) * radius;
            var p1 = baseCenter + new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1)) * radius;
            // Only the sloping sides are built; the base stays open.
            AddTriangle(p0, tip, p1, color);
        }
    }

    public Mesh ToMesh(string name)
    {
        // The lists are not emptied, so a later call includes these shapes again.
        var mesh = new Mesh(name, positions.Count, indices.Count) { VertexCount = positions.Count, IndexCount = indices.Count };
        positions.CopyTo(mesh.Positions);
        normals.CopyTo(mesh.Normals);
        colors.CopyTo(mesh.Colors);
        indices.CopyTo(mesh.Indices);
        mesh.MarkChanged();
        return mesh;
    }

    public static Vector3 FaceNormal(Vector3 a, Vector3 b, Vector3 c)
    {
        var n = Vector3.Cross(b - a, c - a);
        // A triangle with almost no area has no usable direction and gets straight up instead of
        // NaN.
        return n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.UnitY;
    }
}
