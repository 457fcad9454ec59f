/*
 * Builds the police car by running CarTemplates.Build with an AI driver and then dressing the
 * result. The order matters: the livery and light bar hang under the "Body" child, and the bar is
 * recorded in CarParts, so both must exist before the dressing starts. All materials are made per
 * car, so changing one car's glow leaves the others alone.
 */
using System.Numerics;

using Skidline.Engine.Render;
using Skidline.Engine;
using Skidline.Game.Data;
using Skidline.Game.Scenes.Geometry;
using Skidline.Vehicle;

namespace Skidline.Game.Scenes.Cars;

/// <summary>The pursuit's police car: the police record's body in its livery, a light bar on the roof and an AI driver.</summary>
public static class PoliceTemplate
{
    public static Template Create(PoliceCarData police, VehicleSoundClips sounds) => new("Police car", rt => Build(rt, police, sounds));

    private static GameObject Build(Runtime runtime, PoliceCarData police, VehicleSoundClips sounds)
    {
        var paint = new Material("Police paint", police.BodyColor);
        var tail = new Material("Police tail light", new Color32(150, 20, 24)) { EmissionColor = new Color32(255, 40, 40) };
        var car = CarTemplates.Build(runtime, "Police car", police.Body, police.Handling, police.MaxSpeed, paint, tail, sounds,
            c => c.GameObject.AddComponent(new AiDriver { Car = c }));
        var parts = car.GetComponent<Vehicle.CarParts>()!;
        var body = car.Chassis!.Transform.Find("Body")!.GameObject;

        var livery = body.CreateChild("Livery");
        var stripe = new MeshBuilder();
        // Z of the body's middle, which differs from the origin between the axles: length 4.5 and
        // AxleCentre 0.52 give 2.34 - 2.25 = 0.09.
        var mid = CarMeshes.NoseZ(police.Body) - police.Body.Length / 2;
        var y = police.Body.Clearance + (police.Body.Beltline - police.Body.Clearance) * 0.45f;
        // One percent wider than the body, so the stripe stands just proud of the shell's sides
        // instead of lying in the same plane.
        Shapes.Box(stripe, Matrix4x4.Identity, new Vector3(0, y, mid), new Vector3(police.Body.Width * 1.01f, 0.22f, police.Body.Length * 0.7f), police.StripeColor);
        SceneParts.Draw(livery, stripe.ToMesh("Police stripe"), new Material("Police stripe", Color32.White));

        var roof = 0f;
        foreach (var p in police.Body.SideProfile)
            roof = MathF.Max(roof, p[1]);
        var bar = body.CreateChild("LightBar");
        // The lamps are 0.14 high and centred here, so their undersides clear the roof by 0.08 -
        // 0.07 = 0.01.
        bar.Transform.LocalPosition = new Vector3(0, roof + 0.08f, mid);
        foreach (var (x, color) in new[] { (-0.3f, new Color32(255, 40, 40)), (0.3f, new Color32(40, 90, 255)) })
        {
            var lamp = bar.CreateChild(x < 0 ? "Red" : "Blue");
            lamp.Transform.LocalPosition = new Vector3(x, 0, 0);
            var glow = new Material("Light bar " + lamp.Name, color) { EmissionColor = color, Unlit = true };
            glow.EnableKeyword(Material.EmissionKeyword);
            SceneParts.Draw(lamp, CarMeshes.Lens(new Vector3(0.55f, 0.14f, 0.3f), Color32.White), glow);
        }
        // Both lamps are children of the bar, so this one reference reaches them together.
        parts.LightBar = bar;
        return car.GameObject;
    }

}
