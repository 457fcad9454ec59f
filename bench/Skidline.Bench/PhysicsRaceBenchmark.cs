using System.Numerics;
using BenchmarkDotNet.Attributes;
using Skidline.Game.Tests.Vehicle;
using Skidline.Vehicle;

namespace Skidline.Bench;

/// <summary>
/// One 0.02 s fixed step (one frame of the headless loop) of a race on a triangle-mesh oval:
/// five AI racers, or one car chased by ten AI cars. Cars are warmed up before measuring.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class PhysicsRaceBenchmark
{
    private VehicleTrack track = null!;

    [Params("5 racers", "1 car + 10 chasers")]
    public string Scenario { get; set; } = "5 racers";

    [GlobalSetup]
    public void Setup()
    {
        track = new VehicleTrack();
        var oval = new OvalTrack(track, spacing: 10f);
        if (Scenario == "5 racers")
        {
            for (var i = 0; i < 5; i++)
                AddDriver(track, oval.Waypoints, oval.Centre[0] + new Vector3((i % 2) * 4 - 2, 0, -8 * i), "Racer " + i);
        }
        else
        {
            var quarry = AddDriver(track, oval.Waypoints, oval.Centre[0], "Quarry");
            var chase = track.Runtime.CreateObject("Chase").AddComponent<WaypointsContainer>();
            chase.waypoints.AddRange(oval.Waypoints.waypoints);
            chase.target = quarry.Transform;
            for (var i = 0; i < 10; i++)
                AddDriver(track, chase, oval.Centre[0] + new Vector3((i % 2) * 5 - 2.5f, 0, -30 - 10 * i), "Chaser " + i);
        }
        track.Seconds(20);
    }

    [GlobalCleanup]
    public void Cleanup() => track.Dispose();

    [Benchmark]
    public void FixedStep() => track.Host.Step();

    private static VehicleController AddDriver(VehicleTrack track, WaypointsContainer container, Vector3 at, string name)
    {
        var car = track.AddCar(position: at, name: name);
        foreach (var w in car.allWheelColliders)
        {
            w.Change_Drift_Streght(1.5f);
            w.Change_Forward_Streght(1.5f);
        }
        car.GameObject.AddComponent<AiDriver>().waypointsContainer = container;
        return car;
    }
}
