using Skidline.Engine.Hosting;
using Skidline.Engine;
using Skidline.Game.Profile;

namespace Skidline.Game.Tests.Profile;

public class ProfileStoreTests
{
    [Fact]
    public void CounterUpdateAddsToTheKeyNamedAfterTheCounter()
    {
        using var host = new HeadlessHost();
        var prefs = host.Runtime.Prefs;
        Counters.Add(prefs, AchievmentKeys.TotalWon, 1);
        Counters.Add(prefs, AchievmentKeys.TotalWon, 2);
        Counters.Add(prefs, AchievmentKeys.TotalEarnedCash, 3000);
        Assert.Equal(3, prefs.GetInt("Total_Won"));
        Assert.Equal(3000, prefs.GetInt("Total_Earned_Cash"));
        Assert.Equal("Total_Pursiut_played", PrefKeys.Counter(AchievmentKeys.TotalPursuitPlayed));
        Assert.Equal("Is_Reward_Collected7", PrefKeys.RewardCollected(7));
        Assert.Equal("Achievment12", PrefKeys.AchievmentCollected(12));
    }

    [Theory]
    [InlineData(0, ControlType.Auto)]
    [InlineData(1, ControlType.ManualLeft)]
    [InlineData(2, ControlType.ManualRight)]
    [InlineData(7, ControlType.ManualRight)]
    [InlineData(-1, ControlType.ManualRight)]
    public void StoredControlLayoutReadsBack(int stored, ControlType expected) =>
        Assert.Equal(expected, StoredSettings.Control(stored));

    [Theory]
    [InlineData(0, GraphicsType.Low)]
    [InlineData(1, GraphicsType.Mid)]
    [InlineData(2, GraphicsType.High)]
    [InlineData(9, GraphicsType.High)]
    public void StoredGraphicsReadsBack(int stored, GraphicsType expected) =>
        Assert.Equal(expected, StoredSettings.Graphics(stored));

    [Fact]
    public void SpeedUnitToggleReturnsAfterTwoAndAnOddValueReadsKphThenWritesZero()
    {
        Assert.Equal(0, StoredSettings.ToggledSpeed(StoredSettings.ToggledSpeed(0)));
        Assert.Equal(SpeedMeter.KPH, StoredSettings.Speed(5));
        Assert.Equal(0, StoredSettings.ToggledSpeed(5));
        Assert.Equal(SpeedMeter.MPH, StoredSettings.Speed(1));
    }

    [Fact]
    public void ConfigStartsOnTheMainScreenOutsideChampionshipsAndSettersWriteOneField()
    {
        var config = new So_GameConfig();
        Assert.Equal(CurrentMode.Mainscreen, config.CurrentMode);
        Assert.False(config.IsCareerMode);
        config.SetCareer(2, 5);
        Assert.Equal((2, 5), (config.ChampionShipIndex, config.CareerLevelIndex));
        Assert.Equal(5, (int)CurrentMode.Pursuit);
        Assert.Equal(16, (int)AchievmentKeys.TotalTimePlayed);
    }

    [Fact]
    public void PlayTimeCountsGameSecondsFromTheStoredValueAndNotWhilePaused()
    {
        using var host = new HeadlessHost(rt => rt.Scenes.Register(1, "T", r => r.CreateObject("Hud").AddComponent<PlayTimeCounter>()));
        host.Runtime.Prefs.SetInt("Total_Time_Played", 100);
        host.Load(1);
        host.StepSeconds(2.5f);
        Assert.Equal(103, host.Runtime.Prefs.GetInt("Total_Time_Played"));
        host.Runtime.Time.TimeScale = 0;
        host.StepSeconds(60f);
        Assert.Equal(103, host.Runtime.Prefs.GetInt("Total_Time_Played"));
    }

    [Fact]
    public void DriveDistanceGrowsByOneKilometreIn36SecondsAt100AndNotWhenStill()
    {
        using var host = new HeadlessHost();
        var drive = new DriveDistance(host.Runtime.Prefs);
        for (var i = 0; i < 60 * 40; i++)
            drive.Step(1 / 60f, 0f);
        Assert.Equal(0, host.Runtime.Prefs.GetInt("Total_Drive"));
        var frames = 0;
        while (host.Runtime.Prefs.GetInt("Total_Drive") < 1)
        {
            drive.Step(1 / 60f, 100f);
            frames++;
        }
        Assert.InRange(frames / 60f, 35f, 38f);
    }
}
