using Skidline.Engine.Render;
using Skidline.Engine;
using Skidline.Game.Data.Tracks;
using Skidline.Game.Data;
using Skidline.Game.Profile;
using Skidline.Game.Race.Hud;
using Skidline.Game.Race;
using Skidline.Game.Scenes.Tracks;
using Skidline.Vehicle;

namespace Skidline.Game.Scenes;

/// <summary>
/// Puts the run on a built race-type track: the bootstrap, the HUD with its two camera rigs,
/// and by mode either the race manager on the race group's finish line (race day, drift) or
/// the time-trial controller on its own line; the group that does not run is switched off.
/// </summary>
public static class RaceRunSetup
{
    /// <summary>Builds a track scene and, on a race-type track loaded for a race-type run, that run.</summary>
    public static void BuildTrack(Runtime runtime, TrackData data)
    {
        var track = TrackSceneBuilder.Build(runtime, data);
        var mode = GameContext.Of(runtime).Config.CurrentMode;
        if (data.Kind is TrackKind.Circuit or TrackKind.Drift && mode is CurrentMode.RaceDay or CurrentMode.Drift or CurrentMode.TimeSeries)
            Build(runtime, track, data);
        else
            NotReadyNotice.AddIfUnplayable(runtime);
    }

    public static void Build(Runtime runtime, TrackScene track, TrackData data)
    {
        var context = GameContext.Of(runtime);
        var content = context.Content;
        var mode = context.Config.CurrentMode;
        var isDrift = data.Kind == TrackKind.Drift;
        var timeTrial = !isDrift && mode == CurrentMode.TimeSeries;
        var raceRig = CameraRig(runtime, "RaceCamera");
        var trialRig = isDrift ? null : CameraRig(runtime, "TimeSeriesCamera");
        var hud = RaceHudBuilder.Build(runtime, new RaceHudOptions
        {
            SceneIndex = data.BuildIndex,
            HasTimeSeriesGroup = !isDrift,
            IsDrift = isDrift,
            RaceCameraRig = raceRig,
            TimeSeriesCameraRig = trialRig,
        });

        // The player's wheels write skid marks here, and only while they do is the car drifting.
        runtime.CreateObject("Skidmarks").AddComponent<VehicleSkidmarks>();
        // The bootstrap's object comes first, as it always has; its component waits for the run it hands the car to.
        var bootstrap = runtime.CreateObject("GameManager");
        var playerCar = context.CarAssets.Catalogue[context.Config.SelectedCarIndex];
        track.RaceGroup.SetActive(!timeTrial);
        track.TimeTrialGroup.SetActive(timeTrial);
        if (timeTrial)
        {
            var trial = track.TimeTrialFinishLine.AddComponent(new TimeLap_Controller
            {
                RacingUIManager = hud.Manager,
                MapData = content.TimeSeries[Level(data.BuildIndex, BuildIndex.FirstTrack, content.TimeSeries.Count)],
                CountDownText = hud.Countdown,
            });
            bootstrap.AddComponent(new GameManager { PlayerSpawnPoint = track.PlayerSpawn, PlayerCarAssets = playerCar, RacingUIManager = hud.Manager, TimeLapController = trial });
            return;
        }
        var aiCars = new Template[context.CarAssets.Catalogue.Count];
        for (var i = 0; i < aiCars.Length; i++)
            aiCars[i] = context.CarAssets.Catalogue[i].AiTemplate;
        var race = track.RaceFinishLine.AddComponent(new RacingManager
        {
            RacingUIManager = hud.Manager,
            AllAiCars = aiCars,
            AiSpawnPoint = track.AiSpawnPoints.ToArray(),
            MaxLap = data.MaxLap,
            DriftPointPerSecond = data.DriftPointPerSecond,
            CountDownText = hud.Countdown,
            MapDriftData = isDrift ? content.Drift[Level(data.BuildIndex, FirstDriftTrack, content.Drift.Count)] : null,
            MapData = isDrift ? null : content.RaceDay[Level(data.BuildIndex, BuildIndex.FirstTrack, content.RaceDay.Count)],
        });
        bootstrap.AddComponent(new GameManager { PlayerSpawnPoint = track.PlayerSpawn, PlayerCarAssets = playerCar, RacingUIManager = hud.Manager, RacingManager = race });
    }

    private const int FirstDriftTrack = 6;

    /// <summary>The level a track scene plays: its place among the mode's scenes.</summary>
    private static int Level(int buildIndex, int firstIndex, int count) => Math.Clamp(buildIndex - firstIndex, 0, count - 1);

    private static GameObject CameraRig(Runtime runtime, string name)
    {
        var rig = runtime.CreateObject(name);
        rig.Tag = Camera.MainCameraTag;
        rig.AddComponent<Camera>();
        rig.AddComponent<VehicleCamera>();
        return rig;
    }
}
