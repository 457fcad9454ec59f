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
        var manager = runtime.CreateObject("GameManager").AddComponent<GameManager>();
        manager.PlayerSpawnPoint = track.PlayerSpawn;
        manager.PlayerCarAssets = context.CarAssets.Catalogue[context.Config.SelectedCarIndex];
        manager.RacingUIManager = hud.Manager;
        track.RaceGroup.SetActive(!timeTrial);
        track.TimeTrialGroup.SetActive(timeTrial);
        if (timeTrial)
        {
            var trial = track.TimeTrialFinishLine.AddComponent<TimeLap_Controller>();
            trial.MapData = content.TimeSeries[Level(data.BuildIndex, BuildIndex.FirstTrack, content.TimeSeries.Count)];
            trial.CountDownText = hud.Countdown;
            manager.TimeLapController = trial;
            return;
        }
        var race = track.RaceFinishLine.AddComponent<RacingManager>();
        race.MaxLap = data.MaxLap;
        race.DriftPointPerSecond = data.DriftPointPerSecond;
        race.CountDownText = hud.Countdown;
        race.AiSpawnPoint = track.AiSpawnPoints.ToArray();
        race.AllAiCars = new Template[context.CarAssets.Catalogue.Count];
        for (var i = 0; i < race.AllAiCars.Length; i++)
            race.AllAiCars[i] = context.CarAssets.Catalogue[i].AiTemplate;
        if (isDrift)
            race.MapDriftData = content.Drift[Level(data.BuildIndex, FirstDriftTrack, content.Drift.Count)];
        else
            race.MapData = content.RaceDay[Level(data.BuildIndex, BuildIndex.FirstTrack, content.RaceDay.Count)];
        manager.RacingManager = race;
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
