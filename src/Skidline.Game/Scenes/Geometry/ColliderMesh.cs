using System.Numerics;

namespace Skidline.Game.Scenes.Geometry;

/// <summary>Triangles for a static mesh collider, gathered while the matching visual geometry is built.</summary>
public sealed class ColliderMesh
{
    public List<Vector3> Positions { get; } = new();
    public List<int> Indices { get; } = new();

    public int TriangleCount => Indices.Count / 3;

    /// <summary>A quad a-b-c-d, counter-clockwise as seen from the side it faces (the side that collides).</summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        var i = Positions.Count;
        Positions.Add(a);
        Positions.Add(b);
        Positions.Add(c);
        Positions.Add(d);
        Indices.AddRange([i, i + 1, i + 2, i, i + 2, i + 3]);
    }
}
