/*
 * Runs moving scenery and cameras frame by frame in a headless host and checks where objects
 * stand, how they are turned and whether they are active. A test builds its objects by hand,
 * attaches the component under test and steps the host, so expected values follow from the frame
 * time and the number of steps. Several tests run one step before they change the scene or start
 * measuring, and that frame has to be counted in or left out on purpose.
 */
using System.Numerics;

using Skidline.Engine.Hosting;
using Skidline.Engine.Physics;
using Skidline.Engine;
using Skidline.Game.Scenery;
using Skidline.Game.Vehicle;

namespace Skidline.Game.Tests.Scenery;

public class SceneryPropTests
{
    [Fact]
    public void ATrafficCarDrivesItsMarkersInOrderWithoutOvershootingOrPitching()
    {
        using var host = new HeadlessHost(frameTime: 1f / 60f);
        var rt = host.Runtime;
        // Markers at different heights: the car follows them but its rotation stays level.
        Vector3[] points = [new(0, 0, 30), new(30, 2, 30), new(30, -1, 0)];
        var markers = points.Select((p, k) => { var m = rt.CreateObject("Marker " + k); m.Transform.Position = p; return m; }).ToList();
        var car = rt.CreateObject("Traffic car");
        var mover = car.AddComponent(new movingCars { TargetLoc = markers });
        host.Step();
        // Gains an entry when the target index changes. The fifth entry needs a fourth arrival, a
        // route of about 30 + 30 + 30 + 42 = 132 units within the 12 seconds.
        var visited = new List<int> { 0 };
        var step = mover.Speed / 60f;
        for (var frame = 0; frame < 60 * 12; frame++)
        {
            // Position and target are read before the step, because the step may switch to the
            // next marker and the distances would then refer to two different points.
            var before = car.Transform.Position;
            var target = mover.CurrentTarget;
            host.Step();
            var moved = Vector3.Distance(before, car.Transform.Position);
            Assert.True(moved <= step + 1e-3f);
            // It never passes a marker: a frame that reaches one switches without moving.
            Assert.True(Vector3.Distance(car.Transform.Position, target) <= Vector3.Distance(before, target) + 1e-4f);
            var e = car.Transform.EulerAngles;
            Assert.Equal(0f, e.X, 3);
            Assert.Equal(0f, e.Z, 3);
            if (mover.WaypointIndex != visited[^1])
                visited.Add(mover.WaypointIndex);
        }
        Assert.Equal([0, 1, 2, 0, 1], visited.Take(5));
    }

    [Fact]
    public void CameraViewsZeroOneAndThreeSetTheAngleAndViewTwoKeepsIt()
    {
        using var host = new HeadlessHost();
        var cam = host.Runtime.CreateObject("Camera").AddComponent(new CameraController { Offset = [new(0, 5, -8), new(0, 6, -10), new(0, 3, -5), new(2, 4, -6)] });
        // View 1 goes first so that view 2 has a known rotation to keep. No frame is stepped, so
        // the calls themselves must set the angles.
        cam.ChangeCamera(1);
        Assert.Equal(new Vector3(40, 305, 0), Round(cam.Transform.EulerAngles));
        cam.ChangeCamera(2);
        Assert.Equal(2, cam.Index);
        Assert.Equal(new Vector3(40, 305, 0), Round(cam.Transform.EulerAngles));
        cam.ChangeCamera(0);
        Assert.Equal(new Vector3(40, 270, 0), Round(cam.Transform.EulerAngles));
        cam.ChangeCamera(3);
        Assert.Equal(new Vector3(40, 320, 0), Round(cam.Transform.EulerAngles));
    }

    [Fact]
    public void TheFollowCameraCatchesUpTightlyThenSoftly()
    {
        using var host = new HeadlessHost();
        var target = host.Runtime.CreateObject("Car");
        var cam = host.Runtime.CreateObject("Camera").AddComponent(new CameraController { Offset = [new Vector3(0, 4, -7)] });
        cam.Transform.Position = new Vector3(50, 20, 50);
        host.Step();
        cam.Target = target.Transform;
        // A car speeding away keeps the camera lagging: it tightens toward 0.1 s.
        for (var frame = 0; frame < 60 * 20; frame++)
        {
            // Covers 600 units in 1200 frames, so the camera has no chance to settle. MoveSpeed
            // acts as a smoothing time: lower means a tighter follow.
            target.Transform.Position += new Vector3(0, 0, 0.5f);
            host.Step();
        }
        Assert.True(cam.MoveSpeed < 0.15f, $"lagging smoothing {cam.MoveSpeed}");
        // Once the car stops and the camera has caught up, it relaxes toward 0.35 s.
        host.StepSeconds(20);
        Assert.True(Vector3.Distance(cam.Transform.Position, target.Transform.Position + new Vector3(0, 4, -7)) < 0.05f);
        Assert.True(cam.MoveSpeed > 0.3f, $"settled smoothing {cam.MoveSpeed}");
    }

    [Fact]
    public void CameraFollowTracksAcrossTheGroundButNeverChangesHeight()
    {
        using var host = new HeadlessHost();
        var target = host.Runtime.CreateObject("Car");
        var follow = host.Runtime.CreateObject("Camera").AddComponent(new CameraFollow { Target = target.Transform });
        follow.Transform.Position = new Vector3(3, 40, -5);
        // This frame must run while the car is still at the origin: the gap of 3 and -5 seen then
        // gives 100 + 3 = 103 and 200 - 5 = 195 later.
        host.Step();
        target.Transform.Position = new Vector3(100, 25, 200);
        host.StepSeconds(2);
        Assert.Equal(40f, follow.Transform.Position.Y, 4);
        Assert.Equal(103f, follow.Transform.Position.X, 2);
        Assert.Equal(195f, follow.Transform.Position.Z, 2);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    public void RotatingScriptTurnsAFixedAngleEveryFrame(int fps)
    {
        using var host = new HeadlessHost(frameTime: 1f / fps);
        var spin = host.Runtime.CreateObject("Sign").AddComponent(new RotatingScript { YRotation = 1 });
        // This single frame is the extra 5° in the expected angle: 31 frames make 155° at 60 fps,
        // 16 make 80° at 30 fps.
        host.Step();
        host.StepSeconds(0.5f);
        // Half a second is 30 frames at 60 fps (150°) but 15 at 30 fps (75°): per frame, not per second.
        Assert.Equal(fps / 2 * 5f + 5f, spin.Transform.EulerAngles.Y, 1);
    }

    [Fact]
    public void RotateItSpinsAboutZAtFiveHundredDegreesASecond()
    {
        using var host = new HeadlessHost(frameTime: 0.01f);
        var part = host.Runtime.CreateObject("Blades");
        host.Runtime.CreateObject("Windmill").AddComponent(new rotateIt { PartToRotate = part });
        host.Step();
        // Read after the first frame, so 50 frames count: 50 × 0.01 s × 500° = 250°. The sum is
        // wrapped because the start need not be 0.
        var start = part.Transform.EulerAngles.Z;
        host.Step(50);
        Assert.Equal(Rotations.Wrap(start + 250f), part.Transform.EulerAngles.Z, 1);
        Assert.Equal(0f, part.Transform.EulerAngles.Y, 3);
    }

    [Theory]
    [InlineData(40f)]
    [InlineData(400f)]
    public void AJetJumpsBackEverySevenSecondsWhateverItsSpeed(float speed)
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var jet = host.Runtime.CreateObject("Jet");
        jet.Transform.Position = new Vector3(0, 120, 0);
        jet.AddComponent(new flyingJet { Jets = jet, Speed = speed });
        host.StepSeconds(6.9f);
        // Both bounds scale with speed, so the period is what is tested: at 40 units a second the
        // jet is past 260 after 6.9 s and below 12 after 7.1 s.
        Assert.True(jet.Transform.Position.Z > speed * 6.5f);
        host.StepSeconds(0.2f);
        Assert.True(jet.Transform.Position.Z < speed * 0.3f);
        Assert.Equal(120f, jet.Transform.Position.Y, 3);
    }

    [Fact]
    public void ChaserLightsFlipEachLightInTurnAndAlternateFromPassToPass()
    {
        using var host = new HeadlessHost(frameTime: 0.05f);
        var lights = Enumerable.Range(0, 4).Select(k => host.Runtime.CreateObject("Bulb " + k)).ToList();
        host.Runtime.CreateObject("Chaser").AddComponent(new toggleLights { LineLights = lights });
        host.Step();
        Assert.Equal([false, true, true, true], lights.Select(l => l.ActiveSelf));
        // Two flips fall in this half second, bulbs 1 and 2. The next half second turns bulb 3 off
        // and, as the second pass begins, bulb 0 on again.
        host.StepSeconds(0.5f);
        Assert.Equal([false, false, false, true], lights.Select(l => l.ActiveSelf));
        host.StepSeconds(0.5f); // one whole pass flips every light once
        Assert.Equal([true, false, false, false], lights.Select(l => l.ActiveSelf));
    }

    [Fact]
    public void ArrowZonesShowAndHideTheirArrowsOnlyForThePlayer()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var rt = host.Runtime;
        var arrows = rt.CreateObject("Arrows");
        arrows.SetActive(false);
        Zone(rt, "Show", 0, true, arrows);
        Zone(rt, "Hide", 40, false, arrows);
        var other = Mover(rt, "Traffic", "Untagged", -10);
        host.StepSeconds(1);
        Assert.False(arrows.ActiveSelf);
        // One second at this speed takes the traffic car from -10 to about 10, right through the
        // Show zone, so only its tag can keep the arrows hidden.
        other.Velocity = new Vector3(0, 0, 20);
        host.StepSeconds(1);
        Assert.False(arrows.ActiveSelf);
        // Created after the traffic car has left -10, so the bodies do not overlap. The player is
        // near 10 after one second and near 50, beyond the Hide zone, after three.
        var player = Mover(rt, "Player car", "Player", -10);
        player.Velocity = new Vector3(0, 0, 20);
        host.StepSeconds(1);
        Assert.True(arrows.ActiveSelf);
        host.StepSeconds(2);
        Assert.False(arrows.ActiveSelf);
    }

    private static void Zone(Runtime rt, string name, float z, bool show, GameObject arrows)
    {
        var go = rt.CreateObject(name);
        go.Transform.Position = new Vector3(0, 0, z);
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(10, 4, 2);
        box.IsTrigger = true;
        go.AddComponent(new Arrow_Trigger { IsEnter = show, Arrows = arrows });
    }

    private static Rigidbody Mover(Runtime rt, string name, string tag, float z)
    {
        var go = rt.CreateObject(name);
        go.Tag = tag;
        go.Transform.Position = new Vector3(0, 0, z);
        var body = go.AddComponent<Rigidbody>();
        // Nothing lies beneath the bodies, so gravity would drop them out of the zones, which are
        // 4 units high.
        body.UseGravity = false;
        go.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 1.2f, 4f);
        return body;
    }

    /// <summary>
    /// The remainder folds 360 onto 0 after rounding, so 359.9999 compares equal to 0. It keeps the
    /// sign, so a negative angle would stay negative.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X) % 360, MathF.Round(v.Y) % 360, MathF.Round(v.Z) % 360);
}
