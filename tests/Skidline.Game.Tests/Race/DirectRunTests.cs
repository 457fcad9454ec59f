/*
 * Plays runs through the headless host and checks them from two sides: the report a run returns
 * and the state left in the runtime. Run drives a run to its results and reconciles coins and
 * experience with the reward table, so the tests built on it add only what is special to their
 * mode. The two settings tests call DirectStart.Begin themselves, because they look at the state
 * after the start and need no finished run. Stored preferences must be written before the start,
 * which is when they are applied.
 */
using Skidline.Engine.Audio;
using Skidline.Engine.Hosting;
using Skidline.Game.Frontend;
using Skidline.Game.Data.Levels;
using Skidline.Game.Harness;
using Skidline.Game.Platform;
using Skidline.Game.Profile;
using Skidline.Game.Scenes;

namespace Skidline.Game.Tests.Race;

/// <summary>Whole runs from the direct start, as --headless --autopilot --until-results runs them.</summary>
public class DirectRunTests
{
    /// <summary>
    /// Needs the mode spelt as the command line takes it. The starting coins go into the
    /// preferences first, so that the report's CoinsBefore picks them up.
    /// </summary>
    private static RunReport Run(string mode, int startCoins = 0)
    {
        using var host = new HeadlessHost(GameInstaller.Install);
        host.Runtime.Prefs.SetInt(PrefKeys.TotalCoin, startCoins);
        var options = RunArgs.Parse("--mode", mode, "--level", "0", "--autopilot", "--until-results");
        var (report, failure) = HeadlessRunner.Run(host, options, null);
        Assert.Null(failure);
        Assert.True(report.Finished, report.ToJson());
        Assert.InRange(report.Tier, 1, 4);
        // The payout is worked out again from the level's own data and the reported tier, so the
        // test holds when reward values are retuned.
        Assert.Equal(report.CoinsBefore + Paid(host, mode, report.Tier).Total, report.CoinsAfter);
        Assert.Equal(report.ExpBefore + Paid(host, mode, report.Tier).Exp, report.ExpAfter);
        Assert.Equal(report.CoinsAfter, host.Runtime.Prefs.GetInt(PrefKeys.TotalCoin));
        return report;
    }

    private static TierValues Paid(HeadlessHost host, string mode, int tier)
    {
        var content = GameContext.Of(host.Runtime).Content;
        // Index 0 matches the "--level 0" that Run passes; change both together. "raceday" takes
        // the default arm, and so would a misspelt mode.
        LevelRecord level = mode switch { "drift" => content.Drift[0], "timeseries" => content.TimeSeries[0], _ => content.RaceDay[0] };
        return RewardTiers.Values(level, tier, false);
    }

    [Fact]
    public void ARaceDayRunFinishesThreeLapsAgainstFourAiCars()
    {
        var report = Run("raceday", startCoins: 500);
        Assert.Equal(3, report.LapTimes.Count);
        Assert.Equal(500, report.CoinsBefore);
        Assert.Contains("\"mode\":\"raceday\"", report.ToJson());
    }

    // -1: nothing stored yet.
    [Theory]
    [InlineData(-1, GraphicsType.High, -1, ControlType.ManualRight)]
    [InlineData(0, GraphicsType.Low, 0, ControlType.Auto)]
    [InlineData(1, GraphicsType.Mid, 1, ControlType.ManualLeft)]
    public void ADirectStartPlaysWithTheStoredSettingsAsTheMenuWould(int graphics, GraphicsType level, int controls, ControlType layout)
    {
        using var host = new HeadlessHost(GameInstaller.Install);
        // With -1 the key stays unwritten, so the first case tests the defaults: High graphics and
        // ManualRight controls.
        if (graphics >= 0)
            host.Runtime.Prefs.SetInt(PrefKeys.Graphics, graphics);
        if (controls >= 0)
            host.Runtime.Prefs.SetInt(PrefKeys.Controll, controls);
        var options = new RunOptions();
        options.TryTake("--mode", () => "raceday");
        DirectStart.Begin(host.Runtime, options, null);
        var config = GameContext.Of(host.Runtime).Config;
        Assert.Equal((int)level, host.Runtime.Time.QualityLevel);
        Assert.Equal(level, config.GraphicsType);
        Assert.Equal(layout, config.SelectedControl);
    }

    // -1: nothing stored yet, as on a fresh data folder.
    [Theory]
    [InlineData(-1, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void ADirectStartPlaysSoundAndMusicAsTheMenuWould(int stored, bool heard)
    {
        var recorder = new RecordingAudioBackend();
        using var host = new HeadlessHost(rt =>
        {
            // The recorder goes in after the install and before the run starts, so the race start
            // sound cannot be missed.
            GameInstaller.Install(rt);
            AudioSystem.Of(rt).Backend = recorder;
        });
        if (stored >= 0)
        {
            host.Runtime.Prefs.SetInt(PrefKeys.IsSoundOn, stored);
            host.Runtime.Prefs.SetInt(PrefKeys.IsMusicOn, stored);
        }
        var options = new RunOptions();
        options.TryTake("--mode", () => "raceday");
        DirectStart.Begin(host.Runtime, options, null);
        host.StepSeconds(5f);

        var sound = SoundManager.Find(host.Runtime)!;
        Assert.Equal(heard, sound.PlayAreaSource.IsPlaying);
        // The start sound is counted rather than asked whether it still plays, since a short clip
        // may be over after five seconds.
        Assert.Equal(heard, recorder.CountStarts(sound.RaceStartSource.Clip!.Name) > 0);
        Assert.Equal(heard ? 1 : 0, host.Runtime.Prefs.GetInt(PrefKeys.IsSoundOn));
    }

    [Fact]
    public void ADriftRunScoresDriftPoints() => Assert.True(Run("drift").DriftScore > 0);

    [Fact]
    public void ATimeSeriesRunReportsTwoWholeSecondLapTimes()
    {
        var report = Run("timeseries");
        Assert.Equal(2, report.LapTimes.Count);
        // Only a whole number equals its own floor: 83 passes, 83.5 fails.
        Assert.All(report.LapTimes, t => Assert.Equal(MathF.Floor(t), t));
    }
}
