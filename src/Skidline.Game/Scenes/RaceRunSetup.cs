using Skidline.Engine.Render;
using Skidline.Engine;
using Skidline.Game.Championship;
using Skidline.Game.Data.Levels;
using Skidline.Game.Data.Tracks;
using Skidline.Game.Modes;
using Skidline.Game.Race.Ghost;
using Skidline.Game.Race.Hud;
using Skidline.Game.Race;
using Skidline.Game.Scenes.Cars;
using Skidline.Game.Scenes.Tracks;
using Skidline.Vehicle;

namespace Skidline.Game.Scenes;

/// <summary>
/// Builds a track scene with the run the chosen mode plays on it, and holds the parts every
/// race-type run shares: the HUD with its two camera rigs, the skid marks, the game manager,
/// and either the race manager on the race group's finish line or the time-trial controller on
/// its own line; the group that does not run is switched off.
/// </summary>
public static class RaceRunSetup
{
    /// <summary>Builds the track and, when the chosen mode has a level on it (or has no levels but runs on its kind), that run.</summary>
    public static void BuildTrack(Runtime runtime, TrackData data)
    {
        var track = TrackSceneBuilder.Build(runtime, data);
        var context = GameContext.Of(runtime);
        if (context.Modes.Find(context.Config.CurrentMode) is not { } mode || mode.TrackKind != data.Kind)
            return;
        // Before the run, whose HUD and results are built with it.
        track.Saver = ChampionShip_Saver.AddTo(runtime);
        if (mode.LevelFile == null)
            mode.SetUp(runtime, track, data, null);
        else if (context.Content.LevelOn(mode, data) is { } level)
            mode.SetUp(runtime, track, data, level);
    }

    /// <summary>The HUD, the skid marks and the game manager's object; switches on the group the run uses.</summary>
    public static RaceRun Begin(Runtime runtime, TrackScene track, TrackData data, bool isDrift, bool timeTrial)
    {
        var raceRig = CameraRig(runtime, "RaceCamera");
        var trialRig = isDrift ? null : CameraRig(runtime, "TimeSeriesCamera");
        var hud = RaceHudBuilder.Build(runtime, new RaceHudOptions
        {
            SceneIndex = data.BuildIndex,
            HasTimeSeriesGroup = !isDrift,
            IsDrift = isDrift,
            IsTimeTrial = timeTrial,
            RaceCameraRig = raceRig,
            TimeSeriesCameraRig = trialRig,
            Saver = track.Saver,
        });

        // The player's wheels write skid marks here, and only while they do is the car drifting.
        runtime.CreateObject("Skidmarks").AddComponent<VehicleSkidmarks>();
        // The bootstrap's object comes here, as it always has; its component waits for the run it hands the car to.
        var bootstrap = runtime.CreateObject("GameManager");
        track.RaceGroup.SetActive(!timeTrial);
        track.TimeTrialGroup.SetActive(timeTrial);
        return new RaceRun(bootstrap, hud, data);
    }

    /// <summary>The race manager on the finish line, with the track's laps, the AI field, its mode and level (race day or drift).</summary>
    public static RacingManager AddRace(Runtime runtime, RaceRun run, TrackScene track, TrackData data, RunMode mode, LevelRecord level)
    {
        var cars = GameContext.Of(runtime).CarAssets.Catalogue;
        var aiCars = new Template[cars.Count];
        for (var i = 0; i < aiCars.Length; i++)
            aiCars[i] = cars[i].AiTemplate;
        var race = track.RaceFinishLine.AddComponent(new RacingManager
        {
            RacingUIManager = run.Hud.Manager,
            Mode = mode,
            AllAiCars = aiCars,
            AiSpawnPoint = track.AiSpawnPoints.ToArray(),
            MaxLap = data.MaxLap,
            DriftPointPerSecond = data.DriftPointPerSecond,
            CountDownText = run.Hud.Countdown,
            MapData = level as So_RaceData,
            MapDriftData = level as So_DriftData,
            Stage = track.Stage,
        });
        AddBootstrap(runtime, run, track, race);
        return race;
    }

    /// <summary>The time-trial controller on its own line, with its mode and level.</summary>
    public static TimeLap_Controller AddTimeTrial(Runtime runtime, RaceRun run, TrackScene track, RunMode mode, So_TimeSeriesData level)
    {
        var trial = track.TimeTrialFinishLine.AddComponent(new TimeLap_Controller
        {
            RacingUIManager = run.Hud.Manager,
            MapData = level,
            Mode = mode,
            CountDownText = run.Hud.Countdown,
            Stage = track.Stage,
        });
        AddBootstrap(runtime, run, track, race: trial);
        GhostSetup.Add(runtime, trial, level);
        return trial;
    }

    /// <summary>The bootstrap that spawns the selected car at the track's spawn point and hands it to <paramref name="race"/>.</summary>
    public static void AddBootstrap(Runtime runtime, RaceRun run, TrackScene track, IPlayerRun race) =>
        run.Bootstrap.AddComponent(new GameManager
        {
            PlayerSpawnPoint = track.PlayerSpawn,
            PlayerCarAssets = SelectedCar(runtime),
            RacingUIManager = run.Hud.Manager,
            Run = race,
            Track = run.Track,
        });

    private static BuiltCar SelectedCar(Runtime runtime)
    {
        var context = GameContext.Of(runtime);
        return context.CarAssets.Catalogue[context.Config.SelectedCarIndex];
    }

    /// <summary>A chase camera rig: the main camera with the vehicle package's follow camera.</summary>
    internal static GameObject CameraRig(Runtime runtime, string name)
    {
        var rig = runtime.CreateObject(name);
        rig.Tag = Camera.MainCameraTag;
        rig.AddComponent<Camera>();
        rig.AddComponent<VehicleCamera>();
        return rig;
    }
}
