using BenchmarkDotNet.Attributes;
using Skidline.Engine.Hosting;
using Skidline.Game.Harness;
using Skidline.Game.Platform;
using Skidline.Game.Scenes;

namespace Skidline.Bench;

/// <summary>
/// One whole race-day frame headless, after the countdown: AI drivers, race trackers, HUD,
/// autopilot and physics of five cars.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1)]
public class RaceFrameBenchmark
{
    private const int Frames = 600;
    private HeadlessHost host = null!;

    // A race lasts a few thousand frames, so every measured iteration starts a fresh one.
    [IterationSetup]
    public void Setup()
    {
        host?.Dispose();
        host = new HeadlessHost(GameInstaller.Install);
        var options = new RunOptions();
        var args = new Queue<string>(new[] { "--mode", "raceday", "--level", "0", "--autopilot" });
        while (args.Count > 0)
            options.TryTake(args.Dequeue(), args.Dequeue);
        DirectStart.Begin(host.Runtime, options, null);
        host.StepSeconds(8f);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(OperationsPerInvoke = Frames)]
    public void Frame()
    {
        host.Step(Frames);
    }
}
