/*
 * Pins down how arguments become options and how a quality level becomes drawing settings. The
 * parsing tests go through one helper that turns a rejected command line into an exception, then
 * check the resulting values, including what stays null when nothing is given. The remaining tests
 * ask QualitySettings directly, covering clamping, the software GL exception and the ordering
 * between levels.
 */
using Skidline.Desktop.Render;
using Skidline.Game.Economy.Ads;
using Skidline.Game.Profile;

namespace Skidline.Desktop.Tests;

/// <summary>The command line read into options, and what a quality level draws.</summary>
public sealed class CommandLineTests
{
    /// <summary>
    /// A null result means the arguments were refused; throwing with the parser's own message makes
    /// the test fail with the reason instead of a null reference later.
    /// </summary>
    private static CommandLine Parse(params string[] args) =>
        CommandLine.Parse(args, out var error) ?? throw new InvalidOperationException(error);

    [Fact]
    public void EveryOptionLandsWhereTheProgramReadsIt()
    {
        // Values are picked to differ from the defaults, so an option that is read but not stored
        // shows up. The frame rate of 0 must arrive as 0, distinct from the null that means not
        // given, and the report path "-" must be kept as typed.
        var cl = Parse("--data-dir", "/tmp/x", "--max-seconds", "2.5", "--quality", "MID", "--fps", "0", "--stats", "--scene", "13",
            "--mode", "drift", "--level", "3", "--autopilot", "--until-results", "--report", "-",
            "--screenshot", "shot.png", "--at", "4", "--date", "2039-03-01", "--ads", "fail");
        Assert.Equal("/tmp/x", cl.DataDirectory);
        Assert.Equal(2.5f, cl.MaxSeconds);
        Assert.Equal(1, cl.Quality);
        Assert.Equal(0, cl.FrameRate);
        Assert.True(cl.Stats);
        Assert.Equal(13, cl.Scene);
        Assert.Equal(CurrentMode.Drift, cl.Run.Mode);
        Assert.Equal(3, cl.Run.Level);
        Assert.True(cl.Run.Autopilot && cl.Run.UntilResults);
        Assert.Equal("-", cl.Run.ReportPath);
        Assert.Equal("shot.png", cl.ScreenshotPath);
        Assert.Equal(4f, cl.ScreenshotAt);
        Assert.Equal(AdsMode.Fail, cl.Run.Ads);
        Assert.Equal(new DateOnly(2039, 3, 1), cl.Run.Date);
        // Switches that were not passed must stay off even with many others present.
        Assert.False(cl.Headless || cl.Help);
    }

    [Fact]
    public void AChampionshipStageIsADirectStartWithoutAModeOrLevel()
    {
        // A championship and stage are enough to count as a direct start, while the mode stays
        // null. A scripted press does not count, as the last assertion checks.
        var cl = Parse("--headless", "--champ", "7", "--stage", "4", "--car", "2", "--autopilot");
        Assert.Equal((7, 4, 2), (cl.Run.Champ, cl.Run.Stage, cl.Run.Car));
        Assert.True(cl.Run.IsDirectStart);
        Assert.Null(cl.Run.Mode);
        Assert.False(Parse("--headless", "--press", "PLAY").Run.IsDirectStart);
    }

    [Fact]
    public void NothingGivenKeepsTheGamesOwnSettings()
    {
        // Null stands for "not given", which lets a caller tell an absent option from an explicit
        // 0, such as quality low or a frame rate of 0. Ads are the exception here, with Ok as
        // their default.
        var cl = Parse();
        Assert.Null(cl.DataDirectory);
        Assert.Null(cl.Quality);
        Assert.Null(cl.FrameRate);
        Assert.Null(cl.MaxSeconds);
        Assert.Null(cl.Scene);
        Assert.Null(cl.Run.Mode);
        Assert.Null(cl.Run.Champ);
        Assert.Null(cl.Run.Stage);
        Assert.Null(cl.Run.Date);
        Assert.Empty(cl.Run.Steps);
        Assert.Equal(AdsMode.Ok, cl.Run.Ads);
    }

    [Fact]
    public void PressesAndKeysKeepTheirOrder()
    {
        // Presses and keys alternate on purpose: collecting the two kinds in separate lists would
        // lose the order in which they must be played.
        var cl = Parse("--headless", "--press", "I AGREE", "--key", "escape", "--press", "LEVEL 1", "--key", "F11");
        Assert.Equal(new[] { "--press \"I AGREE\"", "--key \"escape\"", "--press \"LEVEL 1\"", "--key \"F11\"" },
            cl.Run.Steps.Select(s => s.ToString()));
    }

    [Fact]
    public void HelpStopsReadingAtOnce()
    {
        // The unknown option comes after the help switch, so if reading went on and refused it,
        // the helper would throw.
        Assert.True(Parse("--help", "--no-such-option").Help);
        Assert.True(Parse("-h").Help);
    }

    /// <summary>
    /// Mixed casing in the names checks that matching ignores case.
    /// </summary>
    [Theory]
    [InlineData("low", 0)]
    [InlineData("Mid", 1)]
    [InlineData("HIGH", 2)]
    public void QualityNamesMapToTheirLevels(string name, int level) => Assert.Equal(level, Parse("--quality", name).Quality);

    // Software GL never gets multisampling, which halves its frame rate; out-of-range levels clamp.
    [Theory]
    [InlineData(-1, false, "Low", false)]
    [InlineData(0, false, "Low", false)]
    [InlineData(1, false, "Mid", false)]
    [InlineData(2, false, "High", true)]
    [InlineData(2, true, "High", false)]
    [InlineData(7, false, "High", true)]
    public void EachQualityLevelDrawsItsOwnSettings(int level, bool softwareGl, string name, bool multisample)
    {
        var q = QualitySettings.For(level, softwareGl);
        Assert.Equal(name, q.Name);
        Assert.Equal(multisample, q.Multisample);
    }

    [Fact]
    public void HigherQualityNeverDrawsLess()
    {
        // The comparisons are strict, so two neighbouring levels sharing a draw distance, light
        // count or particle share fail as well.
        var (low, mid, high) = (QualitySettings.For(0, false), QualitySettings.For(1, false), QualitySettings.For(2, false));
        Assert.True(low.DrawDistanceScale < mid.DrawDistanceScale && mid.DrawDistanceScale < high.DrawDistanceScale);
        Assert.True(low.MaxLights < mid.MaxLights && mid.MaxLights < high.MaxLights);
        Assert.True(low.ParticleShare < mid.ParticleShare && mid.ParticleShare < high.ParticleShare);
        // Compares the settings as whole values: software GL at the top level may differ in
        // multisampling and in nothing else.
        Assert.Equal(QualitySettings.For(2, false) with { Multisample = false }, QualitySettings.For(2, true));
    }
}
