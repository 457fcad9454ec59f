using System.Numerics;

namespace Skidline.Game.Data.Tracks;

/// <summary>
/// Finds where a loop comes too close to itself: two samples nearer than a gap in space while
/// far apart along the loop. Samples are sorted into cells one gap wide, so only neighbouring
/// cells are compared instead of every pair of a few thousand samples.
/// </summary>
internal static class LoopClearance
{
    /// <summary>The first such pair in sample order (lowest first index, then lowest second), or null.</summary>
    public static (int First, int Second, float Apart)? FirstTooClose(IReadOnlyList<TrackSample> samples, float loopLength, float gap)
    {
        var cells = new Dictionary<(int, int, int), List<int>>();
        for (var i = 0; i < samples.Count; i++)
        {
            var cell = CellOf(samples[i].Position, gap);
            if (!cells.TryGetValue(cell, out var list))
                cells[cell] = list = new List<int>();
            list.Add(i);
        }
        for (var i = 0; i < samples.Count; i++)
        {
            var (cx, cy, cz) = CellOf(samples[i].Position, gap);
            var second = int.MaxValue;
            var apartAtSecond = 0f;
            for (var dx = -1; dx <= 1; dx++)
                for (var dy = -1; dy <= 1; dy++)
                    for (var dz = -1; dz <= 1; dz++)
                    {
                        if (!cells.TryGetValue((cx + dx, cy + dy, cz + dz), out var list))
                            continue;
                        // Each cell lists its samples in order, so the first hit in a cell is its lowest.
                        foreach (var j in list)
                        {
                            if (j <= i)
                                continue;
                            if (j >= second)
                                break;
                            var along = MathF.Abs(samples[j].Distance - samples[i].Distance);
                            along = MathF.Min(along, loopLength - along);
                            if (along < 2 * gap)
                                continue;
                            var apart = Vector3.Distance(samples[i].Position, samples[j].Position);
                            if (apart < gap)
                            {
                                second = j;
                                apartAtSecond = apart;
                                break;
                            }
                        }
                    }
            if (second != int.MaxValue)
                return (i, second, apartAtSecond);
        }
        return null;
    }

    private static (int, int, int) CellOf(Vector3 p, float size) =>
        ((int)MathF.Floor(p.X / size), (int)MathF.Floor(p.Y / size), (int)MathF.Floor(p.Z / size));
}
