using Skidline.Engine.Render;

namespace Skidline.Desktop.Render;

/// <summary>
/// Static renderers grouped into 250 m ground cells, so whole cells outside the view are skipped
/// with one test. Rebuilt when the set of static renderers changes.
/// </summary>
public sealed class CullingGrid
{
    private const float CellSize = 250f;
    private readonly Dictionary<(int, int), Cell> cells = new();
    private readonly List<Cell> cellList = new();
    private int builtVersion = -1;
    private int builtScene = -1;

    public void Refresh(List<MeshRenderer> renderers, int staticVersion, int sceneId)
    {
        if (staticVersion == builtVersion && sceneId == builtScene)
            return;
        builtVersion = staticVersion;
        builtScene = sceneId;
        cells.Clear();
        cellList.Clear();
        foreach (var r in renderers)
        {
            if (!r.IsStatic || r.Mesh == null)
                continue;
            var c = r.WorldBounds.Center;
            var key = ((int)MathF.Floor(c.X / CellSize), (int)MathF.Floor(c.Z / CellSize));
            if (!cells.TryGetValue(key, out var cell))
            {
                cell = new Cell();
                cells[key] = cell;
                cellList.Add(cell);
            }
            cell.Members.Add(r);
            cell.Bounds = cell.Bounds.Encapsulate(r.WorldBounds);
        }
    }

    /// <summary>Adds the visible static renderers to <paramref name="visible"/>.</summary>
    public void Collect(in ViewFrustum view, List<MeshRenderer> visible)
    {
        foreach (var cell in cellList)
        {
            if (!view.Sees(cell.Bounds))
                continue;
            foreach (var r in cell.Members)
                if (view.Sees(r.WorldBounds))
                    visible.Add(r);
        }
    }

    private sealed class Cell
    {
        public readonly List<MeshRenderer> Members = new();
        public Bounds Bounds = Bounds.Empty;
    }
}
