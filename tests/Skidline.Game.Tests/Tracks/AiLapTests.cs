/*
 * Puts one AI car on the first AI spawn point of a track and lets it drive until a lap has been
 * timed, then checks what it passed on the way. Two observers watch the same drive: LineRecorder,
 * a component on the car, notes trigger lines and times the lap, while the RunUntil condition
 * samples the driver's waypoint index. The run ends once LapSeconds turns positive, so the asserts
 * read the state at the finish crossing that closes the lap.
 */
using Skidline.Engine.Hosting;
using Skidline.Engine;
using Skidline.Game.Data.Cars;
using Skidline.Game.Scenes.Tracks;
using Skidline.Game.Scenes;
using Skidline.Game.Vehicle;
using Skidline.Vehicle;

namespace Skidline.Game.Tests.Tracks;

/// <summary>An AI car drives a lap of every circuit and drift track: start line, half-way, finish, with the waypoints wrapping.</summary>
public class AiLapTests
{
    public static TheoryData<int> LappedTracks => new() { 2, 3, 4, 5, 6, 7, 8, 9 };

    [Theory]
    [MemberData(nameof(LappedTracks))]
    public void AnAiCarPassesHalfWayThenTheFinishAndItsWaypointsWrap(int buildIndex)
    {
        using var host = new HeadlessHost(GameInstaller.Install, frameTime: 0.02f);
        host.Load(buildIndex);
        var scene = host.Runtime.FindObjectOfType<TrackScene>()!;
        var template = GameContext.Of(host.Runtime).CarAssets.Catalogue[0].AiTemplate;
        var car = host.Runtime.Spawn(template, scene.AiSpawnPoints[0].Position, scene.AiSpawnPoints[0].Rotation);
        var driver = car.GetComponent<AiDriver>()!;
        CarConfigure.SetAICar(car.GetComponent<VehicleController>()!);
        var lines = car.AddComponent<LineRecorder>();
        var count = scene.Waypoints.Waypoints.Count;
        var highest = 0;
        var wrapped = false;
        host.RunUntil(() =>
        {
            highest = Math.Max(highest, driver.CurrentWaypoint);
            // A wrap is an index near the end of the list followed by one below 5: with 100
            // waypoints, 96 or more and then 0 to 4. The passed count must exceed half the list
            // too, so a car that starts near the last waypoint and reaches 0 at once does not
            // count.
            wrapped |= highest > count - 5 && driver.CurrentWaypoint < 5 && driver.TotalWaypointPassed > count / 2;
            return lines.LapSeconds > 0;
        }, maxFrames: 15000, "an AI lap");

        var half = lines.Order.IndexOf("Half_CheckPoint");
        // IndexOf gives -1 when the half-way line was missed, so the test above 0 also guards the
        // index half - 1.
        Assert.True(half > 0 && lines.Order[half - 1] == "FinishLine", string.Join(",", lines.Order));
        Assert.Equal("FinishLine", lines.Order[^1]);
        Assert.True(wrapped, $"waypoints did not wrap: highest {highest} of {count}");
        Assert.True(driver.TotalWaypointPassed >= count);
    }

    /// <summary>Notes the line triggers the car drives through, and the time from the first finish-line crossing to the next after half-way.</summary>
    private sealed class LineRecorder : Component
    {
        private double started = -1;

        public List<string> Order { get; } = new();
        public float LapSeconds { get; private set; }

        protected override void OnTriggerEnter(ICollider other)
        {
            var name = other.GameObject.Name;
            // The same line entered twice in a row is noted once, which keeps the two names
            // alternating in Order.
            if (name is not ("FinishLine" or "Half_CheckPoint") || (Order.Count > 0 && Order[^1] == name))
                return;
            Order.Add(name);
            // A negative start time means the clock has not started. Crossing the finish at 3 s,
            // half-way at 40 s and the finish at 75 s gives a lap of 72 s; a finish crossing
            // without half-way between leaves LapSeconds at 0.
            if (name == "FinishLine" && started < 0)
                started = Time.Time;
            else if (name == "FinishLine" && Order.Contains("Half_CheckPoint"))
                LapSeconds = (float)(Time.Time - started);
        }
    }
}
