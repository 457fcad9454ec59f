/*
 * Drives the player's Racing_Controller through drift pop-ups, waypoint counting and the ways a
 * car gets put back on the track. The tests place the car by hand and then step long enough for
 * the controller to react, so the step lengths are part of what is tested. Results are read from
 * the HUD, the controller's counters and the car's position. FlipOnTheTrack and Ground set up
 * situations the plain oval does not offer.
 */
using System.Numerics;

using Skidline.Engine.Physics;
using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Profile;
using Skidline.Game.Race;

namespace Skidline.Game.Tests.Race;

public class RacingControllerTests
{
    /// <summary>
    /// The countdown text is a child of the sign, and the sign is what gets switched on and off, so
    /// the parent is checked.
    /// </summary>
    private static bool RespawnSignShown(RaceFixture f) => f.HudText("Respawn/Time").Transform.Parent!.GameObject.ActiveSelf;

    [Fact]
    public void AScoredDriftPopsItsPointsUpForTwoSecondsOnOneReusedText()
    {
        using var f = new RaceFixture(CurrentMode.Drift);
        f.Step();
        var player = f.Player;
        player.SetDriftPoint(40);
        // One step of 2.5 s stands for the whole drift: 2.5 × 40 = 100 points. The 1.05 s that
        // follow pass the one-second gap after which a drift is paid.
        player.Drift.Step(2.5f, true, 60f); // a drift has just ended
        f.StepSeconds(1.05f);
        var shown = player.FloatingDriftScore!;
        Assert.True(shown.ActiveInHierarchy);
        Assert.Equal("+100", shown.GetComponent<Text>()!.Value);
        Assert.Same(f.Hud.DriftPointSpawnPoint!.Transform, shown.Transform.Parent);

        f.StepSeconds(2f);
        Assert.False(shown.ActiveSelf);
        Assert.Null(player.FloatingDriftScore);

        player.Drift.Step(1f, true, 60f);
        f.StepSeconds(1.05f);
        // The second pop-up must be the very same object as the first, reactivated with new text.
        Assert.Same(shown, player.FloatingDriftScore);
        Assert.True(shown.ActiveInHierarchy);
        Assert.Equal("+40", shown.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void DrivingBackPastTheLastWaypointWarnsThenPutsTheCarBack()
    {
        using var f = new RaceFixture();
        f.StepSeconds(1f);
        var last = f.Oval.Waypoints.Waypoints[^1];
        // Thirty units behind the last waypoint brings only the warning; seventy, further down,
        // brings the respawn.
        f.Place(last.Position - last.Forward * 30f, 180f);
        f.StepSeconds(0.6f);
        Assert.True(f.Hud.WrongWayLabel.ActiveSelf);
        f.Place(last.Position - last.Forward * 70f, 180f);
        f.StepSeconds(0.6f);
        var first = f.Oval.Waypoints.Waypoints[0];
        // The car is put back two units above the first waypoint; the tolerance leaves room for it
        // to have begun falling.
        Assert.True(Vector3.Distance(first.Position + new Vector3(0, 2, 0), f.PlayerCar.Transform.Position) < 1f);
        f.StepSeconds(0.6f);
        Assert.False(f.Hud.WrongWayLabel.ActiveSelf);
    }

    [Fact]
    public void WaypointsAdvanceWithWrapAroundAndKeepCounting()
    {
        using var f = new RaceFixture();
        var points = f.Oval.Waypoints.Waypoints;
        f.Step();
        // Closer than the waypoint spacing, so each visit passes exactly one.
        f.Player.WayPointPassDistance = 3;
        for (var lap = 0; lap < 2; lap++)
            for (var i = 1; i <= points.Count; i++)
            {
                // The modulo makes the last visit of each lap waypoint 0, which is where the index
                // has to wrap.
                f.Place(points[i % points.Count].Position, 0);
                f.StepSeconds(0.26f);
            }
        // The count is already 1 before the loop, and each lap adds one per waypoint without
        // starting over. The index does wrap, so it ends back at 1.
        Assert.Equal(1 + 2 * points.Count, f.Player.TotalWaypointPassed);
        Assert.Equal(1, f.Player.NextWaypointIndex);
    }

    [Fact]
    public void AFastCarTakesEveryWaypointItReachedSinceTheLastCheck()
    {
        using var f = new RaceFixture();
        var points = f.Oval.Waypoints.Waypoints;
        f.Step();
        // Waypoints 6 m apart, passed within 15 m: from waypoint 2, waypoints 1 to 4 count at once.
        f.Place(points[2].Position, 0);
        f.StepSeconds(0.26f);
        // Waypoint 4 is 12 m ahead and counts, waypoint 5 is 18 m ahead and does not. The total is
        // the 1 already counted plus these four.
        Assert.Equal(5, f.Player.NextWaypointIndex);
        Assert.Equal(5, f.Player.TotalWaypointPassed);
        Assert.False(f.Hud.WrongWayLabel.ActiveSelf);
    }

    [Fact]
    public void AFlippedCarRespawnsAfterThreeSecondsButNotDuringTheCoolDown()
    {
        using var f = new RaceFixture();
        f.Step();
        FlipOnTheTrack(f);
        // Measured from the first flip, the sign is still hidden at 2.5 s, showing at 3.5 s, and
        // the car is upright again by 6.5 s.
        f.StepSeconds(2.5f);
        Assert.False(RespawnSignShown(f));
        f.StepSeconds(1f);
        Assert.True(RespawnSignShown(f));
        Assert.Matches(@"^\d\.\d\d$", f.HudText("Respawn/Time").Value);
        // Flipped once more so that the car is surely still on its roof while the countdown runs
        // out.
        FlipOnTheTrack(f);
        f.StepSeconds(3f);
        Assert.False(RespawnSignShown(f));
        Assert.True(f.PlayerCar.Transform.Up.Y > 0.9f);
        Assert.True(f.Player.RespawnCoolDown > 0f);
    }

    [Fact]
    public void FoulGroundStartsTheCountdownAndTheRoadCancelsIt()
    {
        using var f = new RaceFixture();
        var foul = Ground(f, "Foul", new Vector3(200, 0.05f, 0));
        foul.Tag = Racing_Controller.FoulTriggerTag;
        f.StepSeconds(3.2f);
        f.Place(new Vector3(200, 0.05f, 0));
        f.StepSeconds(1f);
        Assert.True(RespawnSignShown(f));
        f.Place(f.Oval.Start);
        f.StepSeconds(0.5f);
        Assert.False(RespawnSignShown(f));
        // Leaving foul ground also refills the countdown, so the next foul starts from the full
        // time.
        Assert.Equal(Racing_Controller.MaxResetTime, f.Player.ResetTime);
    }

    [Fact]
    public void ADangerZoneRespawnsWithinASecond()
    {
        using var f = new RaceFixture();
        var zone = f.Runtime.CreateObject("Zone");
        zone.Tag = Racing_Controller.DanzerZoneTag;
        zone.Transform.Position = new Vector3(200, 0, 0);
        var box = zone.AddComponent<BoxCollider>();
        box.Size = new Vector3(10, 4, 10);
        box.IsTrigger = true;
        f.StepSeconds(3.2f);
        f.Place(new Vector3(200, 0, 0));
        // The zone lies at x = 200, far outside the oval, so an x below 100 can only mean the car
        // was put back.
        var frames = f.RunUntil(() => f.PlayerCar.Transform.Position.X < 100, 1.2f, "the respawn");
        Assert.InRange(frames * 0.02f, 0.5f, 1.1f);
    }

    private static void FlipOnTheTrack(RaceFixture f)
    {
        f.PlayerCar.Transform.Position = f.Oval.Start + new Vector3(0, 1.5f, 20);
        // Half a turn about the long axis puts the car on its roof; the 1.5 units of height keep
        // the body clear of the road.
        f.PlayerCar.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        f.PlayerVehicle.Rigid.Stop();
    }

    private static GameObject Ground(RaceFixture f, string name, Vector3 centre)
    {
        var go = f.Runtime.CreateObject(name);
        go.Transform.Position = centre;
        var mesh = go.AddComponent<MeshCollider>();
        mesh.Material = f.Track.Settings.Grass;
        // A flat square 40 units wide made of two triangles, both wound so that their cross
        // product points up; keep that order if the corners change.
        mesh.SetMesh(new[] { new Vector3(-20, 0, -20), new Vector3(20, 0, -20), new Vector3(20, 0, 20), new Vector3(-20, 0, 20) },
            new[] { 0, 2, 1, 0, 3, 2 });
        return go;
    }
}
