using System.Numerics;

using Skidline.Engine.Audio;
using Skidline.Engine.Physics;
using Skidline.Engine;

namespace Skidline.Vehicle;

/// <summary>Builds a drivable car from a tuning record.</summary>
/// <remarks>
/// A rigid body with the body box on a "Chassis" child, a "COM" child at the centre of mass and four
/// wheels. The origin sits on the ground between the axles when the car is at rest. Templates add looks
/// and game components on top.
/// </remarks>
public static class VehicleAssembly
{
    /// <summary>Builds the car; with <paramref name="sounds"/> it also gets its engine, wind, brake, turbo, crash and skid sources.</summary>
    /// <param name="configure">Runs on the finished car before any of its creation hooks, so that
    /// components and authored values added there are seen when the car and its wheels are created.</param>
    public static VehicleController Build(Runtime runtime, VehicleTuning tuning, string name = "Car", VehicleSoundClips? sounds = null,
        Action<VehicleController>? configure = null)
    {
        using (runtime.BeginConstruction())
        {
            var root = runtime.CreateObject(name);
            var rigid = root.AddComponent<Rigidbody>();
            rigid.Mass = tuning.Mass;
            rigid.AngularDrag = 0.1f;

            var chassis = root.CreateChild("Chassis");
            chassis.Transform.LocalPosition = new Vector3(0, tuning.BodyClearance + tuning.BodyHeight / 2, 0);
            var box = chassis.AddComponent<BoxCollider>();
            box.Size = new Vector3(tuning.BodyWidth, tuning.BodyHeight, tuning.BodyLength);

            var com = root.CreateChild("COM");
            com.Transform.LocalPosition = new Vector3(0, tuning.CenterOfMassHeight, tuning.CenterOfMassForward);
            rigid.CenterOfMass = com.Transform.LocalPosition;

            var wheels = root.CreateChild("Wheels");
            // The wheels are made before the car that holds them but joined to their objects after it,
            // so the components keep the order the physics and the frame loop have always seen.
            var frontLeft = Wheel(tuning, front: true);
            var frontRight = Wheel(tuning, front: true);
            var rearLeft = Wheel(tuning, front: false);
            var rearRight = Wheel(tuning, front: false);
            var car = root.AddComponent(new VehicleController
            {
                Rigid = rigid,
                Chassis = chassis,
                COM = com.Transform,
                FrontLeftWheelCollider = frontLeft,
                FrontRightWheelCollider = frontRight,
                RearLeftWheelCollider = rearLeft,
                RearRightWheelCollider = rearRight,
            });
            Mount(wheels, "FrontLeft", -1, 1, tuning, frontLeft);
            Mount(wheels, "FrontRight", 1, 1, tuning, frontRight);
            Mount(wheels, "RearLeft", -1, -1, tuning, rearLeft);
            Mount(wheels, "RearRight", 1, -1, tuning, rearRight);
            car.ApplyTuning(tuning);
            if (sounds != null)
                AddSounds(car, sounds);
            configure?.Invoke(car);
            return car;
        }
    }

    private static VehicleWheel Wheel(VehicleTuning tuning, bool front)
    {
        var stiffness = front ? tuning.FrontStiffness : tuning.RearStiffness;
        return new VehicleWheel
        {
            BaseForwardFriction = tuning.ForwardFriction.ToCurve(stiffness),
            BaseSidewaysFriction = tuning.SidewaysFriction.ToCurve(stiffness),
            MinSlip = tuning.MinSlip,
            MaxSlip = tuning.MaxSlip,
            MinForwardStiffness = tuning.MinForwardStiffness,
            MaxForwardStiffness = tuning.MaxForwardStiffness,
        };
    }

    private static void Mount(GameObject parent, string name, int side, int end, VehicleTuning tuning, VehicleWheel wheel)
    {
        var sag = tuning.Mass * 9.81f / 4 / MathF.Max(tuning.SuspensionSpring, 1);
        var mountHeight = tuning.WheelRadius + MathF.Max(tuning.SuspensionDistance - sag, 0);
        var go = parent.CreateChild(name);
        go.Transform.LocalPosition = new Vector3(side * tuning.TrackWidth / 2, mountHeight, end * tuning.WheelBase / 2);
        var collider = go.AddComponent<WheelCollider>();
        collider.Radius = tuning.WheelRadius;
        collider.WheelMass = tuning.WheelMass;
        collider.SuspensionDistance = tuning.SuspensionDistance;
        collider.Spring = tuning.SuspensionSpring;
        collider.Damper = tuning.SuspensionDamper;
        go.AddComponent(wheel);
        collider.ForwardFriction = wheel.BaseForwardFriction;
        collider.SidewaysFriction = wheel.BaseSidewaysFriction;
    }

    private static void AddSounds(VehicleController car, VehicleSoundClips clips)
    {
        var sounds = car.GameObject.CreateChild("Sounds");
        car.Sounds = new VehicleSounds
        {
            EngineOn = Source(sounds, "Engine on", clips.EngineOn),
            EngineOff = Source(sounds, "Engine off", clips.EngineOff),
            Idle = Source(sounds, "Idle", clips.Idle),
            Reversing = Source(sounds, "Reversing", clips.Reversing),
            Wind = Source(sounds, "Wind", clips.Wind),
            Brake = Source(sounds, "Brake", clips.Brake),
            Turbo = Source(sounds, "Turbo", clips.Turbo),
            Crash = Source(sounds, "Crash", clips.Crash),
        };
        car.Sounds.Crash.Loop = false;
        foreach (var wheel in new[] { car.FrontLeftWheelCollider, car.FrontRightWheelCollider, car.RearLeftWheelCollider, car.RearRightWheelCollider })
            wheel.SkidSound = Source(wheel.GameObject, "Skid", clips.Skid);
    }

    /// <summary>Each sound gets its own object, so the wind can be switched off with its object.</summary>
    private static AudioSource Source(GameObject parent, string name, AudioClip? clip)
    {
        var source = parent.CreateChild(name).AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = true;
        source.SpatialBlend = 1f;
        return source;
    }
}
