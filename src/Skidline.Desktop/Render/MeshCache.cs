using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineMesh = Skidline.Engine.Render.Mesh;

namespace Skidline.Desktop.Render;

/// <summary>
/// GPU copies of engine meshes, uploaded on first use and again when the mesh's version moves.
/// Dynamic meshes keep a buffer the size of the engine arrays and are rewritten in place.
/// Triangles are wound the other way on upload, because the view mirrors x.
/// </summary>
public sealed class MeshCache : IDisposable
{
    // Entries are structs, and the table is sized for a scene's meshes, so uploading one allocates nothing.
    private readonly Dictionary<EngineMesh, Entry> entries = new(1024, ReferenceEqualityComparer.Instance);
    private readonly List<EngineMesh> stale = new();

    /// <summary>The GPU mesh for an engine mesh, ready to draw with its current triangle count; marks it used.</summary>
    public Mesh Get(EngineMesh source)
    {
        ref var e = ref CollectionsMarshal.GetValueRefOrAddDefault(entries, source, out var known);
        if (!known)
            e = new Entry { Gpu = Upload(source), Version = source.Version, Capacity = source.Positions.Length };
        else if (e.Version != source.Version)
        {
            if (source.Dynamic && e.Capacity == source.Positions.Length && e.Gpu.VertexCount > 0)
                Rewrite(ref e.Gpu, source);
            else
            {
                UnloadMesh(e.Gpu);
                e.Gpu = Upload(source);
                e.Capacity = source.Positions.Length;
            }
            e.Version = source.Version;
        }
        e.Used = true;
        var gpu = e.Gpu;
        gpu.TriangleCount = source.IndexCount / 3;
        return gpu;
    }

    /// <summary>Forgets which meshes were used: a new scene starts.</summary>
    public void ClearUsed()
    {
        foreach (var mesh in entries.Keys)
            CollectionsMarshal.GetValueRefOrNullRef(entries, mesh).Used = false;
    }

    /// <summary>Keeps a mesh that is not being drawn (out of view) at the next release.</summary>
    public void MarkUsed(EngineMesh source)
    {
        ref var e = ref CollectionsMarshal.GetValueRefOrNullRef(entries, source);
        if (!Unsafe.IsNullRef(ref e))
            e.Used = true;
    }

    /// <summary>Frees the meshes not used since <see cref="ClearUsed"/>.</summary>
    public void ReleaseUnused()
    {
        stale.Clear();
        foreach (var (mesh, e) in entries)
            if (!e.Used)
                stale.Add(mesh);
        foreach (var mesh in stale)
        {
            UnloadMesh(entries[mesh].Gpu);
            entries.Remove(mesh);
        }
        stale.Clear();
    }

    public void Dispose()
    {
        foreach (var e in entries.Values)
            UnloadMesh(e.Gpu);
        entries.Clear();
    }

    private static Mesh Upload(EngineMesh source)
    {
        var vertices = source.Dynamic ? source.Positions.Length : source.VertexCount;
        var indices = source.Dynamic ? source.Indices.Length : source.IndexCount;
        var mesh = new Mesh(Math.Max(vertices, 3), Math.Max(indices / 3, 1));
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocColors();
        mesh.AllocIndices();
        Fill(ref mesh, source);
        UploadMesh(ref mesh, source.Dynamic);
        return mesh;
    }

    private static void Rewrite(ref Mesh mesh, EngineMesh source)
    {
        Fill(ref mesh, source);
        unsafe
        {
            UpdateMeshBuffer(mesh, 0, mesh.Vertices, mesh.VertexCount * 12, 0);
            UpdateMeshBuffer(mesh, 2, mesh.Normals, mesh.VertexCount * 12, 0);
            UpdateMeshBuffer(mesh, 3, mesh.Colors, mesh.VertexCount * 4, 0);
            UpdateMeshBuffer(mesh, 6, mesh.Indices, mesh.TriangleCount * 6, 0);
        }
    }

    private static void Fill(ref Mesh mesh, EngineMesh source)
    {
        var v = mesh.VerticesAs<Vector3>();
        var n = mesh.NormalsAs<Vector3>();
        var c = mesh.ColorsAs<Color>();
        var idx = mesh.IndicesAs<ushort>();
        var count = Math.Min(source.VertexCount, v.Length);
        for (var i = 0; i < count; i++)
        {
            v[i] = source.Positions[i];
            n[i] = source.Normals[i];
            var k = source.Colors[i];
            c[i] = new Color(k.R, k.G, k.B, k.A);
        }
        var triangles = Math.Min(source.IndexCount, idx.Length) / 3;
        for (var t = 0; t < triangles; t++)
        {
            idx[t * 3] = (ushort)source.Indices[t * 3];
            idx[t * 3 + 1] = (ushort)source.Indices[t * 3 + 2];
            idx[t * 3 + 2] = (ushort)source.Indices[t * 3 + 1];
        }
        idx[(triangles * 3)..].Clear();
    }

    private struct Entry
    {
        public Mesh Gpu;
        public int Version;
        public int Capacity;
        public bool Used;
    }
}
