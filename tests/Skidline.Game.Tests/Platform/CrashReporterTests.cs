/*
 * Runs CrashReporter against a throwaway temp folder, with a fixed clock and a StringWriter that
 * catches what it says. One test makes two reports fall in the same second, the other puts a file
 * where the reports' folder belongs. Both delete the temp folder in a finally block, so it goes
 * even when an assertion fails.
 */
using Skidline.Engine;
using Skidline.Game.Platform;

namespace Skidline.Game.Tests.Platform;

public class CrashReporterTests
{
    /// <summary>
    /// Set from a UTC instant but handed over as local time, so the expected 05:06:07 UTC holds in
    /// whatever time zone the tests run.
    /// </summary>
    private static readonly FixedClock Clock = new(new DateTime(2027, 3, 4, 5, 6, 7, DateTimeKind.Utc).ToLocalTime());

    [Fact]
    public void TwoFailuresInOneSecondKeepTwoReports()
    {
        var folder = Directory.CreateTempSubdirectory("skidline-crashes-").FullName;
        try
        {
            var said = new StringWriter();
            var reporter = new CrashReporter(folder, Clock, said);
            var first = reporter.Report(new InvalidOperationException("first"));
            // The clock stands still, so both reports want the same name; the -2 suffix keeps the
            // second from overwriting the first.
            var second = reporter.Report(new InvalidOperationException("second"));
            Assert.Equal(Path.Combine(folder, "crashes", "crash-2027-03-04_05-06-07.txt"), first);
            Assert.Equal(Path.Combine(folder, "crashes", "crash-2027-03-04_05-06-07-2.txt"), second);
            Assert.Contains("first", File.ReadAllText(first!));
            Assert.Contains("second", File.ReadAllText(second!));
            Assert.Contains("time: 2027-03-04 05:06:07 UTC", File.ReadAllText(first!));
            Assert.Equal(2, said.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void AReportThatCannotBeWrittenIsSaidInOneLine()
    {
        var folder = Directory.CreateTempSubdirectory("skidline-crashes-").FullName;
        try
        {
            // A file where the reports' folder should be.
            File.WriteAllText(Path.Combine(folder, "crashes"), "");
            var said = new StringWriter();
            // The failure to write must not escape Report as a second exception: null stands for
            // the missing path.
            Assert.Null(new CrashReporter(folder, Clock, said).Report(new InvalidOperationException("lost")));
            var line = Assert.Single(said.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.StartsWith("Skidline: the game stopped on an error and no report could be written to", line);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
