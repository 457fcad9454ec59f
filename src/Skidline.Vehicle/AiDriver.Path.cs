/*
 * Drives the car along a looped list of waypoints and frees it when stuck. Each step FollowPath
 * first advances the current waypoint, then lets Recovering take over the inputs, and otherwise
 * steers at a point ahead and picks a speed from the sharpest bend within braking distance. The
 * timers and the waypoint index carry over between steps.
 */
using System.Numerics;

using Skidline.Engine;

namespace Skidline.Vehicle;

public sealed partial class AiDriver
{
    private const float StuckSpeed = 4f / 3.6f;
    private const float StuckSeconds = 2f;
    private const float ReverseSeconds = 1.5f;

    private float stuckTimer;
    private float reverseTimer;
    private float reverseSteer;
    private readonly PathBends bends = new();

    private void FollowPath(float dt)
    {
        var points = WaypointsContainer!.Waypoints;
        var p = Car.Transform.Position;
        // Runs before the recovery check, so progress is counted even while the car is backing
        // off.
        Advance(points, p);
        if (Recovering(dt))
            return;
        var speed = MathF.Max(Car.ForwardSpeed, 0);
        var lookAhead = Math.Clamp(0.5f * speed + 5f, 6f, 30f);
        var aim = PointAhead(points, p, lookAhead);
        Car.SteerInput = SteerTowards(aim);
        // Speed squared over twice the deceleration, plus a 10 m margin: at 30 m/s and 6 m/s² that
        // is 75 + 10 = 85 m.
        var brakingDistance = speed * speed / (2 * BrakingDeceleration) + 10f;
        var bend = SharpestBend(points, p, brakingDistance);
        var target = SpeedCap();
        // Near-straight paths skip this, which also avoids dividing by zero. A bend of 0.02 (50 m
        // radius) at 0.7 g allows about 18.5 m/s.
        if (bend > 1e-4f)
            target = MathF.Min(target, MathF.Sqrt(CorneringGrip * 9.81f / bend));
        Throttle(target);
    }

    /// <summary>Moves on past every waypoint the car has reached or driven beyond (at most four a step).</summary>
    private void Advance(List<Transform> points, Vector3 p)
    {
        for (var i = 0; i < 4; i++)
        {
            var a = points[CurrentWaypoint % points.Count].Position;
            var b = points[(CurrentWaypoint + 1) % points.Count].Position;
            // Positive once the car is beyond a in the direction of b, so a waypoint missed by a
            // wide margin still counts and the car doesn't turn back for it.
            var passed = Vector3.Dot(Flat(p - a), Flat(b - a)) > 0;
            if (!passed && Flat(a - p).Length() >= ReachDistance)
                return;
            CurrentWaypoint = (CurrentWaypoint + 1) % points.Count;
            TotalWaypointPassed++;
        }
    }

    /// <summary>The point <paramref name="distance"/> ahead along the path, starting from the current waypoint.</summary>
    private Vector3 PointAhead(List<Transform> points, Vector3 p, float distance)
    {
        var from = p;
        var index = CurrentWaypoint;
        for (var i = 0; i < points.Count; i++)
        {
            var to = points[index % points.Count].Position;
            var length = Flat(to - from).Length();
            // With 10 m wanted and the first point 4 m off, the remaining 6 m are measured along
            // the next leg.
            if (length >= distance)
                return from + (to - from) * (distance / MathF.Max(length, 1e-4f));
            distance -= length;
            from = to;
            index++;
        }
        return from;
    }

    /// <summary>Largest path curvature (1/m) within <paramref name="distance"/> ahead.</summary>
    private float SharpestBend(List<Transform> points, Vector3 p, float distance)
    {
        var sharpest = 0f;
        var travelled = Flat(points[CurrentWaypoint % points.Count].Position - p).Length();
        var n = points.Count;
        for (var i = 0; i < n && travelled < distance; i++)
        {
            var bend = bends.At(points, CurrentWaypoint + i, out var leg, out var turns);
            if (turns)
                sharpest = MathF.Max(sharpest, bend);
            travelled += leg;
        }
        return sharpest;
    }

    /// <summary>Backs off for a moment after being stuck with the gas down.</summary>
    private bool Recovering(float dt)
    {
        if (reverseTimer > 0)
        {
            reverseTimer -= dt;
            Car.GasInput = 0;
            Car.BrakeInput = 1;
            Car.SteerInput = reverseSteer;
            return true;
        }
        // Low speed counts only with the gas down, so a car standing still on purpose never starts
        // to reverse.
        if (Car.GasInput > 0.5f && MathF.Abs(Car.ForwardSpeed) < StuckSpeed)
            stuckTimer += dt;
        else
            stuckTimer = 0;
        if (stuckTimer < StuckSeconds)
            return false;
        stuckTimer = 0;
        reverseTimer = ReverseSeconds;
        // Taken before reversing overwrites the steering; the opposite lock swings the nose round
        // while backing.
        reverseSteer = -Car.SteerInput;
        return true;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
}
