namespace Skidline.Desktop.Tests;

/// <summary>A championship stage started from the menu and driven to its results, as a player would.</summary>
public sealed class ChampionshipRunTests
{
    [Fact]
    public void AStageStartedFromTheMenuComesBackToItsSeriesStages()
    {
        // STAGE 2 can only be pressed once the menu has reopened the series' stage panel.
        var run = ProgramRun.Start("--headless", "--autopilot", "--press", "I AGREE", "--press", "SKIP", "--press", "LET'S RACE",
            "--press", "CHAMPIONSHIPS", "--press", "STAGES", "--press", "STAGE 1", "--press", "START", "--press", "CONTINUE",
            "--press", "STAGE 2", "--report", "-");

        Assert.Equal(0, run.Status);
        var report = Report.Parse(run.Out);
        Assert.True(report.Finished);
        Assert.Equal(("raceday", "CHAMPIONSHIPS"), (report.Mode, report.Screen));
    }
}
