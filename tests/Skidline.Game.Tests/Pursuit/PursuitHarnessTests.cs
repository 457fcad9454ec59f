using System.Text.RegularExpressions;

using Skidline.Engine.Hosting;
using Skidline.Game.Harness;
using Skidline.Game.Profile;
using Skidline.Game.Scenes;
using Skidline.Game.Tests.Race;

namespace Skidline.Game.Tests.Pursuit;

/// <summary>A whole pursuit from the direct start, as --headless --autopilot --until-results runs it.</summary>
public class PursuitHarnessTests
{
    private static RunReport Run(int levelIndex = 0)
    {
        using var host = new HeadlessHost(GameInstaller.Install);
        host.Runtime.Prefs.SetInt(PrefKeys.TotalCoin, 700);
        var options = RunArgs.Parse("--mode", "pursuit", "--level", levelIndex.ToString(System.Globalization.CultureInfo.InvariantCulture), "--autopilot", "--until-results");
        var (report, failure) = HeadlessRunner.Run(host, options, null);
        Assert.Null(failure);
        var level = GameContext.Of(host.Runtime).Content.Pursuit[levelIndex];
        Assert.Equal(RewardTiers.ForSurvival(level, report.SurvivedSeconds), report.Tier);
        Assert.Equal(700 + RewardTiers.Values(level, report.Tier, false).Total, host.Runtime.Prefs.GetInt(PrefKeys.TotalCoin));
        // The report's drift is the run's banked drift, the same the profile's drift counter gained.
        Assert.Equal(host.Runtime.Prefs.GetInt(PrefKeys.Counter(AchievmentKeys.TotalDrift)), report.DriftScore);
        return report;
    }

    // Wall time and frame costs differ between runs; everything the game decides must not.
    private static string WithoutTimings(RunReport report) =>
        Regex.Replace(report.ToJson(), "\"(wall_seconds|frame_ms_p50|frame_ms_p99|alloc_bytes_per_frame|alloc_bytes)\":[0-9.]+", "");

    [Fact]
    public void AnAutopilotPursuitIsWreckedPaidAndReportedTheSameWayTwice()
    {
        var first = Run();
        Assert.True(first.Finished, first.ToJson());
        Assert.Equal("pursuit", first.Mode);
        Assert.Equal("RESULTS", first.Screen);
        Assert.True(first.SurvivedSeconds > 0);
        Assert.InRange(first.Tier, 1, 3);
        Assert.True(first.CopsWrecked > 0, first.ToJson());
        Assert.True(first.DriftScore > 0, first.ToJson());
        // Slides in the open squares fill the meter before the wreck.
        Assert.True(first.PowersDrawn > 0, first.ToJson());
        Assert.Equal(WithoutTimings(first), WithoutTimings(Run()));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void TheOtherMapsAreSurvivedToAPaidTier(int levelIndex)
    {
        var report = Run(levelIndex);
        Assert.True(report.Finished, report.ToJson());
        Assert.InRange(report.Tier, 1, 3);
    }
}
