/*
 * Checks the chase camera's presets and how it follows a car. Camera builds a VehicleCamera with
 * three distance and height pairs; the first test cycles through them without a car, the second
 * hands over a car and lets the simulation run. SetPlayerCar has to come before any following, as
 * it places the camera, picks the distance and sets the pivot it looks at.
 */
using System.Numerics;

using Skidline.Engine.Render;
using Skidline.Vehicle;

namespace Skidline.Game.Tests.Vehicle;

public class CameraTests
{
    private static VehicleCamera Camera(VehicleTrack track)
    {
        var go = track.Runtime.CreateObject("Camera");
        go.AddComponent<Camera>();
        return go.AddComponent(new VehicleCamera { CameraAngles = [new(6, 2), new(8, 3), new(4, 1.5f)] });
    }

    [Fact]
    public void Presets_cycle_with_their_heading_rates()
    {
        using var track = new VehicleTrack();
        var camera = Camera(track);
        // The heading rate starts at 2, although returning to preset 0 by cycling gives 1, as the
        // lists below show.
        Assert.Equal((0, 2f, 6f, 2f), (camera.CameraIndex, camera.LerpRotation, camera.Distance, camera.Height));

        var seen = new List<(int, float, float)>();
        for (var i = 0; i < 3; i++)
        {
            camera.ChangeCamera();
            seen.Add((camera.CameraIndex, camera.LerpRotation, camera.Distance));
        }
        Assert.Equal(new[] { (1, 1f, 8f), (2, 2f, 4f), (0, 1f, 6f) }, seen);

        seen.Clear();
        for (var i = 0; i < 3; i++)
        {
            camera.ChangeCameraChaseMode();
            seen.Add((camera.CameraIndex, camera.LerpRotation, camera.Distance));
        }
        // Chase mode walks through the same presets and differs in one rate: the third preset
        // turns at 3 here, against 2 with ChangeCamera.
        Assert.Equal(new[] { (1, 1f, 8f), (2, 3f, 4f), (0, 1f, 6f) }, seen);
    }

    [Fact]
    public void The_camera_takes_a_new_car_follows_it_from_behind_and_widens_its_view_with_speed_up_to_the_cap()
    {
        using var track = new VehicleTrack();
        track.AddGround(4000f);
        var camera = Camera(track);
        var car = track.AddCar(position: new Vector3(0, 0, -1800));
        car.GameObject.AddComponent(new VehicleCameraConfig { Distance = 7f });

        camera.SetPlayerCar(car.GameObject, car.COM!.GameObject);
        Assert.Equal(car.Transform.Position, camera.Transform.Position);
        // The car's own config wins over the preset, whose distance would be 6.
        Assert.Equal(7f, camera.Distance);
        Assert.Same(car.COM.GameObject, camera.Pivot);

        track.Seconds(1);
        var slowView = camera.Camera!.FieldOfView;
        car.GasInput = 1;
        track.Seconds(10);
        var offset = camera.Transform.Position - car.Transform.Position;
        // A negative value means behind the car; the range lies around the configured 7 m, as the
        // camera may lag or close up while the car moves.
        Assert.InRange(Vector3.Dot(offset, car.Transform.Forward), -8f, -5f);
        Assert.InRange(offset.Y, 1.5f, 2.5f);
        // A cosine above 0.999 keeps the view within about 2.6 degrees of the centre of mass.
        Assert.True(Vector3.Dot(camera.Transform.Forward, Vector3.Normalize(car.COM.Position - camera.Transform.Position)) > 0.999f);
        Assert.True(camera.Camera.FieldOfView > slowView + 2f);

        camera.MaximumFOV = 30f;
        track.Seconds(3);
        // The cap changes while the car is at speed, and three seconds are given for the view to
        // settle near 30.
        Assert.InRange(camera.Camera.FieldOfView, 29f, 30.5f);
    }
}
