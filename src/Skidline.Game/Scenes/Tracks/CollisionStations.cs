using System.Numerics;

using Skidline.Game.Data.Tracks;
using Skidline.Game.Data;

namespace Skidline.Game.Scenes.Tracks;

/// <summary>
/// The centre-line samples the collided road and walls run between. The drawn road uses every
/// sample; collision uses few on straights and only as many on bends as keep each chord near the
/// drawn edge, because every triangle under a fast car costs a contact test.
/// </summary>
public static class CollisionStations
{
    /// <summary>Longest collided segment, in metres.</summary>
    public const float MaxLength = 10f;

    /// <summary>How far a chord may stray from the drawn edge, in metres.</summary>
    public const float Tolerance = 0.1f;

    /// <summary>Sample indices in driving order, starting at 0; the last segment closes back to sample 0.</summary>
    public static List<int> Pick(IReadOnlyList<TrackSample> samples, float offset)
    {
        var stations = new List<int> { 0 };
        var from = 0;
        while (from < samples.Count)
        {
            var to = from + 1;
            while (to < samples.Count && Fits(samples, from, to + 1, offset))
                to++;
            if (to < samples.Count)
                stations.Add(to);
            from = to;
        }
        return stations;
    }

    // Whether one segment from sample a to sample b (b may be the count, meaning sample 0) keeps every sample between near both edges.
    private static bool Fits(IReadOnlyList<TrackSample> samples, int a, int b, float offset)
    {
        var sa = samples[a];
        var sb = samples[b % samples.Count];
        if (Vector3.Distance(sa.Position, sb.Position) > MaxLength)
            return false;
        for (var m = a + 1; m < b; m++)
            foreach (var side in (ReadOnlySpan<float>)[-offset, offset])
                if (Deviation(samples[m].Beside(side), sa.Beside(side), sb.Beside(side)) > Tolerance)
                    return false;
        return true;
    }

    private static float Deviation(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector3.Dot(p - a, ab) / Math.Max(ab.LengthSquared(), 1e-12f), 0f, 1f);
        return Vector3.Distance(p, a + ab * t);
    }
}
