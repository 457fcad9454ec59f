using Skidline.Engine;
using Skidline.Game.Profile;
using Skidline.Game.Race;
using Skidline.Game.Scenes;

namespace Skidline.Game.Harness;

/// <summary>Starts a run straight from the command line, setting the configuration as the level select would.</summary>
public static class DirectStart
{
    /// <summary>Loads the run's track (its objects are created, no frame has run) and returns its monitor.</summary>
    public static RunMonitor Begin(Runtime runtime, RunOptions options, float? maxSeconds)
    {
        var mode = options.Mode ?? throw new InvalidOperationException("A direct start needs a mode.");
        var context = GameContext.Of(runtime);
        var config = context.Config;
        var prefs = runtime.Prefs;
        config.SetControl(StoredSettings.ControlLayout(prefs));
        var level = StoredSettings.QualityLevel(prefs);
        runtime.Time.QualityLevel = level;
        config.SetGraphics(StoredSettings.Graphics(level));
        config.SetSpeedMeter(StoredSettings.Speed(prefs.GetInt(PrefKeys.SpeedMeter)));
        // The autopilot needs the gas and brake buttons, which the automatic layout does not have.
        if (options.Autopilot && config.SelectedControl == ControlType.Auto)
            config.SetControl(ControlType.ManualRight);
        config.SetCareerMode(false);
        config.SetCurrentMode(mode);
        var levels = context.Content.LevelsOf(context.Modes.Of(mode));
        // --level takes 0 to 3; a mode with fewer levels plays its last.
        var track = context.Content.TrackOf(levels[Math.Min(options.Level, levels.Count - 1)]);
        config.SetNightScene(track.Night);
        // No menu ran: build the audio service and apply the sound setting as the menu would.
        SoundManagerBuilder.Ensure(runtime).IsSoundOn = prefs.GetInt(PrefKeys.IsSoundOn) == 1;
        runtime.Scenes.LoadSceneNow(track.BuildIndex);
        if (options.Autopilot)
            runtime.CreateObject("Autopilot").AddComponent(context.Modes.Of(mode).CreateAutopilot());
        return new RunMonitor(runtime, options, maxSeconds);
    }
}
