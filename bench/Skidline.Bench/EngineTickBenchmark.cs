/*
 * Times Runtime.Tick on a headless host that Setup fills once with spinners, and each Tick call
 * advances that same host, so component state carries over between invocations.
 */
using BenchmarkDotNet.Attributes;
using Skidline.Engine.Hosting;
using Skidline.Engine;

namespace Skidline.Bench;

/// <summary>One engine tick over 1,000 active components that each do a trivial update.</summary>
[MemoryDiagnoser]
public class EngineTickBenchmark
{
    private sealed class Spinner : Component
    {
        public float Angle;
        protected override void OnUpdate() => Angle += Time.DeltaTime;
        protected override void OnFixedUpdate() => Angle -= 0.001f;
    }

    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(rt => rt.Scenes.Register(1, "Bench", r =>
        {
            for (var i = 0; i < 1000; i++)
                r.CreateObject("Spinner" + i).AddComponent<Spinner>();
        }));
        host.Load(1);
        // Ten steps run before timing begins, so work done only in the first frames after loading
        // stays out of the figures.
        host.Step(10);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void Tick() => host.Runtime.Tick(1f / 60f);
}
