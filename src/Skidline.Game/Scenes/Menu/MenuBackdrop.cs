using System.Numerics;

using Skidline.Engine.Render;
using Skidline.Engine;
using Skidline.Game.Data.Cars;
using Skidline.Game.Data;
using Skidline.Game.Frontend;
using Skidline.Game.Garage;
using Skidline.Game.Scenery;
using Skidline.Game.Scenes.Cars;

namespace Skidline.Game.Scenes.Menu;

/// <summary>The 3D scene behind the menu: a lit turntable in a dusk showroom yard, with the car in play or the one the garage shows.</summary>
public static class MenuBackdrop
{
    private static readonly Color32 Floor = new(26, 30, 42);
    private static readonly Color32 Disc = new(52, 58, 74);
    private static readonly Color32 Glow = new(255, 128, 16);

    // Where the camera stands and what it looks at: the menu's view leaves room for the buttons on
    // the left; the garage's is closer, with the car between its two panels.
    private static readonly (Vector3, Vector3) MenuView = (new Vector3(-2.2f, 2.6f, -9.6f), new Vector3(-2.3f, 0.5f, 0f));
    // The still table of the main screen shows the car's front three-quarters, not its tail.
    private const float RestingAngle = 145f;
    private static readonly (Vector3, Vector3) GarageView = (new Vector3(0.4f, 2.4f, -8.6f), new Vector3(0.25f, 0.55f, 0f));

    /// <summary>Builds the yard and the turntable; its models are the catalogue's cars, each wearing its body paint.</summary>
    public static TurntableCars Build(Runtime runtime, GameContext context)
    {
        var root = runtime.CreateObject("Backdrop");
        var lighting = root.AddComponent<SceneLighting>();
        lighting.SkyTop = new Color32(14, 18, 44);
        lighting.SkyHorizon = new Color32(120, 70, 110);
        lighting.FogColor = new Color32(60, 44, 78);
        lighting.FogDensity = 0.012f;
        lighting.AmbientSky = new Color32(90, 96, 140);
        lighting.AmbientGround = new Color32(40, 34, 44);
        lighting.DrawDistance = 200f;

        var sun = root.CreateChild("Key");
        sun.Transform.Rotation = Rotations.FromEuler(40f, -30f, 0f);
        var light = sun.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Color = new Color32(255, 226, 200);
        light.Intensity = 1.1f;

        var camera = root.CreateChild("Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent<Camera>().FieldOfView = 40f;

        Static(root, "Floor", Ground());
        Static(root, "Skyline", Skyline());
        var table = root.CreateChild("Turntable");
        var turning = table.AddComponent(new MenuTurntable(context.Content.Cars.RotateSpeed, RestingAngle));
        var cars = context.Content.Cars.Cars;
        var longest = 0f;
        foreach (var car in cars)
            longest = MathF.Max(longest, car.Body.Length);
        Static(table, "Disc", Turntable(longest * 0.75f));
        return new TurntableCars(cars.Count, i => ShowCar(table, cars[i], context.CarAssets.Catalogue[i].Paint), turning, camera.Transform,
            MenuView, GarageView);
    }

    private static GameObject Static(GameObject parent, string name, Mesh mesh, Material? material = null)
    {
        var go = parent.CreateChild(name);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material ?? new Material(name, Color32.White);
        return go;
    }

    /// <summary>A catalogue car, drawn from the same meshes and paint as on the track, standing on the turntable.</summary>
    private static GameObject ShowCar(GameObject table, So_CarData car, Material paint)
    {
        var body = car.Body;
        var show = table.CreateChild("Car " + car.Name);
        show.Transform.LocalPosition = new Vector3(0, 0.06f, 0);
        Static(show, "Shell", CarMeshes.Shell(body), paint);
        Static(show, "Cabin", CarMeshes.Cabin(body), new Material("Show glass", Color32.White) { Transparent = true });
        Static(show, "Trim", CarMeshes.Trim(body));
        var wheel = CarMeshes.Wheel(body);
        foreach (var side in new[] { -1f, 1f })
            foreach (var end in new[] { -1f, 1f })
            {
                var model = Static(show, "Wheel", wheel);
                model.Transform.LocalPosition = new Vector3(side * body.Track / 2f, body.WheelRadius, end * body.Wheelbase / 2f);
                // The wheel's outer face looks along +x; the left ones are turned round.
                if (side < 0)
                    model.Transform.LocalRotation = Rotations.FromEuler(0, 180f, 0);
            }
        var shadow = show.AddComponent<BlobShadow>();
        shadow.Size = new Vector2(body.Width * 1.2f, body.Length * 1.1f);
        shadow.LocalOffset = new Vector3(0, 0.07f, 0);
        return show;
    }

    private static Mesh Ground()
    {
        var b = new MeshBuilder();
        b.AddQuad(new Vector3(-60, 0, -60), new Vector3(-60, 0, 60), new Vector3(60, 0, 60), new Vector3(60, 0, -60), Floor);
        // Light strips on the floor lead the eye to the car.
        for (var i = -4; i <= 4; i++)
        {
            var x = i * 3.2f;
            b.AddQuad(new Vector3(x - 0.05f, 0.01f, 4f), new Vector3(x - 0.05f, 0.01f, 40f), new Vector3(x + 0.05f, 0.01f, 40f),
                new Vector3(x + 0.05f, 0.01f, 4f), Glow.Scaled(0.5f));
        }
        return b.ToMesh("MenuFloor");
    }

    // Dark blocks with lit window bands far behind the car: a city at dusk.
    private static Mesh Skyline()
    {
        var b = new MeshBuilder();
        var windows = new Color32(255, 190, 110);
        for (var i = 0; i < 28; i++)
        {
            var angle = MathF.PI * (0.15f + 0.7f * i / 27f);
            var distance = 85f + (i * 37 % 13);
            var centre = new Vector3(MathF.Cos(angle) * distance, 0, MathF.Sin(angle) * distance);
            var height = 3f + (i * 53 % 9);
            var width = 6f + (i * 29 % 5);
            b.AddBox(centre + new Vector3(0, height / 2f, 0), new Vector3(width, height, width), new Color32(22, 20, 36));
            for (var floor = 1.5f; floor < height - 0.5f; floor += 2f)
                if ((i + (int)floor) % 3 != 0)
                    b.AddBox(centre + new Vector3(0, floor, 0), new Vector3(width + 0.1f, 0.35f, width + 0.1f), windows.Scaled(0.55f + 0.1f * (i % 4)));
        }
        return b.ToMesh("Skyline");
    }

    private static Mesh Turntable(float radius)
    {
        const int sides = 48;
        var b = new MeshBuilder();
        for (var i = 0; i < sides; i++)
        {
            var a0 = MathF.Tau * i / sides;
            var a1 = MathF.Tau * (i + 1) / sides;
            var d0 = new Vector3(MathF.Sin(a0), 0, MathF.Cos(a0));
            var d1 = new Vector3(MathF.Sin(a1), 0, MathF.Cos(a1));
            var top = new Vector3(0, 0.06f, 0);
            b.AddTriangle(top, top + d0 * radius, top + d1 * radius, Disc);
            b.AddQuad(d0 * radius, top + d0 * radius, top + d1 * radius, d1 * radius, Glow);
            b.AddQuad(top + d0 * (radius - 0.12f) + new Vector3(0, 0.005f, 0), top + d0 * radius + new Vector3(0, 0.005f, 0),
                top + d1 * radius + new Vector3(0, 0.005f, 0), top + d1 * (radius - 0.12f) + new Vector3(0, 0.005f, 0), Glow.Scaled(0.8f));
        }
        return b.ToMesh("Turntable");
    }
}
