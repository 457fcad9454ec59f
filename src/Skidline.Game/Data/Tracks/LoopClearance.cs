using System.Numerics;

namespace Skidline.Game.Data.Tracks;

/// <summary>
/// Finds where a loop comes too close to itself: two samples nearer than a gap in space while
/// far apart along the loop. Samples are sorted into ground cells one gap wide, so only
/// neighbouring cells are compared instead of every pair of a few thousand samples.
/// </summary>
internal static class LoopClearance
{
    /// <summary>The first such pair in sample order (lowest first index, then lowest second), or null.</summary>
    public static (int First, int Second, float Apart)? FirstTooClose(IReadOnlyList<TrackSample> samples, float loopLength, float gap)
    {
        if (samples.Count == 0)
            return null;
        var grid = new Grid(samples, gap);
        for (var i = 0; i < samples.Count; i++)
        {
            var (cx, cz) = grid.CellOf(samples[i].Position);
            var second = int.MaxValue;
            var apartAtSecond = 0f;
            for (var x = Math.Max(cx - 1, 0); x <= Math.Min(cx + 1, grid.Columns - 1); x++)
                for (var z = Math.Max(cz - 1, 0); z <= Math.Min(cz + 1, grid.Rows - 1); z++)
                {
                    // Each cell holds its samples in order, so the first hit in a cell is its lowest.
                    foreach (var j in grid.In(x, z))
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

    /// <summary>Sample indices by ground cell, each cell's in order, in one array (height is left to the distance test).</summary>
    private readonly struct Grid
    {
        private readonly float minX, minZ, size;
        private readonly int[] starts;
        private readonly int[] indices;

        public Grid(IReadOnlyList<TrackSample> samples, float size)
        {
            this.size = size;
            float maxX = float.MinValue, maxZ = float.MinValue;
            minX = minZ = float.MaxValue;
            foreach (var s in samples)
            {
                minX = MathF.Min(minX, s.Position.X);
                minZ = MathF.Min(minZ, s.Position.Z);
                maxX = MathF.Max(maxX, s.Position.X);
                maxZ = MathF.Max(maxZ, s.Position.Z);
            }
            Columns = (int)((maxX - minX) / size) + 1;
            Rows = (int)((maxZ - minZ) / size) + 1;
            starts = new int[Columns * Rows + 1];
            var cellOf = new int[samples.Count];
            for (var i = 0; i < samples.Count; i++)
            {
                var (x, z) = CellOf(samples[i].Position);
                cellOf[i] = x * Rows + z;
                starts[cellOf[i] + 1]++;
            }
            for (var c = 0; c < Columns * Rows; c++)
                starts[c + 1] += starts[c];
            indices = new int[samples.Count];
            var filled = new int[Columns * Rows];
            for (var i = 0; i < samples.Count; i++)
                indices[starts[cellOf[i]] + filled[cellOf[i]]++] = i;
        }

        public int Columns { get; }
        public int Rows { get; }

        public (int X, int Z) CellOf(Vector3 p) =>
            (Math.Clamp((int)((p.X - minX) / size), 0, Columns - 1), Math.Clamp((int)((p.Z - minZ) / size), 0, Rows - 1));

        public ReadOnlySpan<int> In(int x, int z) => indices.AsSpan(starts[x * Rows + z], starts[x * Rows + z + 1] - starts[x * Rows + z]);
    }
}
