using System.Numerics;

using Skidline.Engine;

namespace Skidline.Vehicle;

/// <summary>A driver's place on its path: the waypoint it heads for, how many it has passed, and what lies ahead.</summary>
internal sealed class AiRoute
{
    private readonly PathBends bends = new();

    public int CurrentWaypoint { get; private set; }
    public int TotalWaypointPassed { get; private set; }

    public void Prepare(int waypointCount) => bends.Prepare(waypointCount);

    /// <summary>Moves on past every waypoint the car has reached or driven beyond (at most four a step).</summary>
    public void Advance(List<Transform> points, Vector3 p, float reachDistance)
    {
        for (var i = 0; i < 4; i++)
        {
            var a = points[CurrentWaypoint % points.Count].Position;
            var b = points[(CurrentWaypoint + 1) % points.Count].Position;
            var passed = Vector3.Dot(Flat(p - a), Flat(b - a)) > 0;
            if (!passed && Flat(a - p).Length() >= reachDistance)
                return;
            CurrentWaypoint = (CurrentWaypoint + 1) % points.Count;
            TotalWaypointPassed++;
        }
    }

    /// <summary>The point <paramref name="distance"/> ahead along the path, starting from the current waypoint.</summary>
    public Vector3 PointAhead(List<Transform> points, Vector3 p, float distance)
    {
        var from = p;
        var index = CurrentWaypoint;
        for (var i = 0; i < points.Count; i++)
        {
            var to = points[index % points.Count].Position;
            var length = Flat(to - from).Length();
            if (length >= distance)
                return from + (to - from) * (distance / MathF.Max(length, 1e-4f));
            distance -= length;
            from = to;
            index++;
        }
        return from;
    }

    /// <summary>Largest path curvature (1/m) within <paramref name="distance"/> ahead.</summary>
    public float SharpestBend(List<Transform> points, Vector3 p, float distance)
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

    private static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
}
