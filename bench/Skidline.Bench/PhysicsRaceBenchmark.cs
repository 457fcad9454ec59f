using System.Numerics;

using BenchmarkDotNet.Attributes;
using Skidline.Engine.Hosting;
using Skidline.Engine;
using Skidline.Game.Data.Cars;
using Skidline.Game.Scenes.Tracks;
using Skidline.Game.Scenes;
using Skidline.Game.Vehicle;
using Skidline.Game;
using Skidline.Vehicle;

namespace Skidline.Bench;

/// <summary>
/// One 0.02 s fixed step (one frame of the headless loop) on the first race track: five AI racers,
/// or one car chased by ten AI cars; "no cars" is the track's own cost, to subtract. The cars
/// drive for 20 s before measuring.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class PhysicsRaceBenchmark
{
    private const int TrackIndex = 2;
    private HeadlessHost host = null!;

    [Params("no cars", "5 racers", "1 car + 10 chasers")]
    public string Scenario { get; set; } = "5 racers";

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(GameInstaller.Install, frameTime: 0.02f);
        host.Load(TrackIndex);
        var runtime = host.Runtime;
        var scene = runtime.FindObjectOfType<TrackScene>()!;
        var template = GameContext.Of(runtime).CarAssets.Catalogue[0].AiTemplate;
        var start = scene.AiSpawnPoints;
        if (Scenario == "5 racers")
        {
            for (var i = 0; i < 5; i++)
                Racer(runtime, template, start[i % start.Count], -6 * (i / start.Count), scene.Waypoints);
        }
        else if (Scenario != "no cars")
        {
            var quarry = Racer(runtime, template, start[0], 0, scene.Waypoints);
            var chase = runtime.CreateObject("Chase").AddComponent<WaypointsContainer>();
            chase.Waypoints.AddRange(scene.Waypoints.Waypoints);
            chase.Target = quarry.Transform;
            for (var i = 0; i < 10; i++)
                Racer(runtime, template, start[1 + i % (start.Count - 1)], -8 * (1 + i / (start.Count - 1)), chase);
        }
        host.StepSeconds(20);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void FixedStep() => host.Step();

    /// <summary>An AI car with the set-up the race manager gives its opponents, placed behind a grid slot.</summary>
    private static VehicleController Racer(Runtime runtime, Template template, Transform slot, float back, WaypointsContainer path)
    {
        var at = slot.Position + Vector3.Transform(new Vector3(0, 0, back), slot.Rotation);
        var car = runtime.Spawn(template, at, slot.Rotation).GetComponent<VehicleController>()!;
        CarConfigure.SetAICar(car);
        car.GetComponent<AiDriver>()!.WaypointsContainer = path;
        return car;
    }
}
