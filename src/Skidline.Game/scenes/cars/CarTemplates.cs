using System.Numerics;
using Skidline.Engine;
using Skidline.Engine.Render;
using Skidline.Game.Data;
using Skidline.Game.Race;
using Skidline.Vehicle;

namespace Skidline.Game.Scenes;

/// <summary>
/// Makes each catalogue car's templates from its record: the race and chase templates the
/// player drives, and the AI template the race manager lines up. All share the car's paint
/// material, so a colour chosen in the garage shows on the track.
/// </summary>
public static class CarTemplates
{
    public const string PlayerTag = "Player";

    public static void Attach(CarCatalogue catalogue, VehicleSoundClips sounds)
    {
        foreach (var car in catalogue.cars)
        {
            car.bodyMaterial = new Material(car.name + " paint", car.defaultColor);
            car.tailLight = TailLight(car.name);
            car.racemode_Template = new Template(car.name + " race", rt => Player(rt, car, "race", sounds));
            car.chasemode_Template = new Template(car.name + " chase", rt => Player(rt, car, "chase", sounds));
            car.ai_Template = new Template(car.name + " AI", rt => Ai(rt, car, sounds));
        }
    }

    /// <summary>The tuning the vehicle package builds a car from.</summary>
    public static VehicleTuning Tuning(CarBody body, CarHandling h, int maxSpeed)
    {
        var roof = 0f;
        foreach (var p in body.sideProfile)
            roof = MathF.Max(roof, p[1]);
        return new VehicleTuning
        {
            Mass = h.mass,
            BodyWidth = body.width * 0.95f,
            BodyHeight = (roof - body.clearance) * 0.8f,
            BodyLength = body.length * 0.96f,
            BodyClearance = body.clearance + 0.05f,
            CenterOfMassHeight = h.comHeight,
            CenterOfMassForward = h.comForward,
            WheelBase = body.wheelbase,
            TrackWidth = body.track,
            WheelRadius = body.wheelRadius,
            SuspensionDistance = h.suspensionDistance,
            SuspensionSpring = h.suspensionSpring,
            SuspensionDamper = h.suspensionDamper,
            EngineTorque = h.engineTorque,
            BrakeTorque = h.brakeTorque,
            MinEngineRpm = h.minEngineRPM,
            MaxEngineRpm = h.maxEngineRPM,
            MaxSpeed = maxSpeed,
            SteerAngle = h.steerAngle,
            MinSlip = h.frontGrip.min,
            MaxSlip = h.frontGrip.max,
            MinForwardStiffness = h.forwardStiffness.min,
            MaxForwardStiffness = h.forwardStiffness.max,
        };
    }

    /// <summary>A drivable car with its looks: body, cabin, wheels, lights and boosters.</summary>
    /// <param name="configure">Adds the role's components (AI driver, run components) before the car is created.</param>
    public static VehicleController Build(Runtime runtime, string name, CarBody body, CarHandling handling, int maxSpeed,
        Material paint, Material tailLight, VehicleSoundClips? sounds, Action<VehicleController>? configure = null) =>
        VehicleAssembly.Build(runtime, Tuning(body, handling, maxSpeed), name, sounds, car =>
        {
            foreach (var rear in (ReadOnlySpan<VehicleWheel>)[car.RearLeftWheelCollider, car.RearRightWheelCollider])
            {
                rear.min_slip = handling.rearGrip.min;
                rear.max_slip = handling.rearGrip.max;
            }
            CarLooks.Add(car, body, paint, tailLight);
            configure?.Invoke(car);
        });

    private static GameObject Player(Runtime runtime, So_CarData data, string kind, VehicleSoundClips sounds)
    {
        var car = Build(runtime, $"{data.name} ({kind})", data.body, data.handling, data.speed_Upgrade[0], data.bodyMaterial,
            TailLight(data.name), sounds, c =>
            {
                c.GameObject.Tag = PlayerTag;
                c.chassis!.Tag = PlayerTag;
                if (kind == "race")
                    Racing_Controller.AddTo(c, isPlayer: true);
            });
        return car.GameObject;
    }

    private static GameObject Ai(Runtime runtime, So_CarData data, VehicleSoundClips sounds)
    {
        var car = Build(runtime, $"{data.name} (AI)", data.body, data.handling, data.speed_Upgrade[0],
            data.bodyMaterial.Clone(data.name + " AI paint"), TailLight(data.name), sounds, c => c.GameObject.AddComponent<AiDriver>());
        return car.GameObject;
    }

    // Each car gets its own tail-light material, so one car's brake light does not light another's.
    private static Material TailLight(string name) =>
        new(name + " tail light", new Color32(150, 20, 24)) { EmissionColor = new Color32(255, 40, 40) };
}
