using System.Numerics;

using Skidline.Engine.Render;
using Skidline.Engine;

namespace Skidline.Game.Scenes.Geometry;

/// <summary>
/// Collects static geometry into square cells, so the renderer can leave out what is far
/// away, and turns each cell into one static mesh object (several when a cell grows past a
/// mesh's vertex limit).
/// </summary>
public sealed class CellBatcher
{
    public const float CellSize = 250f;
    private const int SplitAt = 60000;

    private readonly Dictionary<(int, int), List<MeshBuilder>> cells = new();

    /// <summary>The builder of the cell around <paramref name="point"/>; one primitive should not cross many cells.</summary>
    public MeshBuilder At(Vector3 point)
    {
        var key = ((int)MathF.Floor(point.X / CellSize), (int)MathF.Floor(point.Z / CellSize));
        if (!cells.TryGetValue(key, out var list))
            cells[key] = list = new List<MeshBuilder> { new() };
        if (list[^1].VertexCount > SplitAt)
            list.Add(new MeshBuilder());
        return list[^1];
    }

    public int TriangleCount { get; private set; }

    /// <summary>Creates one child object per filled builder under <paramref name="parent"/>, all drawn with <paramref name="material"/>.</summary>
    public void Emit(GameObject parent, string name, Material material)
    {
        var n = 0;
        foreach (var list in cells.Values)
            foreach (var builder in list)
            {
                if (builder.VertexCount == 0)
                    continue;
                var mesh = builder.ToMesh($"{name} {n}");
                TriangleCount += mesh.TriangleCount;
                var go = parent.CreateChild($"{name} {n++}");
                var renderer = go.AddComponent<MeshRenderer>();
                renderer.Mesh = mesh;
                renderer.Material = material;
                renderer.IsStatic = true;
            }
    }
}
