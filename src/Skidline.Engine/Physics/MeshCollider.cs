using System.Numerics;

using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Skidline.Engine.Physics;

/// <summary>
/// A static triangle mesh (road, ground, walls). Triangles wound counter-clockwise seen from
/// above face up; wheels and rays only hit the front face. Keep it coarse: every triangle
/// under a body costs a contact test.
/// </summary>
public sealed class MeshCollider : Collider
{
    private JVector[] vertices = Array.Empty<JVector>();
    private int[] indices = Array.Empty<int>();

    public int TriangleCount => indices.Length / 3;

    /// <summary>Triangles whose normal leans less than about 45° from up count as floor.</summary>
    private const float FloorSlope = 0.7f;

    internal override bool StaticOnly => true;

    /// <summary>Sets the triangles; zero-area ones are dropped.</summary>
    public void SetMesh(IReadOnlyList<Vector3> meshVertices, IReadOnlyList<int> meshIndices)
    {
        if (meshIndices.Count % 3 != 0)
            throw new ArgumentException("Indices must come in threes.", nameof(meshIndices));
        var kept = new List<int>(meshIndices.Count);
        for (var i = 0; i < meshIndices.Count; i += 3)
        {
            int a = meshIndices[i], b = meshIndices[i + 1], c = meshIndices[i + 2];
            if ((uint)a >= meshVertices.Count || (uint)b >= meshVertices.Count || (uint)c >= meshVertices.Count)
                throw new ArgumentException($"Triangle {i / 3} names a vertex that does not exist.", nameof(meshIndices));
            var area = Vector3.Cross(meshVertices[b] - meshVertices[a], meshVertices[c] - meshVertices[a]).LengthSquared();
            if (area > 1e-10f)
            {
                kept.Add(a);
                kept.Add(b);
                kept.Add(c);
            }
        }
        vertices = new JVector[meshVertices.Count];
        for (var i = 0; i < vertices.Length; i++)
            vertices[i] = meshVertices[i];
        indices = kept.ToArray();
        Rebuild();
    }

    internal override void CreateShapes(List<RigidBodyShape> into, Vector3 scale)
    {
        if (indices.Length == 0)
            return;
        var placed = new JVector[vertices.Length];
        for (var i = 0; i < placed.Length; i++)
            placed[i] = (Vector3)vertices[i] * scale + Center;
        var mesh = new TriangleMesh(placed, indices);
        var rotation = Transform.Rotation;
        for (var t = 0; t < indices.Length / 3; t++)
        {
            var up = Vector3.Transform(mesh.Indices[t].Normal, rotation).Y;
            into.Add(new MeshTriangleShape(this, mesh, t, up > FloorSlope));
        }
    }
}
