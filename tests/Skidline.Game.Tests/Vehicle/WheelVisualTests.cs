/*
 * Checks that the four wheel models of a spawned race car follow the pose of their colliders in
 * position and rotation. The car drops onto flat ground, gets speed and steering, and after a few
 * more steps each model is compared with its own wheel.
 */
using System.Numerics;

using Skidline.Engine.Hosting;
using Skidline.Engine.Physics;
using Skidline.Engine;
using Skidline.Game.Scenes;
using Skidline.Game.Vehicle;
using Skidline.Vehicle;

namespace Skidline.Game.Tests.Vehicle;

public class WheelVisualTests
{
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(35f, 0f, 12f)]
    [InlineData(-120f, -25f, -20f)]
    public void WheelModelsSitWhereTheirCollidersSayTurnedAndSteered(float heading, float steer, float roll)
    {
        using var host = new HeadlessHost(GameInstaller.Install, frameTime: 0.02f);
        var rt = host.Runtime;
        var ground = rt.CreateObject("Ground").AddComponent<MeshCollider>();
        ground.Material = VehicleSettings.Of(rt).Asphalt;
        ground.SetMesh([new(-500, 0, -500), new(500, 0, -500), new(500, 0, 500), new(-500, 0, 500)], [0, 2, 1, 0, 3, 2]);
        // The roll tilts the car as it spawns above the ground; the 20 steps that follow give it
        // 0.4 s to fall.
        var turn = Quaternion.CreateFromYawPitchRoll(heading * Rotations.Deg2Rad, 0, roll * Rotations.Deg2Rad);
        var car = rt.Spawn(GameContext.Of(rt).CarAssets.Catalogue[0].RaceTemplate, new Vector3(3, 1.5f, -2), turn);
        var vc = car.GetComponent<VehicleController>()!;
        host.Step(20);
        // Forward speed makes the wheels roll, so the comparison covers spin as well as steering.
        vc.Rigid.Velocity = vc.Transform.Forward * 12;
        foreach (var wheel in vc.AllWheelColliders)
            if (wheel.Transform.LocalPosition.Z > 0)
                wheel.WheelCollider.SteerAngle = steer;
        host.Step(5);

        var models = new List<WheelVisual>();
        car.GetComponentsInChildren(models);
        Assert.Equal(4, models.Count);
        foreach (var model in models)
        {
            model.Wheel.GetWorldPose(out var position, out var rotation);
            // Models on the left are mounted half a turn about the vertical axis, so the expected
            // rotation needs the same turn.
            if (model.LeftSide)
                rotation *= Rotations.FromEuler(0, 180f, 0);
            Assert.True(Vector3.Distance(position, model.Transform.Position) < 1e-3f, $"{model.GameObject.Name} at {model.Transform.Position}, its wheel at {position}");
            // A quaternion and its negative are the same rotation, hence the absolute value. The
            // limit allows about half a degree.
            Assert.True(MathF.Abs(Quaternion.Dot(rotation, model.Transform.Rotation)) > 0.99999f, $"{model.GameObject.Name} turned away from its wheel");
        }
    }
}
