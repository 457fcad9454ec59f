using System.Numerics;

using Skidline.Engine.Physics;
using Skidline.Engine;
using Skidline.Game.Data.Police;
using Skidline.Vehicle;

namespace Skidline.Game.Pursuit.Cops;

/// <summary>
/// A cop's way to the player: straight at the point the player is heading for while nothing
/// stands between them, else crossing by crossing along the shortest way through the streets,
/// slowing for the turns.
/// </summary>
public sealed class StreetChase : IChaseGoal
{
    /// <summary>A crossing this close counts as reached, m.</summary>
    private const float CrossingReach = 9f;

    private readonly StreetGraph streets;
    private readonly PoliceChaseData tuning;
    private readonly Rigidbody cop;
    private Transform? player;
    private Rigidbody? playerBody;

    public StreetChase(StreetGraph streets, PoliceChaseData tuning, Rigidbody cop)
    {
        this.streets = streets;
        this.tuning = tuning;
        this.cop = cop;
    }

    /// <summary>Sets the car to chase; until then the cop holds its line.</summary>
    public void Follow(Transform car)
    {
        player = car;
        playerBody = car.GameObject.GetComponent<Rigidbody>();
    }

    /// <summary>The last aim was straight at the player rather than along the streets.</summary>
    public bool InClearReach { get; private set; }

    public Vector3 Aim(out float speedCap)
    {
        if (player == null)
        {
            speedCap = 0;
            return cop.Transform.Position + cop.Transform.Forward;
        }
        var p = Flat(cop.Transform.Position);
        var q = Flat(player.Position);
        var velocity = playerBody != null ? Flat(playerBody.Velocity) : Vector2.Zero;
        var aim = Steer(p, Flat(cop.Velocity), q, velocity, out speedCap);
        return new Vector3(aim.X, cop.Transform.Position.Y, aim.Y);
    }

    /// <summary>The aim on the ground for a cop at <paramref name="p"/> moving at <paramref name="copVelocity"/>, the player at <paramref name="q"/> moving at <paramref name="velocity"/>.</summary>
    /// <remarks>
    /// The aim is a point a short way along the way ahead, so the car turns into a cross street
    /// rather than sweeping wide at a point far down it; the cap slows it for a turn ahead.
    /// </remarks>
    internal Vector2 Steer(Vector2 p, Vector2 copVelocity, Vector2 q, Vector2 velocity, out float speedCap)
    {
        speedCap = float.PositiveInfinity;
        var look = Math.Clamp(6f + 0.25f * copVelocity.Length(), 8f, 25f);
        var gap = Vector2.Distance(p, q);
        InClearReach = streets.InClearSight(p, q) && (gap <= tuning.ClearReach || streets.NearestStreet(p) == streets.NearestStreet(q));
        if (InClearReach)
        {
            var towards = gap > 1e-3f ? (q - p) / gap : Vector2.Zero;
            var closing = MathF.Max(Vector2.Dot(copVelocity - velocity, towards), 5f);
            var target = q + velocity * Math.Clamp(gap / closing, 0, tuning.LeadSeconds);
            if (Turns(copVelocity, target - p))
                speedCap = CornerSpeed;
            return Along(p, target, target, look);
        }
        var crossing = streets.FirstCrossing(p, q, out _);
        var at = streets.Crossing(crossing);
        var then = NextToward(crossing, q);
        var beyond = then < 0 ? q : streets.Crossing(then);
        if (Vector2.Distance(p, at) < CrossingReach)
        {
            // At the crossing: on along the next street, towards the crossing after it.
            var after = then < 0 ? -1 : NextToward(then, q);
            at = beyond;
            beyond = after < 0 ? q : streets.Crossing(after);
        }
        if (Turns(at - p, beyond - at))
        {
            var corner = CornerSpeed;
            speedCap = MathF.Sqrt(corner * corner + 2 * tuning.Braking * MathF.Max(Vector2.Distance(p, at) - CrossingReach, 0));
        }
        if (Turns(copVelocity, at - p))
            speedCap = MathF.Min(speedCap, CornerSpeed);
        return Along(p, at, beyond, look);
    }

    private float CornerSpeed => tuning.CornerSpeed / 3.6f;

    /// <summary>The point <paramref name="distance"/> along the way from <paramref name="p"/> through <paramref name="a"/> towards <paramref name="b"/>.</summary>
    private static Vector2 Along(Vector2 p, Vector2 a, Vector2 b, float distance)
    {
        var first = Vector2.Distance(p, a);
        if (first >= distance)
            return p + (a - p) * (distance / first);
        var rest = b - a;
        var length = rest.Length();
        return length < 1e-3f ? a : a + rest * (MathF.Min(distance - first, length) / length);
    }

    /// <summary>The crossing after <paramref name="crossing"/> towards the player at <paramref name="q"/>; -1 when the player's own street starts there.</summary>
    private int NextToward(int crossing, Vector2 q)
    {
        var (c, d) = streets.NearestStreet(q);
        var end = streets.Distance(crossing, c) + Vector2.Distance(streets.Crossing(c), q)
            <= streets.Distance(crossing, d) + Vector2.Distance(streets.Crossing(d), q) ? c : d;
        if (end == crossing)
            return -1;
        return streets.NextCrossing(crossing, end);
    }

    private static bool Turns(Vector2 inbound, Vector2 outbound)
    {
        if (inbound.LengthSquared() < 1f || outbound.LengthSquared() < 1e-4f)
            return false;
        return Vector2.Dot(Vector2.Normalize(inbound), Vector2.Normalize(outbound)) < 0.7f;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
