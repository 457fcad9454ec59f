using System.Numerics;

using Skidline.Engine.Render;
using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Data.Levels;
using Skidline.Game.Data.Tracks;
using Skidline.Game.Pursuit.Car;
using Skidline.Game.Pursuit.Cops;
using Skidline.Game.Pursuit.Hud;
using Skidline.Game.Race.Hud;
using Skidline.Game.Race;
using Skidline.Game.Scenes.Geometry;
using Skidline.Game.Scenes.Tracks;
using Skidline.Game.Scenes;
using Skidline.Vehicle;

namespace Skidline.Game.Pursuit.Run;

/// <summary>
/// Builds a pursuit run on a city map: the chase camera, the boost effect, the power meter and the
/// bootstrap that spawns the selected car's chase template; the cops, pickups and HUD are built
/// from the same run context.
/// </summary>
public static class PursuitRunSetup
{
    public static PursuitRun Build(Runtime runtime, TrackScene track, TrackData data, So_PursiutData level)
    {
        var context = GameContext.Of(runtime);
        var camera = RaceRunSetup.CameraRig(runtime, "PursuitCamera").GetComponent<VehicleCamera>()!;
        var boost = runtime.Spawn(RaceHudBuilder.BoostEffect);
        boost.SetActive(false);
        var slowMotion = SlowMotionTint(runtime);
        // The car's wheels write skid marks here, and only while they do is the car drifting.
        runtime.CreateObject("Skidmarks").AddComponent<VehicleSkidmarks>();
        track.RaceGroup.SetActive(false);
        track.TimeTrialGroup.SetActive(false);
        var bootstrap = runtime.CreateObject("GameManager");
        var run = new PursuitRun
        {
            Runtime = runtime,
            Track = track,
            Data = data,
            Level = level,
            Bootstrap = bootstrap,
            Camera = camera,
            BoostEffect = boost,
            SlowMotionEffect = slowMotion,
            Tuning = context.Content.PursuitCar,
            DeveloperTools = DeveloperBuild,
        };
        run.Powers = BuildPowers(runtime, run);

        // Cops, pickups and the HUD are built here, from the run; the car spawns after them.
        PoliceBuilder.Build(run);
        PursuitHudSetup.Build(run);

        bootstrap.AddComponent(new GameManager
        {
            PlayerSpawnPoint = track.PlayerSpawn,
            PlayerCarAssets = context.CarAssets.Catalogue[context.Config.SelectedCarIndex],
            Run = run,
            Track = data,
        });
        return run;
    }

#if DEBUG
    private const bool DeveloperBuild = true;
#else
    private const bool DeveloperBuild = false;
#endif

    private static readonly string[] LabelTexts = ["SHIELD", "SLOW MOTION", "BOOST", "MINES", "DRONES"];

    private static PowerSpawner BuildPowers(Runtime runtime, PursuitRun run)
    {
        var go = runtime.CreateObject("PowerSpawner");
        var ui = new UiBuilder(runtime);
        var canvas = ui.Canvas("PowerLabels", sortOrder: 4);
        var labels = new GameObject[PowerSpawner.LabelPowers.Length];
        for (var i = 0; i < labels.Length; i++)
        {
            // The chase camera keeps the car low in the middle of the screen; the label sits just over it.
            var label = ui.Text(canvas, PowerSpawner.LabelPowers[i].ToString(), LabelTexts[i], Place.Center(0, 150, 900, 120), 84f,
                TextAnchor.MiddleCenter, new Color32(255, 214, 60));
            label.GameObject.SetActive(false);
            labels[i] = label.GameObject;
        }
        var homes = new Transform[4];
        for (var k = 0; k < homes.Length; k++)
        {
            homes[k] = go.CreateChild("DronSpawnPoint " + k).Transform;
            homes[k].LocalPosition = new Vector3(k % 2 == 0 ? -2f : 2f, 3f, k < 2 ? -2f : 2f);
        }
        return go.AddComponent(new PowerSpawner
        {
            Run = run,
            QuestionMark = QuestionMark(go),
            PowerName = labels,
            DronSpawnPoints = homes,
            DronsTemplate = DronControler.Template(run),
        });
    }

    /// <summary>A cold tint over the screen while time runs slow, so slow motion reads even on a car standing still.</summary>
    private static GameObject SlowMotionTint(Runtime runtime)
    {
        var ui = new UiBuilder(runtime);
        var canvas = ui.Canvas("SlowMotionEffect", sortOrder: 3);
        ui.Panel(canvas, "Tint", Place.Fill(), new Color32(70, 130, 210, 55), blocksPointer: false);
        canvas.GameObject.SetActive(false);
        return canvas.GameObject;
    }

    private static GameObject QuestionMark(GameObject parent)
    {
        var go = parent.CreateChild("QuestionMark");
        var mesh = new MeshBuilder();
        // A gold gem: a short block with a pyramid on it.
        Shapes.Prism(mesh, Matrix4x4.Identity, new Vector3(0, -0.35f, 0), 0.4f, 0.35f, 4, Color32.White);
        Shapes.Prism(mesh, Matrix4x4.Identity, Vector3.Zero, 0.4f, 0.4f, 4, Color32.White, topScale: 0.05f);
        var gold = new Material("Question mark", new Color32(255, 200, 40)) { EmissionColor = new Color32(255, 200, 40) };
        gold.EnableKeyword(Material.EmissionKeyword);
        SceneParts.Draw(go, mesh.ToMesh("Question mark"), gold);
        var emitter = go.CreateChild("Sparkle");
        emitter.Transform.LocalRotation = Rotations.FromEuler(-90f, 0f, 0f);
        var sparkle = emitter.AddComponent<ParticleSystem>();
        sparkle.PlayOnAwake = false;
        sparkle.Additive = true;
        sparkle.MaxParticles = 32;
        sparkle.StartColor = new Color32(255, 230, 120);
        sparkle.Emission.RateOverTime = 20f;
        go.SetActive(false);
        return go;
    }
}
