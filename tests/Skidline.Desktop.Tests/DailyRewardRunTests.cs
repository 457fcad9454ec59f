/*
 * Starts the program three times on one data folder to check that a daily reward is paid once on
 * its date and that the next date opens the following day. Launch gives each process the shared
 * folder and a --date, so progress carries over only through what an earlier process saved there.
 * Dispose removes the folder after the test.
 */
using Skidline.Game.Data;

namespace Skidline.Desktop.Tests;

/// <summary>--date: three launches on one data folder, claiming from the calendar as a player would.</summary>
public sealed class DailyRewardRunTests : IDisposable
{
    private static readonly string[] PastTheGuide = { "--press", "I AGREE", "--press", "SKIP", "--press", "LET'S RACE" };

    private readonly string data = Path.Combine(Path.GetTempPath(), "skidline-daily-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(data))
            Directory.Delete(data, recursive: true);
    }

    private Report Launch(string date, params string[] steps)
    {
        var run = ProgramRun.Start(["--headless", "--data-dir", data, "--date", date, .. steps, "--report", "-"]);
        Assert.True(run.Status == 0, run.Error);
        return Report.Parse(run.Out);
    }

    [Fact]
    public void DayOneIsPaidOnceOnItsDateAndTheNextDateOffersDayTwo()
    {
        var days = ContentLoader.LoadShipped().DailyRewards.Days;
        var first = Launch("2027-01-01", [.. PastTheGuide, "--press", "REWARDS", "--press", "DAY 1"]);
        Assert.Equal("DAILY REWARDS", first.Screen);
        Assert.Equal((0, days[0].Bonus), (first.CoinsBefore, first.CoinsAfter));

        // The guide's presses are left out because the first launch already passed them in this
        // data folder. Both day presses go through, yet the coins stay at days[0].Bonus.
        var again = Launch("2027-01-01", "--press", "REWARDS", "--press", "DAY 1", "--press", "DAY 2");
        Assert.Equal((days[0].Bonus, days[0].Bonus), (again.CoinsBefore, again.CoinsAfter));

        var next = Launch("2027-01-02", "--press", "REWARDS", "--press", "DAY 2");
        Assert.Equal((days[0].Bonus, days[0].Bonus + days[1].Bonus), (next.CoinsBefore, next.CoinsAfter));
    }
}
