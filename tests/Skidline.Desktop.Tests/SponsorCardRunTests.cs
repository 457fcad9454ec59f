namespace Skidline.Desktop.Tests;

/// <summary>The results' TRIPLE REWARD taken headless through the sponsor card, with each answer of its network.</summary>
public sealed class SponsorCardRunTests
{
    private static readonly string[] RaceDay = { "--headless", "--mode", "raceday", "--level", "0", "--autopilot", "--report", "-" };

    private static Report Run(params string[] more)
    {
        var run = ProgramRun.Start([.. RaceDay, .. more, "--until-results"]);
        Assert.True(run.Status == 0, run.Error);
        return Report.Parse(run.Out);
    }

    [Fact]
    public void TheTripleRewardPaysFourTimesTheTotalInAllAndNothingMoreWithoutAVideo()
    {
        var plain = Run();
        Assert.True(plain.CoinsAfter > 0);
        // The results' interstitial goes by itself first; the rewarded card's CLOSE comes when its countdown ends.
        var tripled = Run("--press", "TRIPLE REWARD", "--press", "CLOSE");
        var none = Run("--ads", "none", "--press", "TRIPLE REWARD");
        Assert.Equal((4 * plain.CoinsAfter, "RESULTS"), (tripled.CoinsAfter, tripled.Screen));
        Assert.Equal((plain.CoinsAfter, "RESULTS"), (none.CoinsAfter, none.Screen));
    }

    [Fact]
    public void ACardThatFailsToShowPaysNothingAndNeverOffersItsClose()
    {
        var run = ProgramRun.Start([.. RaceDay, "--ads", "fail", "--press", "TRIPLE REWARD", "--press", "CLOSE", "--max-seconds", "300"]);
        Assert.Equal(5, run.Status);
        Assert.Contains("while --press \"CLOSE\" was still waiting", run.Error);
        var report = Report.Parse(run.Out);
        Assert.Equal((true, "RESULTS"), (report.Finished, report.Screen));
    }
}
