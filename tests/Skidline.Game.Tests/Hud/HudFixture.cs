using System.Numerics;

using Skidline.Engine.Audio;
using Skidline.Engine.Hosting;
using Skidline.Engine.Physics;
using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Championship;
using Skidline.Game.Data;
using Skidline.Game.Profile;
using Skidline.Game.Race.Hud;
using Skidline.Game.Scenes;
using Skidline.Vehicle;

namespace Skidline.Game.Tests.Hud;

/// <summary>
/// A track scene (build index 2) with flat ground, the player's car and the race HUD, on a
/// headless host at 60 frames per second. Tests press the HUD's buttons by the names a player
/// reads, through hit-testing, and read what it shows by path. With <c>championship</c> the
/// scene gets the championship saver a championship run's track set-up adds.
/// </summary>
internal sealed class HudFixture : IDisposable
{
    public const int TrackIndex = 2;

    /// <summary>The shipped content, read once: these tests only read it, and reading takes a second.</summary>
    public static readonly Lazy<GameContent> SharedContent = new(ContentLoader.LoadShipped);

    public HudFixture(ControlType layout = ControlType.Auto, SpeedMeter unit = SpeedMeter.KPH,
        CurrentMode mode = CurrentMode.RaceDay, Action<Runtime>? beforeLoad = null, bool isDrift = false, bool sound = false,
        GameContent? content = null, bool championship = false)
    {
        Host = new HeadlessHost(rt => GameInstaller.Install(rt, content ?? SharedContent.Value));
        AudioSystem.Of(Runtime).Backend = Heard;
        if (sound)
            SoundManagerBuilder.Ensure(Runtime).IsSoundOn = true;
        var config = GameContext.Of(Runtime).Config;
        config.SetControl(layout);
        config.SetSpeedMeter(unit);
        config.SetCurrentMode(mode);
        beforeLoad?.Invoke(Runtime);
        Runtime.Scenes.Register(TrackIndex, "HudTrack", rt => BuildTrack(rt, isDrift, timeTrial: mode == CurrentMode.TimeSeries, championship));
        Host.Load(TrackIndex);
        // As the race manager does before the first frame, once the car exists.
        Hud.SetCarProperty();
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public RecordingAudioBackend Heard { get; } = new();
    public Runtime Runtime => Host.Runtime;
    public UiSystem Ui => UiSystem.Of(Runtime);
    public KeyInput Keys => KeyInput.Of(Runtime);
    public Racing_UIManager Hud => Runtime.FindObjectOfType<Racing_UIManager>()!;
    public VehicleController Car => Hud.MyCar!;

    /// <summary>The component of a type on the object at a path of the scene, such as "RaceHud/Results".</summary>
    public T At<T>(string path) where T : Component => Host.Get(path).GetComponent<T>()!;

    public string TextAt(string path) => At<Text>(path).Value;

    /// <summary>A driving control of a layout, such as "Auto/Left" or "ManualRight/Gas".</summary>
    public Image Control(string path) => At<Image>("RaceHud/Controls/" + path);

    /// <summary>Puts a finger down on the button called this and holds it, as on the driving controls; fails naming it if none can be pressed.</summary>
    public void Press(string name, int finger = 1) => Ui.PointerDown(finger, UiSystem.CenterOf(NamedButton.Find(Runtime, name)));

    /// <summary>Lifts that finger off the button called this.</summary>
    public void Release(string name, int finger = 1) => Ui.PointerUp(finger, UiSystem.CenterOf(NamedButton.Find(Runtime, name)));

    /// <summary>Taps the button called this, as --press does; fails naming it if none can be pressed.</summary>
    public void Tap(string name) => Ui.Tap(NamedButton.Find(Runtime, name));

    /// <summary>Lifts the car above the ground, level, heading along <paramref name="heading"/>.</summary>
    public void Lift(Vector3 heading)
    {
        Car.Transform.Position = new Vector3(0, 200, 0);
        Car.Transform.Rotation = Rotations.LookRotation(heading, Vector3.UnitY);
        Car.Rigid.Stop();
    }

    public void Dispose()
    {
        Host.Dispose();
    }

    private static void BuildTrack(Runtime runtime, bool isDrift, bool timeTrial, bool championship)
    {
        var saver = championship ? ChampionShip_Saver.AddTo(runtime) : null;
        var ground = runtime.CreateObject("Ground").AddComponent<MeshCollider>();
        ground.Material = VehicleSettings.Of(runtime).Asphalt;
        ground.SetMesh(new[] { new Vector3(-500, 0, -500), new Vector3(500, 0, -500), new Vector3(500, 0, 500), new Vector3(-500, 0, 500) },
            new[] { 0, 2, 1, 0, 3, 2 });
        var raceCamera = runtime.CreateObject("RaceCamera");
        raceCamera.AddComponent<VehicleCamera>();
        var lapCamera = runtime.CreateObject("LapCamera");
        lapCamera.AddComponent<VehicleCamera>();
        var hud = RaceHudBuilder.Build(runtime, new RaceHudOptions
        {
            SceneIndex = TrackIndex,
            HasTimeSeriesGroup = !isDrift,
            IsDrift = isDrift,
            IsTimeTrial = timeTrial,
            RaceCameraRig = raceCamera,
            TimeSeriesCameraRig = lapCamera,
            Saver = saver,
        });
        var car = VehicleAssembly.Build(runtime, new VehicleTuning(), "PlayerCar");
        hud.Manager.SetPlayerCar(car.GameObject);
    }
}
