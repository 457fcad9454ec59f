using Skidline.Engine.Hosting;
using Skidline.Game.Profile;
using Skidline.Game.Pursuit.Car;
using Skidline.Game.Race;
using Skidline.Game.Scenes;

namespace Skidline.Game.Tests.Modes;

/// <summary>The mode table: which track each level is driven on, how it is lit, and the run each mode sets up there.</summary>
public class RunModeTests
{
    [Theory]
    [InlineData(CurrentMode.RaceDay, 0, 2, false)]
    [InlineData(CurrentMode.RaceDay, 3, 5, false)]
    [InlineData(CurrentMode.TimeSeries, 1, 3, false)]
    [InlineData(CurrentMode.Drift, 0, 6, true)]
    [InlineData(CurrentMode.Drift, 2, 8, false)]
    [InlineData(CurrentMode.Drift, 3, 9, true)]
    [InlineData(CurrentMode.Pursuit, 0, 10, false)]
    [InlineData(CurrentMode.Pursuit, 2, 12, true)]
    public void EachLevelIsDrivenOnTheTrackItNamesLitAsThatTrackIs(CurrentMode mode, int level, int scene, bool night)
    {
        using var host = new HeadlessHost(GameInstaller.Install);
        var context = GameContext.Of(host.Runtime);
        var track = context.Content.TrackOf(context.Content.LevelsOf(context.Modes.Of(mode))[level]);
        Assert.Equal(scene, track.BuildIndex);
        Assert.Equal(night, track.Night);
    }

    [Theory]
    [InlineData(CurrentMode.RaceDay, 1, "race")]
    [InlineData(CurrentMode.Drift, 3, "race")]
    [InlineData(CurrentMode.TimeSeries, 2, "trial")]
    [InlineData(CurrentMode.Pursuit, 1, "pursuit")]
    public void ATrackLoadedForAModeRunsThatModesLevelOnIt(CurrentMode mode, int level, string run)
    {
        using var host = new HeadlessHost(GameInstaller.Install);
        var context = GameContext.Of(host.Runtime);
        var record = context.Content.LevelsOf(context.Modes.Of(mode))[level];
        context.Config.SetCurrentMode(mode);
        host.Load(context.Content.TrackOf(record).BuildIndex);

        var race = host.Runtime.FindObjectOfType<RacingManager>();
        var trial = host.Runtime.FindObjectOfType<TimeLap_Controller>();
        Assert.Equal(run == "race" ? record : null, (object?)race?.MapData ?? race?.MapDriftData);
        Assert.Equal(run == "trial" ? record : null, trial?.MapData);
        Assert.Equal(run == "pursuit" ? record : null, host.Runtime.FindObjectOfType<Player_Car_Manager>()?.Run.Level);
    }

    [Fact]
    public void AModeOnATrackNoneOfItsLevelsNamesBuildsOnlyTheTrack()
    {
        using var host = new HeadlessHost(GameInstaller.Install);
        GameContext.Of(host.Runtime).Config.SetCurrentMode(CurrentMode.Drift);
        host.Load(BuildIndex.FirstTrack);
        Assert.Null(host.Runtime.FindObjectOfType<GameManager>());
    }
}
