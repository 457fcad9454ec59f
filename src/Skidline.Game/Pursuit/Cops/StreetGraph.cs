using System.Numerics;

using Skidline.Game.Data.Tracks;

namespace Skidline.Game.Pursuit.Cops;

/// <summary>
/// A city's streets as crossings joined by straight streets, with every shortest way between two
/// crossings worked out once, and the blocks that hide one street from the next.
/// </summary>
/// <remarks>Positions are (x, z) on the ground. Queries allocate nothing.</remarks>
public sealed class StreetGraph
{
    private readonly Vector2[] nodes;
    private readonly (int A, int B)[] edges;
    private readonly (Vector2 Min, Vector2 Max)[] blocks;
    private readonly (Vector2 Min, Vector2 Max)[] edgeBoxes;
    private readonly float[,] distance;
    private readonly int[,] next;

    /// <summary>A car's half width and a little: a line of sight that grazes a block is not clear for a car.</summary>
    private const float SightMargin = 1.5f;

    // A street's box may be passed by when its squared distance beats the best's by this factor.
    private const float BoxSlack = 1.001f;

    public StreetGraph(IReadOnlyList<Vector2> crossings, IReadOnlyList<(int A, int B)> streets, IReadOnlyList<(Vector2 Min, Vector2 Max)> solidBlocks)
    {
        nodes = [.. crossings];
        edges = [.. streets];
        blocks = [.. solidBlocks];
        edgeBoxes = new (Vector2, Vector2)[edges.Length];
        for (var i = 0; i < edges.Length; i++)
            edgeBoxes[i] = (Vector2.Min(nodes[edges[i].A], nodes[edges[i].B]), Vector2.Max(nodes[edges[i].A], nodes[edges[i].B]));
        var n = nodes.Length;
        distance = new float[n, n];
        next = new int[n, n];
        for (var i = 0; i < n; i++)
            for (var j = 0; j < n; j++)
            {
                distance[i, j] = i == j ? 0 : float.PositiveInfinity;
                next[i, j] = i == j ? i : -1;
            }
        foreach (var (a, b) in edges)
        {
            var d = Vector2.Distance(nodes[a], nodes[b]);
            distance[a, b] = distance[b, a] = d;
            next[a, b] = b;
            next[b, a] = a;
        }
        for (var k = 0; k < n; k++)
            for (var i = 0; i < n; i++)
                for (var j = 0; j < n; j++)
                    if (distance[i, k] + distance[k, j] < distance[i, j])
                    {
                        distance[i, j] = distance[i, k] + distance[k, j];
                        next[i, j] = next[i, k];
                    }
    }

    /// <summary>The street grid of a pursuit map: a crossing at every grid corner, every grid line a street, the built blocks solid.</summary>
    public static StreetGraph Of(CityData city)
    {
        var pitch = city.BlockSize + city.StreetWidth;
        var origin = new Vector2(city.Origin[0], city.Origin[1]);
        var columns = city.BlocksX + 1;
        var crossings = new List<Vector2>();
        var streets = new List<(int, int)>();
        for (var j = 0; j <= city.BlocksZ; j++)
            for (var i = 0; i < columns; i++)
            {
                crossings.Add(origin + new Vector2(i * pitch, j * pitch));
                var at = j * columns + i;
                if (i > 0)
                    streets.Add((at - 1, at));
                if (j > 0)
                    streets.Add((at - columns, at));
            }
        var solid = new List<(Vector2, Vector2)>();
        var half = city.StreetWidth / 2;
        for (var c = 0; c < city.BlocksX; c++)
            for (var r = 0; r < city.BlocksZ; r++)
                if (!IsOpen(city, c, r))
                {
                    var corner = origin + new Vector2(c * pitch + half - SightMargin, r * pitch + half - SightMargin);
                    solid.Add((corner, corner + new Vector2(city.BlockSize + 2 * SightMargin)));
                }
        return new StreetGraph(crossings, streets, solid);
    }

    public int CrossingCount => nodes.Length;

    public Vector2 Crossing(int index) => nodes[index];

    /// <summary>Length of the shortest way along the streets between two crossings; infinite when none joins them.</summary>
    public float Distance(int from, int to) => distance[from, to];

    /// <summary>The crossing after <paramref name="from"/> on the shortest way to <paramref name="to"/>; -1 when none joins them.</summary>
    public int NextCrossing(int from, int to) => next[from, to];

    /// <summary>The street nearest to <paramref name="p"/>: its two crossings.</summary>
    public (int A, int B) NearestStreet(Vector2 p)
    {
        // Each cop asks about itself and the player several times a frame; the two latest
        // answers are kept so the scan over every street runs once per point.
        if (p == lastAsked)
            return lastStreet;
        if (p == earlierAsked)
            return earlierStreet;
        var street = ScanNearestStreet(p);
        (earlierAsked, earlierStreet) = (lastAsked, lastStreet);
        (lastAsked, lastStreet) = (p, street);
        return street;
    }

    private Vector2 lastAsked = new(float.NaN);
    private Vector2 earlierAsked = new(float.NaN);
    private (int A, int B) lastStreet;
    private (int A, int B) earlierStreet;

    private (int A, int B) ScanNearestStreet(Vector2 p)
    {
        var best = edges[0];
        var bestDistance = float.MaxValue;
        for (var i = 0; i < edges.Length; i++)
        {
            var e = edges[i];
            // No point of a street is nearer than its box: one plainly farther than the best so far
            // is passed by without the exact distance (with the slack, rounding never passes a nearer one).
            if (BoxDistanceSquared(p, edgeBoxes[i]) > bestDistance * bestDistance * BoxSlack)
                continue;
            var d = DistanceToSegment(p, nodes[e.A], nodes[e.B]);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = e;
            }
        }
        return best;
    }

    /// <summary>
    /// The crossing to drive for from <paramref name="from"/> on the shortest way along the
    /// streets to <paramref name="to"/>, with the length of that way. Both ends may lie anywhere
    /// on their streets.
    /// </summary>
    public int FirstCrossing(Vector2 from, Vector2 to, out float length)
    {
        var (a, b) = NearestStreet(from);
        var (c, d) = NearestStreet(to);
        length = float.PositiveInfinity;
        var first = a;
        foreach (var start in (ReadOnlySpan<int>)[a, b])
            foreach (var end in (ReadOnlySpan<int>)[c, d])
            {
                var way = Vector2.Distance(from, nodes[start]) + distance[start, end] + Vector2.Distance(nodes[end], to);
                if (way < length)
                {
                    length = way;
                    first = start;
                }
            }
        return first;
    }

    /// <summary>No solid block stands between the two points.</summary>
    public bool InClearSight(Vector2 from, Vector2 to)
    {
        foreach (var (min, max) in blocks)
            if (SegmentHitsBox(from, to, min, max))
                return false;
        return true;
    }

    private static bool IsOpen(CityData city, int column, int row)
    {
        foreach (var b in city.Open)
            if (b[0] == column && b[1] == row)
                return true;
        return false;
    }

    private static float BoxDistanceSquared(Vector2 p, (Vector2 Min, Vector2 Max) box)
    {
        var dx = Outside(p.X, box.Min.X, box.Max.X);
        var dy = Outside(p.Y, box.Min.Y, box.Max.Y);
        return dx * dx + dy * dy;
    }

    private static float Outside(float x, float low, float high) => x < low ? low - x : x > high ? x - high : 0;

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0, 1);
        return Vector2.Distance(p, a + ab * t);
    }

    /// <summary>Slab test of a segment against an axis-aligned box.</summary>
    private static bool SegmentHitsBox(Vector2 a, Vector2 b, Vector2 min, Vector2 max)
    {
        var d = b - a;
        float enter = 0, leave = 1;
        for (var axis = 0; axis < 2; axis++)
        {
            var start = axis == 0 ? a.X : a.Y;
            var step = axis == 0 ? d.X : d.Y;
            var lo = axis == 0 ? min.X : min.Y;
            var hi = axis == 0 ? max.X : max.Y;
            if (MathF.Abs(step) < 1e-6f)
            {
                if (start < lo || start > hi)
                    return false;
                continue;
            }
            var t0 = (lo - start) / step;
            var t1 = (hi - start) / step;
            if (t0 > t1)
                (t0, t1) = (t1, t0);
            enter = MathF.Max(enter, t0);
            leave = MathF.Min(leave, t1);
            if (enter > leave)
                return false;
        }
        return true;
    }
}
