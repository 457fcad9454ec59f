using Skidline.Engine.Hosting;
using Skidline.Engine.UI;
using Skidline.Game.Harness;
using Skidline.Game.Platform;
using Skidline.Game.Scenes;

namespace Skidline.Game.Tests.Race;

/// <summary>Once the countdown is over, race frames allocate nothing: HUD texts, race logic, the engine's loop.</summary>
[Collection(ByteCountingCollection.Name)]
public class SteadyFrameTests
{
    private const float RaceSeconds = 20f;

    // The one allowance: Jitter makes island and contact objects of its own when more cars
    // touch at once than before, a few hundred bytes at a time at the pack's first bumps.
    // Anything of ours allocating every frame would take tens of kilobytes over the run.
    private const long JitterBumps = 4 * 1024;

    [Theory]
    [InlineData("raceday", JitterBumps)]
    [InlineData("drift", JitterBumps)]
    [InlineData("timeseries", 0L)]
    public void RaceFramesAfterTheCountdownAllocateNothing(string mode, long allowance)
    {
        using var host = new HeadlessHost(GameInstaller.Install);
        DirectStart.Begin(host.Runtime, RunArgs.Parse("--mode", mode, "--level", "0", "--autopilot"), null);
        host.StepSeconds((float)RunMonitor.CountdownSeconds);
        // A display that changes during the run: the lap timer, the drift score, the position.
        var changing = Text(host, mode switch
        {
            "timeseries" => "TimeLapMode/LapBoard/Lap1",
            "drift" => "RaceMode/DriftBoard/Score",
            _ => "RaceMode/RaceBoard/Pos",
        });
        var speed = Text(host, "Speedometer/Speed");
        var (speedShown, changingShown) = (speed.Version, changing.Version);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.StepSeconds(RaceSeconds);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.InRange(allocated, 0, allowance);
        Assert.True(speed.Version > speedShown && changing.Version > changingShown, "the displays did not change");
    }

    private static Text Text(HeadlessHost host, string path) => host.Get("RaceHud/" + path).GetComponent<Text>()!;
}
