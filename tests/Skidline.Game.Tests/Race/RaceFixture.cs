/*
 * Builds a small playable scene in code for the race tests and gives them short ways to step,
 * inspect and move the player's car. The constructor sets the config, then creates the HUD, the
 * triggers, the mode's run controller and finally the GameManager that refers to it. TimeSeries
 * gets a TimeLap_Controller, the other modes a RacingManager. The runtime and its host belong to
 * Track, so stepping and disposal go through it. Tests share nothing through the fixture but two
 * constant positions, and each should dispose of its own instance.
 */
using System.Numerics;

using Skidline.Engine.Physics;
using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Data.Cars;
using Skidline.Game.Data.Levels;
using Skidline.Game.Profile;
using Skidline.Game.Race.Hud;
using Skidline.Game.Race;
using Skidline.Game.Scenes;
using Skidline.Game.Tests.Vehicle;
using Skidline.Vehicle;

namespace Skidline.Game.Tests.Race;

/// <summary>
/// A run on the small test oval: the race HUD, the finish line on the first straight (race
/// manager or time-trial controller), the half-way trigger on the far straight, four AI start
/// slots and the bootstrap, one fixed step per frame. The player's car starts just behind the line.
/// </summary>
internal sealed class RaceFixture : IDisposable
{
    /// <summary>
    /// The two triggers sit on opposite straights, x = 45 and x = -45, so a car has to go round the
    /// oval to touch both.
    /// </summary>
    public static readonly Vector3 FinishLine = new(45, 0, -60);
    public static readonly Vector3 HalfWay = new(-45, 0, 0);

    /// <summary>
    /// aiTemplates and maxLap are used only when a RacingManager is built, so they change nothing
    /// in TimeSeries.
    /// </summary>
    public RaceFixture(CurrentMode mode = CurrentMode.RaceDay, ControlType layout = ControlType.ManualRight,
        int selectedCar = 0, int aiTemplates = 6, int maxLap = 3, Action<So_GameConfig>? configure = null)
    {
        // Must come first: Runtime and Config are both reached through Track.
        Track = new VehicleTrack();
        GameInstaller.Install(Runtime);
        var context = GameContext.Of(Runtime);
        Config.SetCurrentMode(mode);
        Config.SetControl(layout);
        Config.SetSelectedCar(selectedCar);
        // Runs after the parameters are applied and so can override them. The mode is the
        // exception: the branches below follow the parameter, so changing it here would leave
        // config and scene in disagreement.
        configure?.Invoke(Config);
        Oval = new OvalTrack(Track);
        // The whole scene is created and wired inside this one scope; add further objects here
        // too, not after it closes.
        using (Runtime.BeginConstruction())
        {
            var hud = RaceHudBuilder.Build(Runtime, new RaceHudOptions { SceneIndex = 2, HasTimeSeriesGroup = mode != CurrentMode.Drift, IsDrift = mode == CurrentMode.Drift, IsTimeTrial = mode == CurrentMode.TimeSeries });
            Hud = hud.Manager;
            var finish = Trigger("FinishLine", FinishLine, new Vector3(14, 4, 2));
            Trigger("Half_CheckPoint", HalfWay, new Vector3(14, 4, 2)).Tag = Racing_Controller.HalfCheckPointTag;
            var spawn = Runtime.CreateObject("PlayerSpawn").Transform;
            // Eight units behind the line and slightly above the ground, at (45, 0.1, -68), so the
            // car crosses the line soon after setting off.
            spawn.Position = FinishLine + new Vector3(0, 0.1f, -8);
            var bootstrap = Runtime.CreateObject("GameManager");
            // A copy of the first catalogue entry with only the race template exchanged for the
            // test car; the catalogue itself keeps its entry.
            var playerCar = context.CarAssets.Catalogue[0] with { RaceTemplate = TestCars.Player() };
            if (mode == CurrentMode.TimeSeries)
            {
                // The controller sits on the finish line's own object, beside the trigger
                // collider. It must exist before the bootstrap, which takes it as Run.
                Trial = finish.AddComponent(new TimeLap_Controller
                {
                    RacingUIManager = hud.Manager,
                    MapData = context.Content.TimeSeries[0],
                    Mode = context.Modes.Of(mode),
                    CountDownText = hud.Countdown,
                    Stage = new NoChampionshipStage(),
                });
                Bootstrap = bootstrap.AddComponent(new GameManager { PlayerSpawnPoint = spawn, PlayerCarAssets = playerCar, RacingUIManager = hud.Manager, Run = Trial });
            }
            else
            {
                var aiCars = new Template[aiTemplates];
                for (var i = 0; i < aiTemplates; i++)
                    aiCars[i] = TestCars.Ai("Ai" + i);
                var slots = new Transform[4];
                for (var k = 0; k < 4; k++)
                {
                    slots[k] = Runtime.CreateObject("Slot" + k).Transform;
                    // Fills a grid two wide behind the player: slots 0 and 1 at x = 42 and 48 with
                    // z = -76, slots 2 and 3 at the same x with z = -83. The integer division k /
                    // 2 gives the row.
                    slots[k].Position = FinishLine + new Vector3(k % 2 == 0 ? -3 : 3, 0.1f, -16 - 7 * (k / 2));
                }
                // Exactly one of MapDriftData and MapData is set, depending on the mode; the other
                // is null.
                Manager = finish.AddComponent(new RacingManager
                {
                    RacingUIManager = hud.Manager,
                    Mode = context.Modes.Of(mode),
                    AllAiCars = aiCars,
                    AiSpawnPoint = slots,
                    MaxLap = maxLap,
                    CountDownText = hud.Countdown,
                    MapDriftData = mode == CurrentMode.Drift ? context.Content.Drift[0] : null,
                    MapData = mode == CurrentMode.Drift ? null : context.Content.RaceDay[0],
                    Stage = new NoChampionshipStage(),
                });
                Bootstrap = bootstrap.AddComponent(new GameManager { PlayerSpawnPoint = spawn, PlayerCarAssets = playerCar, RacingUIManager = hud.Manager, Run = Manager });
            }
        }
    }

    public VehicleTrack Track { get; }
    public OvalTrack Oval { get; }
    public Runtime Runtime => Track.Runtime;
    public So_GameConfig Config => GameContext.Of(Runtime).Config;
    /// <summary>
    /// Null in TimeSeries, where Trial is set instead; in the other modes it is the other way
    /// round.
    /// </summary>
    public RacingManager? Manager { get; }
    public TimeLap_Controller? Trial { get; }
    public GameManager Bootstrap { get; }
    public Racing_UIManager Hud { get; }

    /// <summary>The object at a path under the race HUD's canvas, such as "Results".</summary>
    public GameObject HudObject(string path) => Runtime.Find("RaceHud/" + path)!;

    public Text HudText(string path) => HudObject(path).GetComponent<Text>()!;
    /// <summary>
    /// The bootstrap has spawned the car by the time the constructor returns, so tests may use this
    /// without stepping first.
    /// </summary>
    public GameObject PlayerCar => Bootstrap.PlayerCar!;
    public Racing_Controller Player => PlayerCar.GetComponent<Racing_Controller>()!;
    public VehicleController PlayerVehicle => PlayerCar.GetComponent<VehicleController>()!;
    public IReadOnlyList<string> Log => Runtime.Log.Lines;

    public void Step(int frames = 1) => Track.Host.Step(frames);
    public void StepSeconds(float seconds) => Track.Host.StepSeconds(seconds);
    /// <summary>
    /// The limit is turned into whole steps by a cast, so a remainder shorter than one step is
    /// dropped.
    /// </summary>
    public int RunUntil(Func<bool> condition, float seconds, string what) =>
        Track.Host.RunUntil(condition, (int)(seconds / VehicleTrack.Step), what);

    /// <summary>Puts the player's car at <paramref name="position"/>, heading along +Z or along <paramref name="heading"/>, at rest.</summary>
    public void Place(Vector3 position, float heading = 0)
    {
        PlayerCar.Transform.Position = position + new Vector3(0, 0.1f, 0);
        // The heading is in degrees about the vertical axis: 0 faces +Z and 180 faces -Z.
        PlayerCar.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading * Rotations.Deg2Rad);
        PlayerVehicle.Rigid.Stop();
    }

    private GameObject Trigger(string name, Vector3 position, Vector3 size)
    {
        var go = Runtime.CreateObject(name);
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        // Lifts the box by half its height so that it stands on the given position: a box 4 high
        // covers 0 to 4 above it.
        box.Center = new Vector3(0, size.Y / 2, 0);
        box.IsTrigger = true;
        return go;
    }

    public void Dispose()
    {
        Track.Dispose();
    }
}
