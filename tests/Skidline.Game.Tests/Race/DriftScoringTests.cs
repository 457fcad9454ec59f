/*
 * Feeds DriftScoring fixed frames and checks when a drift is paid and how much. Points are drift
 * seconds times a rate, 25 a second unless set, cut to a whole number. Run sums the points of the
 * steps that return Scored, while ScorePending pays without waiting for the gap.
 */
using Skidline.Game.Race;

namespace Skidline.Game.Tests.Race;

public class DriftScoringTests
{
    // A binary-exact frame time keeps the truncated points free of rounding.
    private const float Frame = 1f / 64f;

    private static int Run(DriftScoring d, float seconds, bool drifting, float speed = 80f)
    {
        var scored = 0;
        for (var i = 0; i < (int)Math.Round(seconds / Frame); i++)
            if (d.Step(Frame, drifting, speed) == DriftStep.Scored)
                scored += d.LastPoints;
        return scored;
    }

    [Fact]
    public void ADriftIsScoredOneSecondAfterItEnds()
    {
        var d = new DriftScoring();
        Run(d, 2.5f, true);
        Assert.Equal(0, Run(d, 0.95f, false));
        // The gap is now 61 + 6 = 67 frames, past the 64 that make a second. The drift pays 2.5 ×
        // 25 = 62.5, cut to 62.
        Assert.Equal(62, Run(d, 0.1f, false));
        Assert.Equal(62, d.Score);
        Assert.Equal(0f, d.DriftTime);
    }

    [Theory]
    [InlineData(0.8f, 1)]
    [InlineData(1.2f, 2)]
    public void AGapShorterThanASecondJoinsTwoDrifts(float gap, int expectedScores)
    {
        var d = new DriftScoring();
        var scores = 0;
        foreach (var (seconds, drifting) in new[] { (1f, true), (gap, false), (1f, true), (1.5f, false) })
            for (var i = 0; i < (int)Math.Round(seconds / Frame); i++)
                if (d.Step(Frame, drifting, 80f) == DriftStep.Scored)
                    scores++;
        Assert.Equal(expectedScores, scores);
        // The total is the same either way: one joined drift pays 2 × 25, two separate ones pay 25
        // + 25.
        Assert.Equal(50, d.Score);
    }

    [Theory]
    [InlineData(50f, 0)]
    [InlineData(50.1f, 25)]
    public void OnlyDriftsAboveFiftyCount(float speed, int expected)
    {
        var d = new DriftScoring();
        Run(d, 1f, true, speed);
        d.ScorePending();
        Assert.Equal(expected, d.Score);
    }

    [Fact]
    public void APendingDriftCanBeScoredAtOnce()
    {
        var d = new DriftScoring { DriftPointPerSecond = 40 };
        Run(d, 0.5f, true);
        Assert.Equal(20, d.ScorePending());
        // Once paid, the drift is gone, so the next step has nothing left to score.
        Assert.Equal(DriftStep.Idle, d.Step(Frame, false, 0f));
    }
}
