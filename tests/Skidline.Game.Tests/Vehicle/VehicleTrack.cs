using System.Numerics;

using Skidline.Engine.Hosting;
using Skidline.Engine.Physics;
using Skidline.Engine;
using Skidline.Vehicle;

namespace Skidline.Game.Tests.Vehicle;

/// <summary>A headless world at one fixed step per frame with flat ground or a small oval, for driving cars in tests.</summary>
internal sealed class VehicleTrack : IDisposable
{
    public const float Step = 0.02f;

    public VehicleTrack()
    {
        Host = new HeadlessHost(frameTime: Step);
        Settings = VehicleSettings.Of(Runtime);
    }

    public HeadlessHost Host { get; }
    public Runtime Runtime => Host.Runtime;
    public VehicleSettings Settings { get; }
    public PhysicsWorld Physics => PhysicsWorld.Of(Runtime);

    /// <summary>A square of ground, two triangles, centred on the origin.</summary>
    public MeshCollider AddGround(float size = 2000f, PhysicsMaterial? material = null, Vector3 center = default)
    {
        var h = size / 2;
        var go = Runtime.CreateObject("Ground");
        go.Transform.Position = center;
        var mesh = go.AddComponent<MeshCollider>();
        mesh.Material = material ?? Settings.Asphalt;
        mesh.SetMesh(new[] { new Vector3(-h, 0, -h), new Vector3(h, 0, -h), new Vector3(h, 0, h), new Vector3(-h, 0, h) },
            new[] { 0, 2, 1, 0, 3, 2 });
        return mesh;
    }

    public VehicleController AddCar(VehicleTuning? tuning = null, Vector3 position = default, float heading = 0, string name = "Car")
    {
        var car = VehicleAssembly.Build(Runtime, tuning ?? new VehicleTuning(), name);
        car.Transform.Position = position;
        car.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading * Rotations.Deg2Rad);
        foreach (var wheel in car.AllWheelColliders)
            wheel.ChangeForwardStrength(0);
        return car;
    }

    /// <summary>A rear-loose car with the player's assists, as the game sets them for its own car.</summary>
    public static VehicleTuning DriftTuning() => new()
    {
        RearStiffness = 0.85f,
        Abs = false,
        Esp = false,
        Tcs = false,
        TractionHelper = true,
        SteeringHelper = true,
    };

    public VehicleSkidmarks AddSkidmarks() => Runtime.CreateObject("Skidmarks").AddComponent<VehicleSkidmarks>();

    /// <summary>A car floating in a world without gravity or ground, moving at <paramref name="velocity"/>.</summary>
    public VehicleController FloatingCar(Vector3 velocity)
    {
        Physics.Gravity = Vector3.Zero;
        var car = AddCar(position: new Vector3(0, 50, 0));
        Host.Step();
        car.Rigid.Velocity = velocity;
        car.Rigid.AngularVelocity = Vector3.Zero;
        return car;
    }

    /// <summary>Body slip angle in degrees: how far the travel direction is from the nose.</summary>
    public static float BodySlip(VehicleController car)
    {
        var v = car.Rigid.Velocity;
        return MathF.Atan2(Vector3.Dot(v, car.Transform.Right), MathF.Abs(Vector3.Dot(v, car.Transform.Forward))) * Rotations.Rad2Deg;
    }

    public void Seconds(float seconds) => Host.Step((int)MathF.Round(seconds / Step));

    /// <summary>Steps until the condition holds; returns the seconds it took, or −1.</summary>
    public float SecondsUntil(Func<bool> condition, float maxSeconds)
    {
        for (var t = 0f; t < maxSeconds; t += Step)
        {
            if (condition())
                return t;
            Host.Step();
        }
        return -1;
    }

    public void Dispose() => Host.Dispose();
}
