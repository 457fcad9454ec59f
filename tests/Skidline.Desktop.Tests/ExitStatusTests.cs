/*
 * Runs the program through ProgramRun with arguments or data folders chosen to bring about a given
 * ending, then compares the exit status, the error lines and the report. Status 0 stands for
 * success, 1 for a report or data folder that cannot be used, 2 for a bad option, 4 for results
 * not reached in time and 6 for progress that could not be saved. Tests that hand over their own
 * data folder delete it themselves, because ProgramRun removes only the folder it named itself.
 */
namespace Skidline.Desktop.Tests;

/// <summary>Every way the program ends: its status and the one line it says, never a stack trace.</summary>
public sealed class ExitStatusTests
{
    /// <summary>
    /// Rows are split at spaces, so no argument here can hold one. The bare --data-dir row reaches
    /// the program without a value because ProgramRun adds its own folder only when that option is
    /// absent. The two pursuit rows put --level before and after --mode and expect the same
    /// message, so the level has to be judged once the mode is known, whatever the order.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "unknown option --bogus")]
    [InlineData("--data-dir", "--data-dir needs a value")]
    [InlineData("--quality ultra", "--quality needs low, mid or high, not 'ultra'")]
    [InlineData("--scene 14", "--scene needs a build index 0 to 13, not '14'")]
    [InlineData("--fps 1001", "--fps needs a whole number from 0 to 1000, not '1001'")]
    [InlineData("--fps -5", "--fps needs a whole number from 0 to 1000, not '-5'")]
    [InlineData("--max-seconds soon", "--max-seconds needs a number of seconds, not 'soon'")]
    [InlineData("--at 3", "--at needs --screenshot FILE")]
    [InlineData("--headless --screenshot a.png", "--screenshot needs a window; leave out --headless")]
    [InlineData("--press PLAY", "--press and --key need --headless or --screenshot")]
    [InlineData("--headless --key Jump", "--key needs a key name such as Escape, Enter or F11, not 'Jump'")]
    [InlineData("--headless --until-results", "--autopilot and --until-results need --mode, --champ or --press")]
    [InlineData("--mode chase", "--mode needs raceday, drift, timeseries, pursuit or tutorial, not 'chase'")]
    [InlineData("--mode pursuit --level 3", "--level needs a level number 0 to 2 for pursuit, not '3'")]
    [InlineData("--level 3 --mode pursuit", "--level needs a level number 0 to 2 for pursuit, not '3'")]
    [InlineData("--mode raceday --level 9", "--level needs a level number 0 to 3, not '9'")]
    [InlineData("--headless --report --stats", "--report needs a file name or -, not '--stats'")]
    [InlineData("--headless --mode raceday --car 10", "--car needs a catalogue car 0 to 9, not 10")]
    [InlineData("--headless --champ 8 --stage 0", "--champ needs a championship 0 to 7, not 8")]
    [InlineData("--headless --champ 1 --stage 3", "--stage needs a stage 0 to 2 of championship 1, not 3")]
    [InlineData("--headless --champ 0 --stage x", "--stage needs a stage number, not 'x'")]
    [InlineData("--headless --champ 0", "--champ and --stage go together")]
    [InlineData("--headless --mode drift --champ 0 --stage 0", "--champ and --stage start a stage: leave out --mode and --level")]
    [InlineData("--headless --ads maybe", "--ads needs ok, none or fail, not 'maybe'")]
    [InlineData("--date 2027-13-01", "--date needs a date as YYYY-MM-DD, not '2027-13-01'")]
    [InlineData("--date 2027-02-30", "--date needs a date as YYYY-MM-DD, not '2027-02-30'")]
    [InlineData("--date 2027-1-5", "--date needs a date as YYYY-MM-DD, not '2027-1-5'")]
    [InlineData("--date tomorrow", "--date needs a date as YYYY-MM-DD, not 'tomorrow'")]
    [InlineData("--date", "--date needs a value")]
    public void ABadOptionSaysWhatIsWrongInOneLineAndTheUsageAndExitsTwo(string line, string message)
    {
        var run = ProgramRun.Start(line.Split(' '));
        Assert.Equal(2, run.Status);
        // The message must be the first error line and the usage the second, while standard output
        // stays empty so that a reader expecting a report there gets no stray text.
        Assert.Equal("Skidline: " + message, run.ErrorLines[0]);
        Assert.StartsWith("usage: Skidline", run.ErrorLines[1]);
        Assert.Equal("", run.Out);
    }

    [Fact]
    public void HelpPrintsTheUsageAndExitsZero()
    {
        var run = ProgramRun.Start("--help");
        Assert.Equal(0, run.Status);
        // Usage that was asked for goes to standard output; usage after a bad option goes to the
        // error stream.
        Assert.StartsWith("usage: Skidline", run.Out);
        Assert.Contains("[--press LABEL]... [--key NAME]...", run.Out);
        Assert.Contains("--date is for testing", run.Out);
        Assert.Contains("[--key NAME]... [--ads ok|none|fail]", run.Out);
    }

    [Fact]
    public void AShortHeadlessRunExitsZeroWithOnlyTheReportOnStandardOutput()
    {
        var run = ProgramRun.Start("--headless", "--max-seconds", "0.5", "--report", "-");
        Assert.Equal(0, run.Status);
        var report = Report.Parse(run.Out);
        // Half a second of game time gives 30 frames, so a headless frame lasts 1/60 s.
        Assert.Equal(30, report.Frames);
        Assert.False(report.Finished);
    }

    [Fact]
    public void AChampionshipStageStartsOnItsTrackWithTheProgressFileTheMenuWouldMake()
    {
        var data = Path.Combine(Path.GetTempPath(), "skidline-cli-" + Guid.NewGuid().ToString("N"));
        try
        {
            var run = ProgramRun.Start("--headless", "--data-dir", data, "--champ", "1", "--stage", "2", "--max-seconds", "1", "--report", "-");
            Assert.Equal(0, run.Status);
            using var doc = System.Text.Json.JsonDocument.Parse(run.Out);
            var r = doc.RootElement;
            Assert.Equal(("timeseries", 1, 2, false), (r.GetProperty("mode").GetString(), r.GetProperty("champ").GetInt32(),
                r.GetProperty("stage").GetInt32(), r.GetProperty("champ_cleared").GetBoolean()));
            var lines = File.ReadAllLines(Path.Combine(data, "ChampionShipData.txt"));
            // The file has one line for each championship 0 to 7, so lines[1] belongs to
            // championship 1, and its three flags match stages 0 to 2. Starting stage 2 directly
            // leaves the earlier stages uncleared.
            Assert.Equal(8, lines.Length);
            Assert.Equal("{\"is_Championship_Cleared\":false,\"is_Level_Cleared\":[false,false,false]}", lines[1]);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void ARunThatMissesItsResultsExitsFour()
    {
        // Three seconds are too few for the autopilot to reach the results, so the time limit ends
        // the run. The report is still written, and its RUN screen shows the race under way.
        var run = ProgramRun.Start("--headless", "--mode", "raceday", "--autopilot", "--until-results", "--max-seconds", "3", "--report", "-");
        Assert.Equal(4, run.Status);
        Assert.Equal(["Skidline: the run did not reach its results within 3 s of game time"], run.ErrorLines);
        Assert.Equal("RUN", Report.Parse(run.Out).Screen);
    }

    [Fact]
    public void AReportThatCannotBeWrittenExitsOne()
    {
        // Folders cannot be created under /proc, so the write fails even if the missing folder
        // were to be made first.
        var run = ProgramRun.Start("--headless", "--max-seconds", "0.1", "--report", "/proc/no-such-folder/report.json");
        Assert.Equal(1, run.Status);
        var line = Assert.Single(run.ErrorLines, l => l.StartsWith("Skidline: "));
        Assert.StartsWith("Skidline: cannot write the report to /proc/no-such-folder/report.json", line);
        // Lines of a .NET stack trace begin with three spaces and "at", so this catches an
        // exception printed whole.
        Assert.DoesNotContain("   at ", run.Error);
    }

    [Fact]
    public void ADataFolderThatIsAFileExitsOne()
    {
        // GetTempFileName creates the file, so the path exists but cannot serve as a folder.
        var file = Path.GetTempFileName();
        try
        {
            var run = ProgramRun.Start("--headless", "--data-dir", file, "--max-seconds", "0.1");
            Assert.Equal(1, run.Status);
            Assert.StartsWith("Skidline: cannot use the data folder: ", Assert.Single(run.ErrorLines));
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void AHeadlessRunWhoseProgressCouldNotBeSavedExitsSixSayingSoOnce()
    {
        var data = Path.Combine(Path.GetTempPath(), "skidline-cli-" + Guid.NewGuid().ToString("N"));
        // A folder that already has the file's name makes the save fail without relying on
        // permissions, which would not stop a root user.
        Directory.CreateDirectory(Path.Combine(data, "prefs.json"));
        try
        {
            var run = ProgramRun.Start("--headless", "--data-dir", data, "--max-seconds", "2", "--report", "-");
            Assert.Equal(6, run.Status);
            Assert.StartsWith("Skidline: prefs.json could not be saved: ", Assert.Single(run.ErrorLines, l => l.StartsWith("Skidline: ")));
            Assert.Equal(1, run.ErrorLines.Count(l => l.Contains("could not be saved")));
            // The failed save does not cut the run short: 2 s at 60 frames a second give the full
            // 120 frames, and the report is still printed.
            Assert.Equal(120, Report.Parse(run.Out).Frames);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    // The car file holds progress, so a run that cannot keep it fails; the ghost file holds only a
    // recorded lap, so losing it is said but the run's coins are saved and it exits 0.
    [Theory]
    [InlineData("Car_Data.txt", "--max-seconds 2", 6)]
    [InlineData("GhostLaps.txt", "--mode timeseries --level 0 --autopilot --until-results", 0)]
    public void AFileInPlaceOfWhichStandsAFolderIsSaidOnceAndFailsOnlyWhenItHoldsProgress(string file, string args, int status)
    {
        var data = Path.Combine(Path.GetTempPath(), "skidline-cli-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(data, file));
        try
        {
            // The shared options come first and the row's own follow. In the GhostLaps.txt row the
            // autopilot drives to the results so that there is a lap to save; the Car_Data.txt row
            // needs only 2 s.
            var run = ProgramRun.Start(["--headless", "--data-dir", data, "--report", "-", .. args.Split(' ')]);
            Assert.Equal(status, run.Status);
            Assert.StartsWith($"Skidline: {file} could not be saved: ", Assert.Single(run.ErrorLines, l => l.StartsWith("Skidline: ")));
            Assert.Equal(1, run.ErrorLines.Count(l => l.Contains("could not be saved")));
            Assert.True(Report.Parse(run.Out).Frames > 0);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
