/*
 * Checks the counts kept in the player's prefs: achievement counters, play time and distance
 * driven. A headless host supplies the prefs and the clock, and the results are read back through
 * the raw string keys, so a changed key fails here. Times are driven by stepping frames, never by
 * waiting.
 */
using Skidline.Engine.Hosting;
using Skidline.Engine;
using Skidline.Game.Profile;

namespace Skidline.Game.Tests.Profile;

public class ProfileStoreTests
{
    // The keys are the ones saves have always held, misspellings included: a renamed key loses the player's counts.
    [Theory]
    [InlineData(AchievmentKeys.TotalWon, "Total_Won")]
    [InlineData(AchievmentKeys.TotalEarnedCash, "Total_Earned_Cash")]
    [InlineData(AchievmentKeys.TotalPursuitPlayed, "Total_Pursiut_played")]
    [InlineData(AchievmentKeys.TotalTimePlayed, "Total_Time_Played")]
    public void CountersAddUpUnderTheirStoredKeysAndSurviveARelaunch(AchievmentKeys counter, string storedKey)
    {
        using var host = new HeadlessHost();
        Counters.Add(host.Runtime.Prefs, counter, 1);
        Counters.Add(host.Runtime.Prefs, counter, 2);
        // Flushed before the restart, so 1 + 2 = 3 is in the store; adding 3000 afterwards gives
        // 3003, where a lost store would give 3000.
        host.Runtime.Prefs.Flush();
        host.Restart();
        Counters.Add(host.Runtime.Prefs, counter, 3000);
        Assert.Equal(3003, host.Runtime.Prefs.GetInt(storedKey));
    }

    [Fact]
    public void PlayTimeCountsGameSecondsFromTheStoredValueAndNotWhilePaused()
    {
        using var host = new HeadlessHost(rt => rt.Scenes.Register(1, "T", r => r.CreateObject("Hud").AddComponent<PlayTimeCounter>()));
        host.Runtime.Prefs.SetInt("Total_Time_Played", 100);
        host.Load(1);
        host.StepSeconds(2.5f);
        // 2.5 game seconds on top of the stored 100 read as 103, not 102.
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
        // 2400 frames are 40 s, longer than the 36 s a kilometre takes at 100.
        for (var i = 0; i < 60 * 40; i++)
            drive.Step(1 / 60f, 0f);
        Assert.Equal(0, host.Runtime.Prefs.GetInt("Total_Drive"));
        var frames = 0;
        // 100 km/h is 27.8 m/s, so 1000 m takes 36 s or about 2160 frames; the range below leaves
        // room for stepping.
        while (host.Runtime.Prefs.GetInt("Total_Drive") < 1)
        {
            drive.Step(1 / 60f, 100f);
            frames++;
        }
        Assert.InRange(frames / 60f, 35f, 38f);
    }
}
