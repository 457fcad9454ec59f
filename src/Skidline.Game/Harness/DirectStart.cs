using Skidline.Engine;
using Skidline.Engine.Audio;
using Skidline.Game.Championship;
using Skidline.Game.Data;
using Skidline.Game.Data.Championships;
using Skidline.Game.Garage;
using Skidline.Game.Profile;
using Skidline.Game.Race;
using Skidline.Game.Scenes;

namespace Skidline.Game.Harness;

/// <summary>Starts a run straight from the command line, setting the configuration as the level select or the stage panel would.</summary>
public static class DirectStart
{
    /// <summary>
    /// Loads the run's track (its objects are created, no frame has run) and returns its monitor;
    /// a --car beyond the catalogue, or a --champ or --stage beyond the content, throws
    /// <see cref="BadOptionError"/> before anything is loaded.
    /// </summary>
    public static RunMonitor Begin(Runtime runtime, RunOptions options, float? maxSeconds)
    {
        var context = GameContext.Of(runtime);
        var config = context.Config;
        var cars = context.Content.Cars.Cars.Count;
        if (options.Car is { } car && car >= cars)
            throw new BadOptionError($"--car needs a catalogue car 0 to {cars - 1}, not {car}");
        var stage = options.Champ is { } champ ? StageOf(context.Content, champ, options.Stage ?? 0) : null;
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
        var buildIndex = stage != null ? PrepareStage(runtime, stage) : PrepareLevel(context, options);
        // No menu ran: build the audio service and apply the sound settings as the menu would,
        // both on before any are stored.
        StoredSettings.StoreSoundDefaults(prefs);
        var sound = SoundManagerBuilder.Ensure(runtime);
        sound.IsSoundOn = prefs.GetInt(PrefKeys.IsSoundOn) == 1;
        sound.IsMusicOn = prefs.GetInt(PrefKeys.IsMusicOn) == 1;
        // A silent device (headless) never reads a clip's samples: their lengths are known without them.
        if ((sound.IsSoundOn || sound.IsMusicOn) && AudioSystem.Of(runtime).Backend is not SilentAudioBackend)
            SoundManagerBuilder.MakeSounds();
        runtime.Scenes.LoadSceneNow(buildIndex);
        if (options.Autopilot)
            runtime.CreateObject("Autopilot").AddComponent(context.Modes.Of(config.CurrentMode).CreateAutopilot());
        return new RunMonitor(runtime, options, maxSeconds);
    }

    private static ChampionshipStage StageOf(GameContent content, int champ, int stage)
    {
        var champs = content.Championships;
        if (champ >= champs.Count)
            throw new BadOptionError($"--champ needs a championship 0 to {champs.Count - 1}, not {champ}");
        var stages = champs[champ].StageCount;
        if (stage >= stages)
            throw new BadOptionError($"--stage needs a stage 0 to {stages - 1} of championship {champ}, not {stage}");
        return content.StageOf(champ, stage);
    }

    // As the stage panel's play button: the progress file exists as the menu makes it, then the stage goes into the configuration.
    private static int PrepareStage(Runtime runtime, ChampionshipStage stage)
    {
        var context = GameContext.Of(runtime);
        new ChampionshipFile(runtime.DataFolder, runtime.SaveFailures).Load(new List<ChampionLevelData>(), context.Content.Championships);
        return StageStart.Prepare(context.Config, runtime.Prefs, stage);
    }

    // As the level select: an ordinary run, never a championship stage.
    private static int PrepareLevel(GameContext context, RunOptions options)
    {
        var mode = options.Mode ?? throw new InvalidOperationException("A direct start needs a mode or a stage.");
        var config = context.Config;
        config.SetCareerMode(false);
        config.SetCurrentMode(mode);
        var run = context.Modes.Of(mode);
        var levels = context.Content.LevelsOf(run);
        // --level takes 0 to 3; a mode with fewer levels plays its last, one without levels its own track.
        var track = levels.Count > 0 ? context.Content.TrackOf(levels[Math.Min(options.Level, levels.Count - 1)]) : context.Content.TrackOfKind(run.TrackKind);
        config.SetNightScene(track.Night);
        return track.BuildIndex;
    }
}
