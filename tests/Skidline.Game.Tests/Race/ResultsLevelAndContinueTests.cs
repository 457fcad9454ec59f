/*
 * Whole headless runs are played here, from command-line options through an autopilot race to the
 * results. Run seeds the stored preferences, starts the run and checks that it finished, then
 * hands back the report with the live host. The caller must dispose that host once it has looked
 * at the screens and preferences left behind.
 */
using Skidline.Engine.Hosting;
using Skidline.Engine.UI;
using Skidline.Game.Harness;
using Skidline.Game.Profile;
using Skidline.Game.Scenes;

namespace Skidline.Game.Tests.Race;

/// <summary>A direct run by a seasoned player: the level its results panel shows, and CONTINUE back to the mode's levels.</summary>
public class ResultsLevelAndContinueTests
{
    private static (RunReport Report, HeadlessHost Host) Run(params string[] args)
    {
        var host = new HeadlessHost(GameInstaller.Install);
        host.Runtime.Prefs.SetInt(PrefKeys.IsThisFirstTime, 1);
        host.Runtime.Prefs.SetInt(PrefKeys.CurrentExperiencLevel, 100000);
        // Left by a menu visit long ago, when the player was a beginner.
        host.Runtime.Prefs.SetInt(PrefKeys.CurrentLevel, 0);
        // The test's own options follow the shared ones, so a test adds its mode and any button to
        // press.
        var (report, failure) = HeadlessRunner.Run(host, RunArgs.Parse(["--level", "0", "--autopilot", "--until-results", .. args]), null);
        Assert.Null(failure);
        Assert.True(report.Finished, report.ToJson());
        return (report, host);
    }

    [Theory]
    [InlineData("raceday", "RaceHud")]
    [InlineData("pursuit", "PursuitHud")]
    public void TheResultsPanelShowsTheLevelOfTheStoredExperience(string mode, string hud)
    {
        var (report, host) = Run("--mode", mode);
        using (host)
        {
            Assert.Equal("RESULTS", report.Screen);
            // The stored level is 0 and the experience 100000, so Max on the panel and 10 in the
            // preferences can only come from working the level out again from the experience.
            Assert.Equal("Max", host.Get(hud + "/Results/Card/Player level value").GetComponent<Text>()!.Value);
            Assert.Equal(10, host.Runtime.Prefs.GetInt(PrefKeys.CurrentLevel));
        }
    }

    [Theory]
    [InlineData("raceday", "RACE DAY")]
    [InlineData("pursuit", "PURSUIT")]
    [InlineData("drift", "DRIFT")]
    public void ContinueOnTheResultsEndsOnTheModesLevelList(string mode, string levels)
    {
        // CONTINUE is pressed after the results appear, so the report names the level list as its
        // last screen instead of RESULTS.
        var (report, host) = Run("--mode", mode, "--press", "CONTINUE");
        using (host)
        {
            Assert.Equal(BuildIndex.Menu, host.Runtime.Scenes.ActiveBuildIndex);
            Assert.Equal(levels, report.Screen);
        }
    }
}
