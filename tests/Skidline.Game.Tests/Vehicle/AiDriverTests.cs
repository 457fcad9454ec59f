/*
 * Lets AI drivers steer real simulated cars and judges them by where they end up. AiCar builds the
 * car and attaches an AiDriver, which then sets the inputs as the track is stepped. The driver is
 * given no route by the tests: they only create a WaypointsContainer, or an OvalTrack that has
 * one, in the same runtime before the car is added. Progress is read from TotalWaypointPassed,
 * which keeps counting over laps, while CurrentWaypoint stays within the list.
 */
using System.Numerics;

using Skidline.Vehicle;

namespace Skidline.Game.Tests.Vehicle;

public class AiDriverTests
{
    private static VehicleController AiCar(VehicleTrack track, Vector3 position, string name = "Ai")
    {
        var car = track.AddCar(position: position, name: name);
        foreach (var w in car.AllWheelColliders)
        {
            // The drift and forward strengths are raised on all wheels alike, so the driving
            // results below hold for this grip and not for a car straight from AddCar.
            w.ChangeDriftStrength(1.5f);
            w.ChangeForwardStrength(1.5f);
        }
        car.GameObject.AddComponent(new AiDriver { Car = car });
        return car;
    }

    [Fact]
    public void An_AI_car_laps_the_oval_three_times_without_leaving_the_road()
    {
        using var track = new VehicleTrack();
        var oval = new OvalTrack(track);
        var car = AiCar(track, oval.Start);
        var driver = car.GetComponent<AiDriver>()!;
        // The passed count does not restart with a lap, so three laps are three times the number
        // of waypoints.
        var laps = 3 * oval.Waypoints.Waypoints.Count;
        var worst = 0f;
        var last = 0;

        var seconds = track.SecondsUntil(() =>
        {
            worst = MathF.Max(worst, oval.Deviation(car.Transform.Position));
            // Checked at each poll, this catches a count that falls back, for instance when the
            // index wraps to 0.
            Assert.True(driver.TotalWaypointPassed >= last);
            last = driver.TotalWaypointPassed;
            return driver.TotalWaypointPassed >= laps;
        }, 240f);

        Assert.InRange(seconds, 30f, 200f);
        // The deviation is measured at the car's position, not its sides, so 1.5 m of the half
        // width is kept free for the body.
        Assert.True(worst < oval.HalfWidth - 1.5f, $"strayed {worst:F1} m from the centre line");
        Assert.InRange(driver.CurrentWaypoint, 0, oval.Waypoints.Waypoints.Count - 1);
    }

    [Fact]
    public void A_speed_limit_caps_the_AI_car()
    {
        using var track = new VehicleTrack();
        track.AddGround(6000f);
        var container = track.Runtime.CreateObject("Waypoints").AddComponent<WaypointsContainer>();
        // A straight of 59 points, 100 m apart, leaves no bends, so that the limit and not
        // cornering sets the speed.
        for (var z = -2900; z <= 2900; z += 100)
            container.AddWaypoint(new Vector3(0, 0, z), Vector3.UnitZ);
        var car = AiCar(track, new Vector3(0, 0, -2900));
        var driver = car.GetComponent<AiDriver>()!;
        driver.LimitSpeedTo(90f);
        var fastest = 0f;

        for (var i = 0; i < 1500; i++)
        {
            track.Host.Step();
            fastest = MathF.Max(fastest, car.Speed);
        }

        // The lower bound matters as much as the upper one: a car that crawls would also stay
        // below the limit of 90.
        Assert.InRange(fastest, 80f, 100f);
        Assert.True(driver.TotalWaypointPassed > 3);
    }

    [Fact]
    public void In_pursuit_the_AI_chases_the_containers_target_and_stops_when_switched_off()
    {
        using var track = new VehicleTrack();
        track.AddGround(2000f);
        var container = track.Runtime.CreateObject("Waypoints").AddComponent<WaypointsContainer>();
        container.AddWaypoint(new Vector3(0, 0, -500), Vector3.UnitZ);
        container.AddWaypoint(new Vector3(0, 0, 500), Vector3.UnitZ);
        // The target stands 80 m to the side of the line through both waypoints and 100 m from the
        // cop. Following the waypoints would never bring the cop within 8 m, so arriving shows
        // that it chases the target.
        var target = track.AddCar(position: new Vector3(80, 0, 60), name: "Target");
        container.Target = target.Transform;
        var cop = AiCar(track, Vector3.Zero, "Cop");

        var reached = track.SecondsUntil(() => Vector3.Distance(cop.Transform.Position, target.Transform.Position) < 8f, 30f);
        Assert.InRange(reached, 1f, 30f);

        // Once switched off, the driver must leave the inputs alone: the values set by hand have
        // to be unchanged after a second.
        cop.GetComponent<AiDriver>()!.SetDriving(false);
        cop.GasInput = 0;
        cop.SteerInput = 0.5f;
        track.Seconds(1);
        Assert.Equal((0f, 0.5f), (cop.GasInput, cop.SteerInput));
    }

    [Fact]
    public void An_AI_car_stuck_nose_first_against_a_wall_backs_off_and_drives_on()
    {
        using var track = new VehicleTrack();
        track.AddGround(2000f);
        var wall = track.Runtime.CreateObject("Wall");
        wall.Transform.Position = new Vector3(-6, 1, 0);
        wall.AddComponent<Skidline.Engine.Physics.BoxCollider>().Size = new Vector3(1, 2, 20);
        var container = track.Runtime.CreateObject("Waypoints").AddComponent<WaypointsContainer>();
        for (var z = 0; z <= 400; z += 20)
            container.AddWaypoint(new Vector3(0, 0, z), Vector3.UnitZ);
        // Nose against the wall: full lock alone cannot clear it.
        var car = AiCar(track, new Vector3(-3.3f, 0, 0));
        // The heading is about 73 degrees to the left of the waypoint direction, facing the wall,
        // whose near side is at x = -5.5. The 0.3 rad turns the nose slightly towards the route.
        car.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2 + 0.3f);
        var reversed = false;

        for (var i = 0; i < 1250; i++)
        {
            track.Host.Step();
            // The flag stays set once the car has rolled backwards, since by the end of the run it
            // should be driving forwards again.
            reversed |= car.ForwardSpeed < -0.5f;
        }

        Assert.True(reversed);
        Assert.True(car.Transform.Position.Z > 100f, $"still near the wall at {car.Transform.Position}");
        Assert.True(car.GetComponent<AiDriver>()!.TotalWaypointPassed > 5);
    }
}
