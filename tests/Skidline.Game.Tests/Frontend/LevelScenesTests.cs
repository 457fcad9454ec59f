/*
 * Pins the mapping from mode and level to scene: the level is added to the first scene of its
 * mode, 2 for race day and time series, 6 for drift and 10 for pursuit.
 */
using Skidline.Game.Frontend;
using Skidline.Game.Profile;

namespace Skidline.Game.Tests.Frontend;

public class LevelScenesTests
{
    /// <summary>
    /// A level past the end stays on the mode's last scene: time series 9 gives 5, pursuit 5 gives
    /// 12.
    /// </summary>
    [Theory]
    [InlineData(CurrentMode.RaceDay, 0, 2, false)]
    [InlineData(CurrentMode.RaceDay, 3, 5, false)]
    [InlineData(CurrentMode.TimeSeries, 1, 3, false)]
    [InlineData(CurrentMode.TimeSeries, 9, 5, false)]
    [InlineData(CurrentMode.Drift, 0, 6, true)]
    [InlineData(CurrentMode.Drift, 2, 8, false)]
    [InlineData(CurrentMode.Drift, 3, 9, true)]
    [InlineData(CurrentMode.Pursuit, 0, 10, false)]
    [InlineData(CurrentMode.Pursuit, 1, 11, true)]
    [InlineData(CurrentMode.Pursuit, 5, 12, true)]
    public void LevelMapsToItsSceneAndNightFlag(CurrentMode mode, int level, int scene, bool night)
    {
        Assert.Equal(scene, LevelScenes.SceneIndex(mode, level));
        Assert.Equal(night, LevelScenes.IsNight(mode, level));
    }
}
