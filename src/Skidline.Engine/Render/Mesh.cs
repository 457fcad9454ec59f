using System.Numerics;

namespace Skidline.Engine.Render;

/// <summary>
/// Triangles kept on the CPU: positions, normals, vertex colours and indices (counter-clockwise
/// front faces, as the physics uses). Code may rewrite the arrays at run time (skid marks do);
/// <see cref="MarkChanged"/> then tells the renderer to upload them again. Vertices start white
/// and facing up, so a mesh that never sets colours or normals shows its material's colour.
/// </summary>
public sealed class Mesh
{
    /// <summary>The renderer draws with 16-bit indices, so one mesh holds at most this many vertices.</summary>
    public const int MaxVertices = 65535;

    public Mesh(string name, int vertexCapacity, int indexCapacity)
    {
        Name = name;
        Positions = new Vector3[vertexCapacity];
        Normals = Grow(Array.Empty<Vector3>(), vertexCapacity, Vector3.UnitY);
        Colors = Grow(Array.Empty<Color32>(), vertexCapacity, Color32.White);
        Indices = new int[indexCapacity];
    }

    public string Name { get; }
    public Vector3[] Positions { get; private set; }
    public Vector3[] Normals { get; private set; }
    public Color32[] Colors { get; private set; }
    public int[] Indices { get; private set; }

    /// <summary>How many entries of the vertex arrays are in use.</summary>
    public int VertexCount { get; set; }

    /// <summary>How many entries of <see cref="Indices"/> are in use (three per triangle).</summary>
    public int IndexCount { get; set; }

    /// <summary>A mesh rewritten often; the renderer keeps it in a buffer it can update cheaply.</summary>
    public bool Dynamic { get; set; }

    /// <summary>Bumped by <see cref="MarkChanged"/>.</summary>
    public int Version { get; private set; }

    /// <summary>The box round the vertices in use, worked out again after each <see cref="MarkChanged"/>.</summary>
    public Bounds Bounds
    {
        get
        {
            // Worked out when asked: skid marks change every frame, and without a window nobody asks.
            if (boundsVersion != Version)
            {
                var b = Bounds.Empty;
                var count = Math.Min(VertexCount, Positions.Length);
                for (var i = 0; i < count; i++)
                    b = b.Encapsulate(Positions[i]);
                bounds = b;
                boundsVersion = Version;
            }
            return bounds;
        }
    }

    private Bounds bounds = Bounds.Empty;
    private int boundsVersion;

    public int TriangleCount => IndexCount / 3;

    /// <summary>Grows the arrays (keeping their contents) so they hold at least the given counts.</summary>
    public void EnsureCapacity(int vertices, int indices)
    {
        if (vertices > Positions.Length)
        {
            var n = Math.Max(vertices, Positions.Length * 2);
            Positions = Grow(Positions, n, Vector3.Zero);
            Normals = Grow(Normals, n, Vector3.UnitY);
            Colors = Grow(Colors, n, Color32.White);
        }
        if (indices > Indices.Length)
            Indices = Grow(Indices, Math.Max(indices, Indices.Length * 2), 0);
    }

    /// <summary>Checks the counts and asks the renderer to upload the mesh again (and the bounds to be worked out anew).</summary>
    public void MarkChanged()
    {
        if (VertexCount > MaxVertices)
            throw new InvalidOperationException($"Mesh '{Name}' has {VertexCount} vertices; split it into meshes of at most {MaxVertices}.");
        if (IndexCount % 3 != 0 || VertexCount > Positions.Length || IndexCount > Indices.Length)
            throw new InvalidOperationException($"Mesh '{Name}' has inconsistent counts ({VertexCount} vertices, {IndexCount} indices).");
        Version++;
    }

    private static T[] Grow<T>(T[] old, int size, T fill)
    {
        var a = new T[size];
        Array.Copy(old, a, old.Length);
        Array.Fill(a, fill, old.Length, size - old.Length);
        return a;
    }
}
