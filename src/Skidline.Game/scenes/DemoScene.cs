using System.Numerics;
using Skidline.Engine;
using Skidline.Engine.Audio;
using Skidline.Engine.Render;

namespace Skidline.Game.Scenes;

/// <summary>
/// Shows what the window can draw until the real menu exists: a car on a road with trees and
/// blocks beside it, a sun, its shadow, exhaust and boost particles, skid marks, lamps for the
/// night look, and the driving HUD of <see cref="DemoHud"/>. The program opens it with --demo.
/// </summary>
public static class DemoScene
{
    /// <summary>Outside the game's build list, so the demo never stands in for a real scene.</summary>
    public const int BuildIndex = 100;

    /// <summary>Adds the demo to a runtime's scenes and returns its build index.</summary>
    public static int Register(Runtime runtime)
    {
        runtime.Scenes.Register(BuildIndex, "Demo", Build);
        return BuildIndex;
    }

    public static void Build(Runtime runtime)
    {
        runtime.Time.TargetFrameRate = 60;
        var lighting = runtime.CreateObject("Lighting").AddComponent<SceneLighting>();
        var sun = runtime.CreateObject("Sun").AddComponent<Light>();
        sun.Type = LightType.Directional;
        sun.Color = new Color32(255, 244, 224);
        sun.Transform.EulerAngles = new Vector3(50, -35, 0);

        Static(runtime, "Ground", DemoWorldMeshes.Ground(), new Material("grass", Color32.White));
        Static(runtime, "Road", DemoWorldMeshes.Road(), new Material("asphalt", Color32.White));
        Static(runtime, "Props", DemoWorldMeshes.Props(), new Material("props", Color32.White));

        var sounds = new GeneratedSounds();
        var car = DemoCarMesh.Build(runtime);
        var driver = car.AddComponent<DemoCar>();
        driver.Sounds = sounds;
        driver.Lighting = lighting;
        driver.Sun = sun;

        var camera = runtime.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent<Camera>().FieldOfView = 55f;
        driver.CameraRig = camera.Transform;

        var music = runtime.CreateObject("source_Bg").AddComponent<AudioSource>();
        music.Clip = sounds.MusicLoops[0];
        music.Loop = true;
        music.Volume = 0.35f;
        music.Play();

        DemoHud.Build(runtime, driver, sounds, music);
    }

    private static void Static(Runtime runtime, string name, Mesh mesh, Material material)
    {
        var r = runtime.CreateObject(name).AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        r.IsStatic = true;
    }
}
