using System.Numerics;

using Skidline.Game.Data.Tracks;

namespace Skidline.Game.Tests.Tracks;

/// <summary>The self-clearance check finds the same first close pair as comparing every pair would.</summary>
public class LoopClearanceTests
{
    // A figure of eight crosses itself at the middle; its lobes are far apart elsewhere.
    private static List<TrackSample> FigureEight(float radius, float lift, int count)
    {
        var samples = new List<TrackSample>();
        var distance = 0f;
        var last = Vector3.Zero;
        for (var k = 0; k < count; k++)
        {
            var a = MathF.Tau * k / count;
            var p = new Vector3(radius * MathF.Sin(a), lift * MathF.Sin(a / 2), radius * MathF.Sin(a) * MathF.Cos(a));
            if (k > 0)
                distance += Vector3.Distance(p, last);
            last = p;
            samples.Add(new TrackSample(p, Vector3.UnitZ, distance, 0));
        }
        return samples;
    }

    private static (int, int, float)? EveryPair(List<TrackSample> s, float loop, float gap)
    {
        for (var i = 0; i < s.Count; i++)
            for (var j = i + 1; j < s.Count; j++)
            {
                var along = MathF.Abs(s[j].Distance - s[i].Distance);
                if (MathF.Min(along, loop - along) >= 2 * gap && Vector3.Distance(s[i].Position, s[j].Position) < gap)
                    return (i, j, Vector3.Distance(s[i].Position, s[j].Position));
            }
        return null;
    }

    [Theory]
    [InlineData(200f, 0f, 400, 12f)]    // flat: the lobes meet at the crossing
    [InlineData(200f, 30f, 400, 12f)]   // a bridge 30 m over the crossing clears it
    [InlineData(200f, 8f, 400, 12f)]    // a bridge too low does not
    [InlineData(-150f, 0f, 333, 25f)]   // negative coordinates, a wider gap
    [InlineData(60f, 0f, 90, 40f)]      // a gap wider than the lobes: near pairs everywhere
    public void TheFirstClosePairIsTheOneEveryPairWouldGive(float radius, float lift, int count, float gap)
    {
        var samples = FigureEight(radius, lift, count);
        var loop = samples[^1].Distance + Vector3.Distance(samples[^1].Position, samples[0].Position);
        var expected = EveryPair(samples, loop, gap);
        Assert.Equal(expected, LoopClearance.FirstTooClose(samples, loop, gap));
        Assert.Equal(lift < 15f, expected != null);
    }
}
