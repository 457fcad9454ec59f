/*
 * Turns catalogue records into cars that can be spawned. ForCatalogue wraps each record in race,
 * chase and AI templates, whose delegates call Player or Ai with the runtime they are given. Both
 * go through Build, which derives a VehicleTuning, hands it to VehicleAssembly and uses the
 * callback to set rear grip, add the looks and run the role's own step, in that order. The race
 * and chase templates of a car share one paint material, also handed out in BuiltCar, so
 * recolouring it reaches both; AI cars make their own.
 */
using System.Numerics;

using Skidline.Engine.Render;
using Skidline.Engine;
using Skidline.Game.Data.Cars;
using Skidline.Game.Data;
using Skidline.Game.Pursuit.Car;
using Skidline.Game.Race;
using Skidline.Vehicle;

namespace Skidline.Game.Scenes.Cars;

/// <summary>Makes each catalogue car's templates and paint from its record, and the car every template builds.</summary>
public static class CarTemplates
{
    public const string PlayerTag = "Player";

    /// <summary>
    /// Keeps catalogue order: entry i of the result belongs to catalogue.Cars[i]. No car is built
    /// here, only the delegates that will build one.
    /// </summary>
    public static IReadOnlyList<BuiltCar> ForCatalogue(CarCatalogue catalogue, VehicleSoundClips sounds)
    {
        var built = new BuiltCar[catalogue.Cars.Count];
        for (var i = 0; i < built.Length; i++)
        {
            // Declared inside the loop so that each delegate captures its own record and paint.
            // Moved outside, all templates would end up building the last car.
            var car = catalogue.Cars[i];
            var paint = new Material(car.Name + " paint", car.DefaultColor);
            built[i] = new BuiltCar(
                new Template(car.Name + " race", rt => Player(rt, car, paint, "race", sounds)),
                new Template(car.Name + " chase", rt => Player(rt, car, paint, "chase", sounds)),
                new Template(car.Name + " AI", rt => Ai(rt, car, sounds)),
                paint);
        }
        return built;
    }

    /// <summary>The tuning the vehicle package builds a car from.</summary>
    public static VehicleTuning Tuning(CarBody body, CarHandling h, int maxSpeed)
    {
        // Each profile point is a length fraction followed by a height, so the largest p[1] is the
        // roof height above the ground.
        var roof = 0f;
        foreach (var p in body.SideProfile)
            roof = MathF.Max(roof, p[1]);
        // The body box is taken slightly smaller than the drawn shell: a roof at 1.4 with a
        // clearance of 0.2 gives a height of (1.4 - 0.2) * 0.8 = 0.96 and a clearance of 0.25. The
        // slip limits come from the front grip alone; Build replaces them on the rear wheels.
        return new VehicleTuning
        {
            Mass = h.Mass,
            BodyWidth = body.Width * 0.95f,
            BodyHeight = (roof - body.Clearance) * 0.8f,
            BodyLength = body.Length * 0.96f,
            BodyClearance = body.Clearance + 0.05f,
            CenterOfMassHeight = h.ComHeight,
            CenterOfMassForward = h.ComForward,
            WheelBase = body.Wheelbase,
            TrackWidth = body.Track,
            WheelRadius = body.WheelRadius,
            SuspensionDistance = h.SuspensionDistance,
            SuspensionSpring = h.SuspensionSpring,
            SuspensionDamper = h.SuspensionDamper,
            EngineTorque = h.EngineTorque,
            BrakeTorque = h.BrakeTorque,
            MinEngineRpm = h.MinEngineRPM,
            MaxEngineRpm = h.MaxEngineRPM,
            MaxSpeed = maxSpeed,
            SteerAngle = h.SteerAngle,
            MinSlip = h.FrontGrip.Min,
            MaxSlip = h.FrontGrip.Max,
            MinForwardStiffness = h.ForwardStiffness.Min,
            MaxForwardStiffness = h.ForwardStiffness.Max,
        };
    }

    /// <summary>A drivable car with its looks: body, cabin, wheels, lights and boosters.</summary>
    /// <param name="configure">Adds the role's components (AI driver, run components) before the car is created.</param>
    public static VehicleController Build(Runtime runtime, string name, CarBody body, CarHandling handling, int maxSpeed,
        Material paint, Material tailLight, VehicleSoundClips? sounds, Action<VehicleController>? configure = null) =>
        VehicleAssembly.Build(runtime, Tuning(body, handling, maxSpeed), name, sounds, car =>
        {
            // The tuning has room for one pair of slip limits and carries the front ones, so the
            // rear wheels get theirs here. Without this step the car would have front grip on both
            // axles.
            foreach (var rear in (ReadOnlySpan<VehicleWheel>)[car.RearLeftWheelCollider, car.RearRightWheelCollider])
            {
                rear.MinSlip = handling.RearGrip.Min;
                rear.MaxSlip = handling.RearGrip.Max;
            }
            CarLooks.Add(car, body, paint, tailLight);
            // Runs last, so a role's step finds the grip and the looks already in place.
            configure?.Invoke(car);
        });

    private static GameObject Player(Runtime runtime, So_CarData data, Material paint, string kind, VehicleSoundClips sounds)
    {
        // The first SpeedUpgrade entry is the top speed, so a record with an empty list fails
        // here, when the car is built, and not when the templates are made.
        var car = Build(runtime, $"{data.Name} ({kind})", data.Body, data.Handling, data.SpeedUpgrade[0], paint,
            TailLight(data.Name), sounds, c =>
            {
                // Root object and chassis both carry the tag, so a tag check on either one
                // recognises the player.
                c.GameObject.Tag = PlayerTag;
                c.Chassis!.Tag = PlayerTag;
                // Any kind other than "race" gets the chase component, so a third kind would need
                // its own branch here.
                if (kind == "race")
                    Racing_Controller.AddTo(c, isPlayer: true);
                else
                    Player_Car_Manager.AddTo(c);
            });
        return car.GameObject;
    }

    /// <summary>
    /// Paint and tail light are made on every call, so two rivals of the same model share neither.
    /// </summary>
    private static GameObject Ai(Runtime runtime, So_CarData data, VehicleSoundClips sounds)
    {
        var car = Build(runtime, $"{data.Name} (AI)", data.Body, data.Handling, data.SpeedUpgrade[0],
            // Rivals keep the factory paint whatever colour the player chose for the same model.
            new Material(data.Name + " AI paint", data.DefaultColor), TailLight(data.Name), sounds,
            c => c.GameObject.AddComponent(new AiDriver { Car = c }));
        return car.GameObject;
    }

    // Each car gets its own tail-light material, so one car's brake light does not light another's.
    private static Material TailLight(string name) =>
        new(name + " tail light", new Color32(150, 20, 24)) { EmissionColor = new Color32(255, 40, 40) };
}
