using Skidline.Engine;
using Skidline.Engine.Audio;
using Skidline.Game.Garage;
using Skidline.Game.Profile;
using Skidline.Game.Race;
using Skidline.Game.Scenes;

namespace Skidline.Game.Harness;

/// <summary>Starts a run straight from the command line, setting the configuration as the level select would.</summary>
public static class DirectStart
{
    /// <summary>
    /// Loads the run's track (its objects are created, no frame has run) and returns its monitor;
    /// a --car beyond the catalogue throws <see cref="BadOptionError"/> before anything is loaded.
    /// </summary>
    public static RunMonitor Begin(Runtime runtime, RunOptions options, float? maxSeconds)
    {
        var mode = options.Mode ?? throw new InvalidOperationException("A direct start needs a mode.");
        var context = GameContext.Of(runtime);
        var config = context.Config;
        var cars = context.Content.Cars.Cars.Count;
        if (options.Car is { } car && car >= cars)
            throw new BadOptionError($"--car needs a catalogue car 0 to {cars - 1}, not {car}");
        // The stored car and its paint, as the menu would have put them in play; --car drives another for this run only.
        CarInPlay.Restore(runtime);
        if (options.Car is { } chosen)
            config.SetSelectedCar(chosen);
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
        var run = context.Modes.Of(mode);
        var levels = context.Content.LevelsOf(run);
        // --level takes 0 to 3; a mode with fewer levels plays its last, one without levels its own track.
        var track = levels.Count > 0 ? context.Content.TrackOf(levels[Math.Min(options.Level, levels.Count - 1)]) : context.Content.TrackOfKind(run.TrackKind);
        config.SetNightScene(track.Night);
        // No menu ran: build the audio service and apply the sound settings as the menu would,
        // both on before any are stored.
        StoredSettings.StoreSoundDefaults(prefs);
        var sound = SoundManagerBuilder.Ensure(runtime);
        sound.IsSoundOn = prefs.GetInt(PrefKeys.IsSoundOn) == 1;
        sound.IsMusicOn = prefs.GetInt(PrefKeys.IsMusicOn) == 1;
        // A silent device (headless) never reads a clip's samples: their lengths are known without them.
        if ((sound.IsSoundOn || sound.IsMusicOn) && AudioSystem.Of(runtime).Backend is not SilentAudioBackend)
            SoundManagerBuilder.MakeSounds();
        runtime.Scenes.LoadSceneNow(track.BuildIndex);
        if (options.Autopilot)
            runtime.CreateObject("Autopilot").AddComponent(context.Modes.Of(mode).CreateAutopilot());
        return new RunMonitor(runtime, options, maxSeconds);
    }
}
