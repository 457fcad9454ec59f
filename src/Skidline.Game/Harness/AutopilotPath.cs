using System.Numerics;

using Skidline.Engine;

using static Skidline.Game.Harness.SteerMath;

namespace Skidline.Game.Harness;

/// <summary>
/// The autopilot's view of the waypoints: the one it heads for, a point ahead to steer at,
/// and the speed from which every bend ahead can still be braked for at a given grip.
/// </summary>
public sealed class AutopilotPath
{
    private const float Gravity = 9.81f;
    private const float Braking = 5f;
    private const float PlanDistance = 150f;
    private const float ReachDistance = 6f;
    private const float LostDistance = 40f;
    private const float StraightSpeed = 1000f;

    private readonly List<Transform> path;
    private readonly float[] bendSpeed;
    private readonly float[] legs;
    private int target = -1;

    public AutopilotPath(List<Transform> waypoints)
    {
        path = waypoints;
        bendSpeed = new float[path.Count];
        legs = new float[path.Count];
    }

    public int Count => path.Count;

    /// <summary>Cornering speeds of every waypoint for a grip in g, and the length of the leg after each.</summary>
    public void Plan(float grip)
    {
        for (var i = 0; i < path.Count; i++)
        {
            bendSpeed[i] = BendSpeed(i, grip);
            legs[i] = Flat(path[Next(i)].Position - path[i].Position).Length();
        }
    }

    /// <summary>Moves the target on past every waypoint the car has reached or driven beyond.</summary>
    public void Advance(Vector3 p)
    {
        // Respawns and put-backs move the car; the path is then picked up where the car now is.
        if (target < 0 || Flat(path[target].Position - p).Length() > LostDistance)
            target = Nearest(p);
        for (var i = 0; i < 4; i++)
        {
            var a = path[target].Position;
            var b = path[Next(target)].Position;
            if (Vector3.Dot(Flat(p - a), Flat(b - a)) <= 0f && Flat(a - p).Length() >= ReachDistance)
                return;
            target = Next(target);
        }
    }

    private int Nearest(Vector3 p)
    {
        var best = 0;
        for (var i = 1; i < path.Count; i++)
            if (Flat(path[i].Position - p).LengthSquared() < Flat(path[best].Position - p).LengthSquared())
                best = i;
        return best;
    }

    public Vector3 PointAhead(Vector3 from, float distance)
    {
        var index = target;
        for (var i = 0; i < path.Count; i++)
        {
            var to = path[index].Position;
            var length = Flat(to - from).Length();
            if (length >= distance)
                return from + (to - from) * (distance / length);
            distance -= length;
            from = to;
            index = Next(index);
        }
        return from;
    }

    /// <summary>The fastest speed from which every bend within the plan distance can still be braked for.</summary>
    public float PlannedSpeed(Vector3 p, float cap)
    {
        var planned = cap;
        var travelled = Flat(path[target].Position - p).Length();
        var index = target;
        for (var i = 0; i < path.Count && travelled < PlanDistance; i++)
        {
            planned = MathF.Min(planned, MathF.Sqrt(bendSpeed[index] * bendSpeed[index] + 2f * Braking * travelled));
            travelled += legs[index];
            index = Next(index);
        }
        return planned;
    }

    /// <summary>Cornering speed at waypoint <paramref name="i"/> from the turn between its two segments.</summary>
    private float BendSpeed(int i, float grip)
    {
        var n = path.Count;
        var ab = Flat(path[i].Position - path[(i + n - 1) % n].Position);
        var bc = Flat(path[(i + 1) % n].Position - path[i].Position);
        var lengths = (ab.Length() + bc.Length()) / 2f;
        var curvature = Rotations.AngleBetween(ab, bc) * Rotations.Deg2Rad / MathF.Max(lengths, 1e-3f);
        return curvature < 1e-4f ? StraightSpeed : MathF.Sqrt(grip * Gravity / curvature);
    }

    private int Next(int index) => index + 1 >= path.Count ? 0 : index + 1;
}
