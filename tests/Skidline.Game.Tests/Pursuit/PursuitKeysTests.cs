/*
 * Plays whole runs through HeadlessRunner with the same kind of arguments a command line would
 * give, then checks both the report and the live host. Run installs the game, applies an optional
 * seed and only then starts the runner. The host comes back undisposed so that tests can still
 * inspect its screen, and each test disposes it.
 */
using Skidline.Engine.Hosting;
using Skidline.Engine.UI;
using Skidline.Game.Harness;
using Skidline.Game.Profile;
using Skidline.Game.Scenes;
using Skidline.Game.Tests.Race;

namespace Skidline.Game.Tests.Pursuit;

/// <summary>A pursuit played by keys as a player would: the bound pause key, its captions, and Enter on the results.</summary>
public class PursuitKeysTests
{
    /// <summary>
    /// A null limit is passed on as it is. The seed runs after installation but before the
    /// arguments are carried out, which is where key bindings and preferences must be changed. A
    /// failure from the runner fails the test here, so callers only see completed reports.
    /// </summary>
    private static (RunReport Report, HeadlessHost Host) Run(float? maxSeconds, Action<HeadlessHost>? seed, params string[] args)
    {
        var host = new HeadlessHost(GameInstaller.Install);
        seed?.Invoke(host);
        var (report, failure) = HeadlessRunner.Run(host, RunArgs.Parse(args), maxSeconds);
        Assert.Null(failure);
        return (report, host);
    }

    // The first frame of the map, before the car moves; a paused run must still end at its time limit.
    [Theory]
    [InlineData("Escape", null)]
    [InlineData("P", null)]
    [InlineData("Tab", "Tab")]
    public void TheBoundPauseKeyPausesFromTheStartAndTheCaptionsNameIt(string key, string? rebound)
    {
        var (report, host) = Run(5f, rebound == null ? null : h => InputBindings.Of(h.Runtime).SetKey(InputAction.Back, 0, InputKey.Tab),
            "--mode", "pursuit", "--key", key);
        using (host)
        {
            Assert.Equal("PAUSED", report.Screen);
            // Zero seconds survived proves the key acted before the chase clock had counted its
            // first second.
            Assert.Equal(0, report.SurvivedSeconds);
            Assert.Equal(0f, host.Runtime.Time.TimeScale);
            var caption = rebound == null ? "ESC" : "TAB";
            Assert.Equal(caption, host.Get("PursuitHud/TopButtons/Pause/Key").GetComponent<Text>()!.Value);
            // The rebound key shows on the caption; the button keeps its plain name.
            Assert.Equal($"RESUME  ({caption})", host.Get("PursuitHud/PauseScreen/Menu/Resume/Text").GetComponent<Text>()!.Value);
            Assert.NotNull(UiSystem.Of(host.Runtime).PressableButton("RESUME"));
            Assert.Null(UiSystem.Of(host.Runtime).PressableButton($"RESUME  ({caption})"));
            // While the pause screen is up, the button that opened it can no longer be pressed.
            Assert.Null(UiSystem.Of(host.Runtime).PressableButton("PAUSE"));
        }
    }

    [Fact]
    public void FromTheMenuAPausedChaseResumesAndEnterOnTheResultsGoesBackToThePursuitLevels()
    {
        // The steps are carried out in the order given: four presses lead from the menu into the
        // level, the first Escape pauses and the second resumes, the autopilot plays the chase,
        // and Enter leaves the results.
        var (report, host) = Run(400f, h =>
            {
                h.Runtime.Prefs.SetInt(PrefKeys.IsThisFirstTime, 1);
                h.Runtime.Prefs.SetInt(PrefKeys.CurrentExperiencLevel, 100000);
            },
            "--press", "PLAY", "--press", "PURSUIT", "--press", "LEVEL 1", "--press", "RACE",
            "--key", "Escape", "--key", "Escape", "--autopilot", "--key", "Enter");
        using (host)
        {
            Assert.True(report.Finished, report.ToJson());
            Assert.Equal("pursuit", report.Mode);
            Assert.True(report.SurvivedSeconds > 0);
            // Here PURSUIT is the level list's screen; the LEVEL 1 button checked next confirms
            // that the run ended there and not on the results.
            Assert.Equal("PURSUIT", report.Screen);
            Assert.NotNull(UiSystem.Of(host.Runtime).PressableButton("LEVEL 1"));
        }
    }
}
