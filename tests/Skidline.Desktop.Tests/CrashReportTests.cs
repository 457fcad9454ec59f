namespace Skidline.Desktop.Tests;

/// <summary>An unhandled exception, provoked by the hidden developer option: its report, its one line, and the saves it leaves alone.</summary>
public sealed class CrashReportTests
{
    private const string Seed = "{\"TotalCoin\":12345}";

    private static (ProgramRun Run, string Folder) RunIn(string probe)
    {
        var folder = Path.Combine(Path.GetTempPath(), "skidline-crash-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "prefs.json"), Seed);
        var args = new List<string> { "--headless", "--data-dir", folder, "--max-seconds", "0.01" };
        if (probe.Length > 0)
            args.AddRange(["--crash-for-testing", probe]);
        return (ProgramRun.Start(args.ToArray()), folder);
    }

    [Theory]
    // A failure on the main thread ends the program through its own exit, which keeps what the game
    // changed, as any exit does; one on a worker ends the process at once, with the saves as last written.
    [InlineData("main", "a failure on the main thread", true)]
    [InlineData("worker", "a failure on a worker thread", false)]
    public void AnUnhandledExceptionLeavesAReportInTheDataFolderSaysWhereAndLeavesTheSavesAlone(string probe, string message,
        bool exitsThroughTheProgram)
    {
        var (calm, calmFolder) = RunIn("");
        var (crash, folder) = RunIn(probe);
        try
        {
            Assert.Equal(0, calm.Status);
            Assert.NotEqual(0, crash.Status);
            if (probe == "main")
                Assert.Equal(7, crash.Status);
            var reports = Directory.GetFiles(Path.Combine(folder, "crashes"));
            var report = Assert.Single(reports);
            Assert.Contains($"Skidline: the game stopped on an error; a report is in {report}", crash.ErrorLines);
            var text = File.ReadAllText(report);
            Assert.Matches(@"time: \d{4}-\d\d-\d\d \d\d:\d\d:\d\d UTC", text);
            Assert.Matches(@"version: \d+\.\d+", text);
            Assert.Contains("Crash probe: " + message, text);
            Assert.Contains("   at Skidline.Desktop.CrashProbe", text);
            var kept = exitsThroughTheProgram ? File.ReadAllText(Path.Combine(calmFolder, "prefs.json")) : Seed;
            Assert.Equal(kept, File.ReadAllText(Path.Combine(folder, "prefs.json")));
            Assert.Contains("\"TotalCoin\":12345", File.ReadAllText(Path.Combine(folder, "prefs.json")));
            Assert.Equal(Directory.GetFiles(calmFolder).Select(Path.GetFileName), Directory.GetFiles(folder).Select(Path.GetFileName));
        }
        finally
        {
            Directory.Delete(calmFolder, recursive: true);
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void TheCrashOptionIsNotOfferedToPlayers()
    {
        var run = ProgramRun.Start("--help");
        Assert.DoesNotContain("crash-for-testing", run.Out);
        Assert.Contains("7 the game stopped on an error", run.Out);
    }
}
