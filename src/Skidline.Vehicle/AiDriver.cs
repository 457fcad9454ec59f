using System.Numerics;

using Skidline.Engine.Physics;
using Skidline.Engine;

namespace Skidline.Vehicle;

/// <summary>Drives its car round the scene's waypoints, or chases the container's target.</summary>
/// <remarks>
/// Pure pursuit steering, with the speed planned from the bends ahead. It writes the same inputs a
/// player would.
/// </remarks>
public sealed class AiDriver : Component
{
    private readonly AiRoute route = new();
    private readonly AiRecovery recovery = new();
    private bool navigationEnabled = true;

    /// <summary>The car driven.</summary>
    public required VehicleController Car { get; init; }

    /// <summary>A chasing driver's own way to its quarry, instead of straight at the container's target; null to head straight at that.</summary>
    public IChaseGoal? Goal { get; set; }

    /// <summary>The path driven; the scene's own when none is given before the first frame.</summary>
    public WaypointsContainer? WaypointsContainer { get; set; }
    public int CurrentWaypoint => route.CurrentWaypoint;
    public int TotalWaypointPassed => route.TotalWaypointPassed;
    public bool LimitSpeed { get; private set; }

    /// <summary>Speed cap in km/h while <see cref="LimitSpeed"/> is set.</summary>
    public float MaximumSpeed { get; private set; } = 100f;

    /// <summary>Cornering grip the speed plan counts on, in g.</summary>
    public float CorneringGrip { get; set; } = 0.7f;

    /// <summary>Deceleration the speed plan counts on, m/s².</summary>
    public float BrakingDeceleration { get; set; } = 6f;

    /// <summary>Distance at which a waypoint counts as reached, m.</summary>
    public float ReachDistance { get; set; } = 4f;

    /// <summary>Switches the driver and its navigation together.</summary>
    public void SetDriving(bool on)
    {
        Enabled = on;
        navigationEnabled = on;
    }

    /// <summary>Caps the driver's speed at <paramref name="kmh"/>.</summary>
    public void LimitSpeedTo(float kmh)
    {
        LimitSpeed = true;
        MaximumSpeed = kmh;
    }

    protected override void OnCreate()
    {
        Car.AIController = true;
        Car.Driver = this;
    }

    protected override void OnStart()
    {
        WaypointsContainer ??= Runtime.FindObjectOfType<WaypointsContainer>();
        // A driver with its own goal never follows the path, so its plan of the bends is not made.
        if (WaypointsContainer != null && Goal == null)
            route.Prepare(WaypointsContainer.Waypoints.Count);
    }

    /// <summary>Called by the car at the start of its fixed step.</summary>
    internal void Drive(float dt)
    {
        if (!navigationEnabled || WaypointsContainer == null)
        {
            Hold();
            return;
        }
        var target = WaypointsContainer.Target;
        if (Goal != null)
            ChaseGoal(Goal, dt);
        else if (target != null)
            Chase(target, dt);
        else if (WaypointsContainer.Waypoints.Count >= 2)
            FollowPath(dt);
        else
            Hold();
    }

    private void FollowPath(float dt)
    {
        var points = WaypointsContainer!.Waypoints;
        var p = Car.Transform.Position;
        route.Advance(points, p, ReachDistance);
        if (recovery.Recovering(Car, dt))
            return;
        var speed = MathF.Max(Car.ForwardSpeed, 0);
        var lookAhead = Math.Clamp(0.5f * speed + 5f, 6f, 30f);
        var aim = route.PointAhead(points, p, lookAhead);
        Car.SteerInput = SteerTowards(aim);
        var brakingDistance = speed * speed / (2 * BrakingDeceleration) + 10f;
        var bend = route.SharpestBend(points, p, brakingDistance);
        var target = SpeedCap();
        if (bend > 1e-4f)
            target = MathF.Min(target, MathF.Sqrt(CorneringGrip * 9.81f / bend));
        Throttle(target);
    }

    private void Chase(Transform target, float dt)
    {
        if (recovery.Recovering(Car, dt))
            return;
        var p = Car.Transform.Position;
        var goal = target.Position;
        var distance = Vector3.Distance(p, goal);
        var body = target.GameObject.GetComponent<Rigidbody>();
        if (body != null && distance > 25f)
        {
            var closing = MathF.Max(Car.ForwardSpeed - Vector3.Dot(body.Velocity, Car.Transform.Forward), 5f);
            var lead = Math.Clamp(distance / closing, 0, 1.5f);
            goal += body.Velocity * lead;
        }
        Car.SteerInput = SteerTowards(goal);
        Throttle(SpeedCap());
    }

    private void ChaseGoal(IChaseGoal goal, float dt)
    {
        if (recovery.Recovering(Car, dt))
            return;
        var aim = goal.Aim(out var speedCap);
        Car.SteerInput = SteerTowards(aim);
        Throttle(MathF.Min(SpeedCap(), speedCap));
    }

    private void Hold()
    {
        Car.GasInput = 0;
        Car.BrakeInput = 0;
        Car.SteerInput = 0;
    }

    /// <summary>Steer input that bends the car's path through <paramref name="aim"/>.</summary>
    private float SteerTowards(Vector3 aim)
    {
        var t = Car.Transform;
        var to = aim - t.Position;
        var x = Vector3.Dot(to, t.Right);
        var z = Vector3.Dot(to, t.Forward);
        var lengthSq = MathF.Max(x * x + z * z, 1f);
        if (z < 0)
            return MathF.Sign(x == 0 ? 1 : x);
        var curvature = 2 * x / lengthSq;
        var wheelBase = Vector3.Distance(Car.FrontLeftWheelCollider.Transform.Position, Car.RearLeftWheelCollider.Transform.Position);
        var angle = MathF.Atan(wheelBase * curvature) * Rotations.Rad2Deg;
        var lockAngle = Car.SteerAngle / (1 + MathF.Abs(Car.ForwardSpeed) / 12f);
        return Math.Clamp(angle / MathF.Max(lockAngle, 1f), -1, 1);
    }

    /// <summary>Gas and brake towards a target speed in m/s.</summary>
    private void Throttle(float targetSpeed)
    {
        var v = Car.ForwardSpeed;
        if (v < targetSpeed - 0.5f)
        {
            Car.GasInput = 1;
            Car.BrakeInput = 0;
        }
        else if (v > targetSpeed + 2f)
        {
            Car.GasInput = 0;
            Car.BrakeInput = 1;
        }
        else
        {
            Car.GasInput = 0.3f;
            Car.BrakeInput = 0;
        }
    }

    private float SpeedCap()
    {
        var cap = Car.MaxSpeed;
        if (LimitSpeed)
            cap = MathF.Min(cap, MaximumSpeed);
        return cap / 3.6f;
    }
}
