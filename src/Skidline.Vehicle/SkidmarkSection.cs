using System.Numerics;

using Skidline.Engine.Render;

namespace Skidline.Vehicle;

/// <summary>
/// The skid marks on one ground surface: a ring of points, each joined to the one its wheel laid
/// before into a strip quad of <see cref="Mesh"/>. The oldest points are overwritten once the
/// ring is full, so the mesh never grows.
/// </summary>
public sealed class SkidmarkSection
{
    private readonly Vector3[] points;
    private readonly Vector3[] sides;
    private readonly int[] serials;
    private int next;
    private int serial;

    public SkidmarkSection(string name, int capacity = 1024)
    {
        capacity = Math.Clamp(capacity, 2, Mesh.MaxVertices / 4);
        points = new Vector3[capacity];
        sides = new Vector3[capacity];
        serials = new int[capacity];
        Mesh = new Mesh(name, capacity * 4, capacity * 6) { Dynamic = true };
        for (var i = 0; i < capacity; i++)
        {
            var v = i * 4;
            var k = i * 6;
            Mesh.Indices[k] = v;
            Mesh.Indices[k + 1] = v + 2;
            Mesh.Indices[k + 2] = v + 1;
            Mesh.Indices[k + 3] = v + 1;
            Mesh.Indices[k + 4] = v + 2;
            Mesh.Indices[k + 5] = v + 3;
        }
    }

    public Mesh Mesh { get; }
    public int Capacity => points.Length;
    public int Count { get; private set; }

    /// <summary>Bumped on every change; the manager re-uploads the mesh once per frame when it moved.</summary>
    public int Version { get; private set; }

    public Vector3 PointAt(int index) => points[index];

    /// <summary>
    /// Adds a point continuing <paramref name="previous"/> (−1 starts a strip); returns the handle
    /// to pass with the same wheel's next point.
    /// </summary>
    public int Add(Vector3 position, Vector3 normal, float halfWidth, float intensity, int previous)
    {
        var at = position + normal * 0.02f;
        var before = Resolve(previous);
        if (before >= 0 && Vector3.DistanceSquared(at, points[before]) < 0.01f)
            return previous;
        var side = Vector3.Zero;
        if (before >= 0)
        {
            var across = Vector3.Cross(at - points[before], normal);
            if (across.LengthSquared() > 1e-8f)
                side = Vector3.Normalize(across) * halfWidth;
        }
        var index = next;
        points[index] = at;
        sides[index] = side;
        serials[index] = ++serial;
        WriteQuad(index, before, normal, intensity);
        next = (next + 1) % points.Length;
        Count = Math.Min(Count + 1, points.Length);
        Mesh.VertexCount = Count == points.Length ? points.Length * 4 : next * 4;
        Mesh.IndexCount = Mesh.VertexCount / 4 * 6;
        Version++;
        return (serial << 16) | index;
    }

    public void Clear()
    {
        next = 0;
        Count = 0;
        Mesh.VertexCount = 0;
        Mesh.IndexCount = 0;
        Array.Clear(serials);
        Version++;
    }

    /// <summary>The slot a handle names, unless the ring has overwritten it since.</summary>
    private int Resolve(int handle)
    {
        if (handle < 0)
            return -1;
        var index = handle & 0xFFFF;
        return index < points.Length && serials[index] == (handle >> 16) ? index : -1;
    }

    private void WriteQuad(int index, int before, Vector3 normal, float intensity)
    {
        var v = index * 4;
        var p = Mesh.Positions;
        var to = points[index];
        var from = before >= 0 ? points[before] : to;
        var fromSide = before >= 0 && sides[before] != Vector3.Zero ? sides[before] : sides[index];
        p[v] = from - fromSide;
        p[v + 1] = from + fromSide;
        p[v + 2] = to - sides[index];
        p[v + 3] = to + sides[index];
        var colour = new Color32(255, 255, 255, (byte)(Math.Clamp(intensity, 0, 1) * 255));
        for (var i = 0; i < 4; i++)
        {
            Mesh.Normals[v + i] = normal;
            Mesh.Colors[v + i] = colour;
        }
    }
}
