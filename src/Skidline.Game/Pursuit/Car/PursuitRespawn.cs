using System.Numerics;

using Skidline.Engine.Physics;
using Skidline.Engine;
using Skidline.Game.Pursuit.Run;
using Skidline.Game.Race.Tracking;
using Skidline.Vehicle;

namespace Skidline.Game.Pursuit.Car;

/// <summary>Puts the pursuit car back on a spawn place when it is flipped, off the streets or in a danger zone.</summary>
public sealed class PursuitRespawn
{
    public const float StuckSpeed = 10f;
    public const float Cooldown = 3f;
    public const int MaxResetTime = 1;
    private const float FirstRadius = 5f;
    private const float RadiusStep = 10f;
    private static readonly Vector3 Lift = new(0f, 2f, 0f);

    private readonly VehicleController car;
    private readonly WheelCollider frontWheel;

    public PursuitRespawn(VehicleController car)
    {
        this.car = car;
        frontWheel = car.FrontLeftWheelCollider.WheelCollider;
    }

    /// <summary>A respawn is pending.</summary>
    public bool CanReset { get; private set; }

    /// <summary>Countdown before a pending respawn; 0 at the start, so the run's first one comes at once.</summary>
    public float ResetTime { get; private set; }

    /// <summary>Seconds during which no respawn check runs.</summary>
    public float RespawnCooldown { get; private set; } = Cooldown;

    /// <summary>Last position known to be safe.</summary>
    public Vector3 LastPos { get; private set; }

    /// <summary>The spawn place chosen by the last respawn; null before one or without places.</summary>
    public Transform? ResetPoint { get; private set; }

    /// <summary>Foul ground: respawn when the countdown runs out.</summary>
    public void TouchFoul() => CanReset = true;

    /// <summary>A danger zone always waits one second.</summary>
    public void TouchDanzerZone()
    {
        ResetTime = 1f;
        CanReset = true;
    }

    /// <summary>One frame of the check; returns true when it put the car back on one of the cops' places.</summary>
    public bool Step(float dt, IPursuitCops? cops)
    {
        if (RespawnCooldown > 0f)
        {
            RespawnCooldown -= dt;
            return false;
        }
        if (frontWheel.GetGroundHit(out var hit) && hit.Collider is { } ground)
        {
            var tag = ground.GameObject.Tag;
            if (tag == PursuitTags.FoulTrigger || tag == PursuitTags.DanzerZone)
                CanReset = true;
        }
        if (!CanReset)
            LastPos = car.Transform.Position;
        if (IsStuck(car.Speed, car.Transform.EulerAngles))
            CanReset = true;
        else if (!CanReset)
            return false;
        ResetTime -= dt;
        if (ResetTime >= 0f)
            return false;
        RespawnCar(cops);
        return true;
    }

    /// <summary>Slow and tilted: roll, or failing that pitch, strictly between 60° and 300°.</summary>
    public static bool IsStuck(float speed, Vector3 euler) =>
        speed < StuckSpeed && (CarRespawn.IsTipped(euler.Z) || CarRespawn.IsTipped(euler.X));

    /// <summary>
    /// Puts the car at rest 2 m above the nearest free spawn place to its last safe position; without
    /// places, above that position itself.
    /// </summary>
    public void RespawnCar(IPursuitCops? cops)
    {
        RespawnCooldown = Cooldown;
        car.Rigid.Velocity = Vector3.Zero;
        car.Rigid.AngularVelocity = Vector3.Zero;
        ResetPoint = cops is { SpawnPlaces.Count: > 0 } ? NearestPlace(cops, LastPos) : null;
        if (ResetPoint != null)
            car.Transform.SetPositionAndRotation(ResetPoint.Position + Lift, ResetPoint.Rotation);
        else
            car.Transform.SetPositionAndRotation(LastPos + Lift, Quaternion.Identity);
        CanReset = false;
        ResetTime = MaxResetTime;
    }

    /// <summary>
    /// The first place in list order within a radius that grows 5, 15, 25 m…; places with no cop
    /// on them come first, so the car is not dropped onto a parked cop, and a taken one only serves
    /// when every place is taken.
    /// </summary>
    public static Transform NearestPlace(IPursuitCops cops, Vector3 from)
    {
        var places = cops.SpawnPlaces;
        var anyFree = false;
        for (var i = 0; i < places.Count && !anyFree; i++)
            anyFree = cops.IsPlaceFree(i);
        var farthest = 0f;
        for (var i = 0; i < places.Count; i++)
            farthest = MathF.Max(farthest, Vector3.Distance(places[i].Position, from));
        for (var r = FirstRadius; ; r += RadiusStep)
        {
            for (var i = 0; i < places.Count; i++)
                if ((!anyFree || cops.IsPlaceFree(i)) && Vector3.Distance(places[i].Position, from) < r)
                    return places[i];
            if (r > farthest + RadiusStep)
                return places[0];
        }
    }
}
