/*
 * Assembles the demo car from boxes, cylinders, lights and particle emitters, all as children of
 * one object with its origin at ground level and its nose towards positive Z. Part and Emitter
 * create the named children, and DemoCar later finds BrakeLights, go_HeadLight, Booster1 and
 * Booster2 by those names. The parts DemoCar switches, namely brake glow, headlight beams and
 * boosters, start switched off.
 */
using System.Numerics;
using Skidline.Engine;
using Skidline.Engine.Render;

namespace Skidline.Game.Scenes;

/// <summary>The demo car: body, cabin, wheels, lamps with emission, headlight cones, a shadow and particle emitters.</summary>
public static class DemoCarMesh
{
    public static GameObject Build(Runtime runtime)
    {
        var car = runtime.CreateObject("Car");
        var body = new MeshBuilder();
        body.AddBox(new Vector3(0, 0.62f, 0), new Vector3(1.9f, 0.55f, 4.3f), Color32.White);
        // The cabin reaches slightly into the body, from 0.87 against a body top of 0.895, so no
        // gap shows between them.
        body.AddBox(new Vector3(0, 1.08f, -0.25f), new Vector3(1.6f, 0.42f, 2.1f), Color32.White);
        Part(car, "Body", body, new Material("paint", new Color32(220, 40, 48)));

        var glass = new MeshBuilder();
        // Wider and longer than the cabin by 0.02 on each side, so the glass shows outside the
        // paint instead of sharing its surface.
        glass.AddBox(new Vector3(0, 1.07f, -0.25f), new Vector3(1.64f, 0.28f, 2.14f), new Color32(30, 40, 60));
        Part(car, "Glass", glass, new Material("glass", Color32.White));

        var wheels = new MeshBuilder();
        // The wheel centres lie one radius above the ground. DemoCar starts its skid marks at the
        // rear pair, so moving these means changing the offsets there too.
        foreach (var (x, z) in new[] { (-0.9f, 1.35f), (0.9f, 1.35f), (-0.9f, -1.35f), (0.9f, -1.35f) })
            wheels.AddCylinder(new Vector3(x, 0.36f, z), Vector3.UnitX, 0.36f, 0.3f, 10, new Color32(28, 28, 30));
        Part(car, "Wheels", wheels, new Material("tyre", Color32.White));

        var front = new MeshBuilder();
        // The lamp spans 2.14 to 2.18 in Z while the body ends at 2.15, so it stands out by 0.03.
        front.AddBox(new Vector3(-0.62f, 0.68f, 2.16f), new Vector3(0.4f, 0.16f, 0.04f), Color32.White);
        front.AddBox(new Vector3(0.62f, 0.68f, 2.16f), new Vector3(0.4f, 0.16f, 0.04f), Color32.White);
        var headMat = new Material("headlamp", new Color32(230, 230, 210)) { EmissionColor = new Color32(255, 250, 220) };
        // The front lamps glow from the start, by day as well; only the beams below depend on
        // night.
        headMat.EnableKeyword(Material.EmissionKeyword);
        Part(car, "HeadLamps", front, headMat);

        var back = new MeshBuilder();
        back.AddBox(new Vector3(-0.62f, 0.7f, -2.16f), new Vector3(0.45f, 0.14f, 0.04f), Color32.White);
        back.AddBox(new Vector3(0.62f, 0.7f, -2.16f), new Vector3(0.45f, 0.14f, 0.04f), Color32.White);
        // The emission colour is set but the keyword stays off, because DemoCar enables it while
        // braking.
        Part(car, "BrakeLights", back, new Material("breakMaterial", new Color32(120, 20, 20)) { EmissionColor = new Color32(255, 30, 30) });

        var headlights = car.CreateChild("go_HeadLight");
        foreach (var x in new[] { -0.6f, 0.6f })
        {
            var l = headlights.CreateChild("Beam").AddComponent<Light>();
            l.Type = LightType.Spot;
            l.Color = new Color32(255, 244, 210);
            l.Intensity = 2.2f;
            l.Range = 38f;
            l.SpotAngle = 55f;
            l.Transform.LocalPosition = new Vector3(x, 0.7f, 2.2f);
            l.Transform.LocalEulerAngles = new Vector3(8, 0, 0);
        }
        // Matches DemoCar.Night, which starts false; ToggleNight then switches both beams through
        // this parent.
        headlights.SetActive(false);

        // Raised by 0.01 so the shadow does not lie in the same plane as the road.
        car.AddComponent<BlobShadow>().LocalOffset = new Vector3(0, 0.01f, 0);
        Emitter(car, "Exhaust", new Vector3(0.5f, 0.35f, -2.2f), additive: false);
        Emitter(car, "Booster1", new Vector3(-0.35f, 0.4f, -2.25f), additive: true);
        Emitter(car, "Booster2", new Vector3(0.35f, 0.4f, -2.25f), additive: true);
        return car;
    }

    private static void Part(GameObject car, string name, MeshBuilder mesh, Material material)
    {
        // The child gets no offset, so mesh coordinates are car coordinates.
        var r = car.CreateChild(name).AddComponent<MeshRenderer>();
        r.Mesh = mesh.ToMesh(name);
        r.Material = material;
    }

    private static void Emitter(GameObject car, string name, Vector3 at, bool additive)
    {
        var ps = car.CreateChild(name).AddComponent<ParticleSystem>();
        ps.Transform.LocalPosition = at;
        // Half a turn makes the emitter face the rear of the car.
        ps.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        ps.Additive = additive;
        // Both limits leave room to spare: boosters have at most about 60 x 0.3 = 18 particles
        // alive, and exhaust about 18 x 1.8 = 32.
        ps.MaxParticles = additive ? 40 : 60;
        ps.Emission.RateOverTime = additive ? 60f : 18f;
        // Exhaust runs from the start, while boosters wait until DemoCar enables them for a boost.
        ps.Emission.Enabled = !additive;
        ps.MinSpeed = additive ? 4f : 0.6f;
        ps.MaxSpeed = additive ? 7f : 1.4f;
        ps.MinLifetime = additive ? 0.15f : 1.0f;
        ps.MaxLifetime = additive ? 0.3f : 1.8f;
        ps.StartSize = additive ? 0.45f : 0.3f;
        // Flames shrink as they burn out, while smoke spreads to over five times its starting
        // size.
        ps.EndSize = additive ? 0.1f : 1.6f;
        // The slightly negative gravity lets the smoke rise.
        ps.GravityModifier = additive ? 0f : -0.05f;
        ps.StartColor = additive ? new Color32(255, 170, 60, 230) : new Color32(190, 190, 200, 120);
        // Both end colours have zero alpha, so particles fade out instead of vanishing at the end
        // of their life.
        ps.EndColor = additive ? new Color32(80, 120, 255, 0) : new Color32(220, 220, 230, 0);
    }
}
