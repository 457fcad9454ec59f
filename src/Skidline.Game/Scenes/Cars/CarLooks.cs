/*
 * Builds everything visible on a car as child objects and returns the `CarParts` that holds the
 * head lights, tail light material and boosters for later switching. `Add` hangs the body, lamps
 * and flames under one "Body" child of the chassis, while `Wheels` puts the wheel models directly
 * under the chassis. The car must already have its chassis and wheel colliders. Glass, trim and
 * headlight glow materials are shared by all cars dressed here, whereas paint and tail light
 * material come from the caller.
 */
using System.Numerics;

using Skidline.Engine.Render;
using Skidline.Engine;
using Skidline.Game.Data.Cars;
using Skidline.Game.Data;
using Skidline.Game.Scenes.Geometry;
using Skidline.Game.Vehicle;
using Skidline.Vehicle;

namespace Skidline.Game.Scenes.Cars;

/// <summary>Dresses a built car: shell, glass and trim under the chassis, wheel models, head and tail lights, booster flames and a shadow.</summary>
public static class CarLooks
{
    private static readonly Material Glass = new("Car glass", Color32.White) { Transparent = true };
    private static readonly Material Neutral = new("Car trim", Color32.White);
    private static readonly Material HeadGlow = new("Headlight glow", Color32.White) { EmissionColor = new Color32(255, 250, 225), Unlit = true };

    static CarLooks() => HeadGlow.EnableKeyword(Material.EmissionKeyword);

    public static CarParts Add(VehicleController car, CarBody body, Material paint, Material tailLight)
    {
        var chassis = car.Chassis!;
        var looks = chassis.CreateChild("Body");
        // The chassis sits at the collision box's centre; the meshes are built from the ground up.
        looks.Transform.LocalPosition = -chassis.Transform.LocalPosition;
        SceneParts.Draw(looks.CreateChild("Shell"), CarMeshes.Shell(body), paint);
        SceneParts.Draw(looks.CreateChild("Cabin"), CarMeshes.Cabin(body), Glass);
        SceneParts.Draw(looks.CreateChild("Trim"), CarMeshes.Trim(body), Neutral);
        Wheels(car, chassis, body);

        var nose = CarMeshes.NoseZ(body);
        var tail = nose - body.Length;
        // Lamps sit 62% of the way from the underside to the beltline: clearance 0.2 and beltline
        // 0.9 give 0.2 + 0.7 * 0.62 = 0.634.
        var lampY = body.Clearance + (body.Beltline - body.Clearance) * 0.62f;
        var lens = CarMeshes.Lens(new Vector3(body.Width * 0.22f, 0.12f, 0.06f), new Color32(230, 230, 220));
        var headLights = looks.CreateChild("HeadLights");
        foreach (var x in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var at = new Vector3(x * body.Width * 0.3f, lampY, nose - 0.02f);
            SceneParts.Draw(looks.CreateChild("Headlamp"), lens, Neutral).Transform.LocalPosition = at;
            var glow = headLights.CreateChild("Beam");
            // The glow uses the same lens mesh as the lamp, so it is set 0.02 further forward to
            // keep the two surfaces from coinciding.
            glow.Transform.LocalPosition = at + new Vector3(0, 0, 0.02f);
            SceneParts.Draw(glow, lens, HeadGlow);
            var light = glow.AddComponent<Light>();
            light.Type = LightType.Spot;
            light.Range = 45f;
            light.SpotAngle = 50f;
            light.Intensity = 2f;
            light.Color = new Color32(255, 246, 220);
            glow.Transform.LocalRotation = Rotations.FromEuler(6f, 0, 0);
            var tailLamp = looks.CreateChild("Tail light");
            tailLamp.Transform.LocalPosition = new Vector3(x * body.Width * 0.32f, lampY, tail + 0.02f);
            SceneParts.Draw(tailLamp, lens, tailLight);
        }
        // One switch darkens both beams and their glow; the unlit lamps hang under the body
        // instead and stay visible.
        headLights.SetActive(false);

        var boosters = new ParticleSystem[2];
        for (var k = 0; k < 2; k++)
        {
            var flame = looks.CreateChild("Booster " + k);
            flame.Transform.LocalPosition = new Vector3((k == 0 ? -1 : 1) * body.Width * 0.2f, body.Clearance + 0.15f, tail - 0.05f);
            // Half a turn about the vertical points the flame's forward axis behind the car.
            flame.Transform.LocalRotation = Rotations.FromEuler(0, 180f, 0);
            boosters[k] = Flame(flame);
        }
        var parts = car.GameObject.AddComponent(new CarParts { HeadLights = headLights, TailLight = tailLight, Boosters = boosters });
        var shadow = car.GameObject.AddComponent<BlobShadow>();
        shadow.Size = new Vector2(body.Width * 1.1f, body.Length * 1.05f);
        // Centres the shadow between nose and tail, which need not be the car's origin: nose 2.1
        // and length 4.4 put the tail at -2.3 and the centre at -0.1.
        shadow.LocalOffset = new Vector3(0, 0.02f, (nose + tail) / 2);
        return parts;
    }

    private static void Wheels(VehicleController car, GameObject chassis, CarBody body)
    {
        var mesh = CarMeshes.Wheel(body);
        // A car with an empty wheel list falls back to its four named wheels, so those must be
        // set.
        foreach (var wheel in car.AllWheelColliders.Count > 0 ? car.AllWheelColliders :
                 [car.FrontLeftWheelCollider, car.FrontRightWheelCollider, car.RearLeftWheelCollider, car.RearRightWheelCollider])
        {
            var model = chassis.CreateChild("Wheel " + wheel.Name);
            SceneParts.Draw(model, mesh, Neutral);
            model.AddComponent(new WheelVisual { Wheel = wheel.WheelCollider, LeftSide = wheel.Transform.LocalPosition.X < 0 });
            // Set in world space, because the collider's local position may be relative to another
            // parent than the chassis.
            model.Transform.Position = wheel.Transform.Position;
        }
    }

    private static ParticleSystem Flame(GameObject go)
    {
        var ps = go.AddComponent<ParticleSystem>();
        ps.Additive = true;
        ps.MaxParticles = 48;
        ps.ConeAngle = 12f;
        ps.MinSpeed = 3f;
        ps.MaxSpeed = 6f;
        ps.MinLifetime = 0.12f;
        ps.MaxLifetime = 0.25f;
        ps.StartSize = 0.35f;
        ps.EndSize = 0.08f;
        ps.StartColor = new Color32(120, 190, 255);
        ps.EndColor = new Color32(255, 120, 40, 0);
        // At 90 particles a second living at most 0.25 s, about 23 are alive at once, well under
        // the cap of 48.
        ps.Emission.RateOverTime = 90f;
        // The flame starts silent; enabling emission is enough to light it.
        ps.Emission.Enabled = false;
        return ps;
    }

}
