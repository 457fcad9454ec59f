/*
 * Drives a headless program with --press and --key steps, then reads the exit status and the
 * screen named in the report. Steps are carried out in order, and a press waits until its button
 * can be used, so one that stays missing, covered or locked ends the run with status 5. To reach
 * the main screen a test puts PastTheGuide first, since a fresh data folder opens on the guide; a
 * test that gives --mode starts in the race and needs no such steps.
 */
namespace Skidline.Desktop.Tests;

/// <summary>--press and --key: the menu driven headless by captions and names, as a player would.</summary>
public sealed class MenuScriptTests
{
    private static readonly string[] PastTheGuide = { "--press", "I AGREE", "--press", "SKIP", "--press", "LET'S RACE" };

    private static ProgramRun Headless(params string[] args) =>
        ProgramRun.Start(["--headless", .. args, "--report", "-"]);

    [Fact]
    public void ANewcomerRacesDayLevelOneToTheResultsAndIsPaid()
    {
        var run = Headless([.. PastTheGuide, "--press", "PLAY", "--press", "RACE DAY", "--press", "LEVEL 1", "--press", "RACE",
            "--autopilot", "--until-results"]);
        Assert.Equal(0, run.Status);
        var report = Report.Parse(run.Out);
        Assert.True(report.Finished);
        Assert.Equal(("raceday", 0, "RESULTS"), (report.Mode, report.Level, report.Screen));
        Assert.Equal(0, report.CoinsBefore);
        Assert.True(report.CoinsAfter > 0, run.Out);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 5)]
    public void OnlyADeveloperRunCanOpenTheLog(bool developer, int status)
    {
        // Without --dev the LOG press is still waiting when the 30 s limit ends the run, which
        // gives status 5. The limit spares that row the 1200 s a press would otherwise wait.
        var run = Headless([.. PastTheGuide, .. (developer ? new[] { "--dev" } : []), "--press", "LOG", "--max-seconds", "30"]);
        Assert.Equal(status, run.Status);
    }

    // The run ends the frame after the last step, so the report names the screen that step opened.
    [Theory]
    [InlineData("", "MAIN")]
    [InlineData("SETTINGS", "SETTINGS")]
    [InlineData("SETTINGS CLOSE", "MAIN")]
    [InlineData("PROFILE", "PROFILE")]
    [InlineData("REWARDS", "DAILY REWARDS")]
    [InlineData("PLAY", "SELECT MODE")]
    [InlineData("PLAY|RACE DAY", "RACE DAY")]
    [InlineData("PLAY|DRIFT|BACK", "SELECT MODE")]
    [InlineData("PLAY|BACK", "MAIN")]
    public void EachPressOpensTheScreenItNames(string presses, string screen)
    {
        // Captions that contain spaces need '|' between them: "PLAY|RACE DAY" gives PLAY and RACE
        // DAY, while "SETTINGS CLOSE" has no '|' and is split at the space. The empty row is
        // handled apart because splitting it would give one empty caption to press.
        var steps = presses.Length == 0 ? [] : presses.Split(presses.Contains('|') ? '|' : ' ').SelectMany(p => new[] { "--press", p });
        var run = Headless([.. PastTheGuide, .. steps]);
        Assert.Equal(0, run.Status);
        Assert.Equal(screen, Report.Parse(run.Out).Screen);
    }

    // Steps as on the command line, separated by '|'.
    [Theory]
    [InlineData("--press|SETTINGS|--key|Escape", "MAIN")]
    [InlineData("--press|PLAY|--press|RACE DAY|--key|Escape", "SELECT MODE")]
    [InlineData("--press|PLAY|--press|RACE DAY|--press|LEVEL 1|--key|Enter", "RUN")]
    [InlineData("--key|Escape", "LEAVE SKIDLINE?")]
    [InlineData("--key|Escape|--key|Escape", "MAIN")]
    [InlineData("--key|Escape|--key|Enter", "LEAVE SKIDLINE?")]
    [InlineData("--press|SETTINGS|--press|CONTROLS|--press|GAS KEY 1|--key|Enter", "CONTROLS")]
    public void KeysGoBackOrConfirmOnTheScreenOnTop(string steps, string screen)
    {
        var run = Headless([.. PastTheGuide, .. steps.Split('|')]);
        Assert.Equal(0, run.Status);
        Assert.Equal(screen, Report.Parse(run.Out).Screen);
    }

    [Fact]
    public void KeysPressTheButtonsBoundToThem()
    {
        // Enter closes the settings; Escape pauses a race and F11 (full screen) changes nothing headless.
        Assert.Equal("MAIN", Report.Parse(Headless([.. PastTheGuide, "--press", "SETTINGS", "--key", "Enter"]).Out).Screen);
        var paused = Headless("--mode", "raceday", "--key", "F11", "--key", "Escape");
        Assert.Equal(0, paused.Status);
        Assert.Equal("PAUSED", Report.Parse(paused.Out).Screen);
    }

    [Fact]
    public void TheHudsPictogramButtonsArePressedByTheirPlainNames()
    {
        // The last press is in lower case, so captions match whatever their case. RESUME comes
        // between the two pauses, so the final PAUSED screen is the work of that last press.
        var run = Headless("--mode", "raceday", "--press", "CAMERA", "--press", "PAUSE", "--press", "RESUME", "--press", "pause");
        Assert.Equal(0, run.Status);
        Assert.Equal("PAUSED", Report.Parse(run.Out).Screen);
    }

    [Fact]
    public void AButtonThatNeverAppearsFailsWithOneLineNamingIt()
    {
        var run = Headless("--press", "I AGREE", "--press", "LEVEL 9");
        Assert.Equal(5, run.Status);
        Assert.Equal(["Skidline: --press \"LEVEL 9\" never became possible in 1200 s of game time"], run.ErrorLines);
        // The first press did work, so the report names the guide's next page.
        Assert.Equal("A QUICK TOUR?", Report.Parse(run.Out).Screen);
    }

    [Fact]
    public void AButtonCoveredUntilTheRunEndsFailsWithOneLineNamingIt()
    {
        // PLAY is on the main screen, under the guide's pages until they are passed.
        var run = Headless("--max-seconds", "20", "--press", "I AGREE", "--press", "PLAY");
        Assert.Equal(5, run.Status);
        Assert.Equal(["Skidline: the run ended after 20 s of game time while --press \"PLAY\" was still waiting"], run.ErrorLines);
    }

    [Fact]
    public void ALockedLevelCannotBeRaced()
    {
        // LEVEL 2 can be chosen in a new data folder, but RACE does not become possible for it.
        // The error therefore names RACE, the step that was stuck, and not the level.
        var run = Headless([.. PastTheGuide, "--press", "PLAY", "--press", "RACE DAY", "--press", "LEVEL 2", "--press", "RACE",
            "--max-seconds", "30"]);
        Assert.Equal(5, run.Status);
        Assert.Contains("--press \"RACE\"", Assert.Single(run.ErrorLines));
    }
}
