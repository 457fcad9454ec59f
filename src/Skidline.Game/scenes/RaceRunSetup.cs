using Skidline.Engine;
using Skidline.Engine.Render;
using Skidline.Game.Data;
using Skidline.Game.Profile;
using Skidline.Game.Race;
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
        var mode = GameContext.Of(runtime).Config.currentMode;
        if (data.kind is TrackKind.Circuit or TrackKind.Drift && mode is CurrentMode.RaceDay or CurrentMode.Drift or CurrentMode.TimeSeries)
            Build(runtime, track, data);
        else
            NotReadyNotice.AddIfUnplayable(runtime);
    }

    public static void Build(Runtime runtime, TrackScene track, TrackData data)
    {
        var context = GameContext.Of(runtime);
        var content = context.Content;
        var mode = context.Config.currentMode;
        var isDrift = data.kind == TrackKind.Drift;
        var timeTrial = !isDrift && mode == CurrentMode.TimeSeries;
        var raceRig = CameraRig(runtime, "RaceCamera");
        var trialRig = isDrift ? null : CameraRig(runtime, "TimeSeriesCamera");
        var hud = RaceHudBuilder.Build(runtime, new RaceHudOptions
        {
            SceneIndex = data.buildIndex,
            HasTimeSeriesGroup = !isDrift,
            IsDrift = isDrift,
            RaceCameraRig = raceRig,
            TimeSeriesCameraRig = trialRig,
        });

        // The player's wheels write skid marks here, and only while they do is the car drifting.
        runtime.CreateObject("Skidmarks").AddComponent<VehicleSkidmarks>();
        var manager = runtime.CreateObject("GameManager").AddComponent<GameManager>();
        manager.playerar_SpawnPoint = track.PlayerSpawn;
        manager.racing_UIManager = hud.Manager;
        track.RaceGroup.SetActive(!timeTrial);
        track.TimeTrialGroup.SetActive(timeTrial);
        if (timeTrial)
        {
            var trial = track.TimeTrialFinishLine.AddComponent<TimeLap_Controller>();
            trial.map_Data = content.TimeSeries[Level(data.buildIndex, BuildIndex.FirstTrack, content.TimeSeries.Count)];
            trial.txt_countDown = hud.Countdown;
            manager.timeLap_Controller = trial;
            return;
        }
        var race = track.RaceFinishLine.AddComponent<RacingManager>();
        race.maxLap = data.maxLap;
        race.driftPointperSecond = data.driftPointperSecond;
        race.txt_countDown = hud.Countdown;
        race.ai_Spawn_Point = track.AiSpawnPoints.ToArray();
        race.ALl_Ai_Cars = new Template[content.Cars.cars.Count];
        for (var i = 0; i < race.ALl_Ai_Cars.Length; i++)
            race.ALl_Ai_Cars[i] = content.Cars.cars[i].ai_Template;
        if (isDrift)
            race.map_DriftData = content.Drift[Level(data.buildIndex, FirstDriftTrack, content.Drift.Count)];
        else
            race.map_Data = content.RaceDay[Level(data.buildIndex, BuildIndex.FirstTrack, content.RaceDay.Count)];
        manager.racingManager = race;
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
