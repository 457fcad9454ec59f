using System.Numerics;
using Skidline.Engine;
using Skidline.Game.Race.Hud;
using Skidline.Vehicle;

namespace Skidline.Game.Race;

/// <summary>
/// Drives the player's car round the waypoints by pressing the HUD's own buttons (gas, brake,
/// left, right, boost), as a player would; the race harness of the direct start. It plans its
/// speed from the bends ahead, boosts on straights and backs out when stuck.
/// </summary>
public sealed class Autopilot : Component
{
    private const float Gravity = 9.81f;
    private const float CorneringGrip = 0.7f;

    /// <summary>In a drift run the bends are taken faster than the tyres hold, so the car slides.</summary>
    private const float DriftCorneringGrip = 1.6f;
    private const float MinimumGrip = 0.35f;
    private const float MinimumDriftGrip = 0.8f;
    private const float LearnFactor = 0.9f;
    private const float Braking = 5f;
    private const float PlanDistance = 150f;
    private const float ReachDistance = 6f;
    private const float LostDistance = 40f;
    private const float SteerOn = 4f;
    private const float SteerOff = 1.5f;

    // Drifting holds the lock longer: a held full lock at speed is what breaks the rear loose.
    private const float DriftSteerOn = 8f;
    private const float DriftSteerOff = 0.5f;
    private const float StraightSpeed = 1000f;
    private const float StuckSpeed = 1f;
    private const float StuckSeconds = 2f;
    private const float ReverseSeconds = 1.5f;

    private List<Transform> path = new();
    private float[] bendSpeed = [];
    private int target = -1;
    private bool gas, brake, left, right, boost;
    private float stuckTimer, reverseTimer;
    private int reverseSide;
    private bool drifting;
    private float grip;
    private bool wasOffRoad;

    protected override void OnStart()
    {
        var container = Runtime.FindObjectOfType<WaypointsContainer>();
        if (container != null)
            path = container.waypoints;
        drifting = GameManager.instance?.racingManager?.map_DriftData != null;
        grip = drifting ? DriftCorneringGrip : CorneringGrip;
        bendSpeed = new float[path.Count];
        PlanBends();
    }

    private void PlanBends()
    {
        for (var i = 0; i < path.Count; i++)
            bendSpeed[i] = BendSpeed(i);
    }

    /// <summary>Each time the car leaves the road it takes the bends a little slower from then on; cars differ.</summary>
    private void LearnFrom(Racing_Controller? tracker)
    {
        var offRoad = tracker != null && (tracker.canReset || tracker.isDanzerZone);
        if (offRoad && !wasOffRoad)
        {
            grip = MathF.Max(grip * LearnFactor, drifting ? MinimumDriftGrip : MinimumGrip);
            PlanBends();
        }
        wasOffRoad = offRoad;
    }

    protected override void OnUpdate()
    {
        var ui = Racing_UIManager.instance;
        var car = ui?.myCar;
        if (ui == null || car == null || path.Count < 2)
            return;
        if (!ui.panel_ControllerBorad.ActiveInHierarchy || !car.canControl)
        {
            Drive(ui, false, false, 0, false);
            return;
        }
        LearnFrom(ui.racing_Controller);
        var position = car.Transform.Position;
        Advance(position);
        var speed = car.ForwardSpeed;
        var aim = PointAhead(position, Math.Clamp(0.45f * speed + 6f, 8f, 28f));
        var local = car.Transform.InverseTransformPoint(aim);
        var angle = MathF.Atan2(local.X, local.Z) * Rotations.Rad2Deg;
        if (Recovering(car, angle))
        {
            Drive(ui, false, true, reverseSide, false);
            return;
        }
        var (on, off) = drifting ? (DriftSteerOn, DriftSteerOff) : (SteerOn, SteerOff);
        var side = Math.Abs(angle) > on ? Math.Sign(angle) : Math.Abs(angle) < off ? 0 : (right ? 1 : left ? -1 : 0);
        var planned = PlannedSpeed(position, car.maxspeed / 3.6f);
        var wantBrake = speed > planned + 1.5f && speed > 3f;
        var wantGas = !wantBrake && speed < planned;
        var wantBoost = car.booster >= 0.5f && speed > 10f && Math.Abs(angle) < 6f && planned - speed > (boost ? 3f : 8f);
        Drive(ui, wantGas, wantBrake, side, wantBoost);
    }

    private void Drive(Racing_UIManager ui, bool wantGas, bool wantBrake, int side, bool wantBoost)
    {
        if (boost != wantBoost)
        {
            boost = wantBoost;
            ui.OnClick_Boost(wantBoost);
            // Boost presses and releases the gas itself; say again what the gas button is doing.
            ui.OnClick_Gas(gas);
        }
        // Each button is pressed or released only when its state changes, as a thumb would.
        if (gas != wantGas)
            ui.OnClick_Gas(gas = wantGas);
        if (brake != wantBrake)
            ui.OnClick_Brake(brake = wantBrake);
        if (left != side < 0)
            ui.OnClick_Left(left = side < 0);
        if (right != side > 0)
            ui.OnClick_Right(right = side > 0);
    }

    /// <summary>After two seconds of gas without moving, backs out for a moment steering the other way.</summary>
    private bool Recovering(VehicleController car, float angle)
    {
        var dt = Time.DeltaTime;
        if (reverseTimer > 0f)
        {
            reverseTimer -= dt;
            return true;
        }
        stuckTimer = gas && MathF.Abs(car.ForwardSpeed) < StuckSpeed ? stuckTimer + dt : 0f;
        if (stuckTimer < StuckSeconds)
            return false;
        stuckTimer = 0f;
        reverseTimer = ReverseSeconds;
        reverseSide = angle > 0f ? -1 : 1;
        return true;
    }

    private void Advance(Vector3 p)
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

    private Vector3 PointAhead(Vector3 from, float distance)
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
    private float PlannedSpeed(Vector3 p, float cap)
    {
        var planned = cap;
        var travelled = Flat(path[target].Position - p).Length();
        var index = target;
        for (var i = 0; i < path.Count && travelled < PlanDistance; i++)
        {
            planned = MathF.Min(planned, MathF.Sqrt(bendSpeed[index] * bendSpeed[index] + 2f * Braking * travelled));
            var next = Next(index);
            travelled += Flat(path[next].Position - path[index].Position).Length();
            index = next;
        }
        return planned;
    }

    /// <summary>Cornering speed at waypoint <paramref name="i"/> from the turn between its two segments.</summary>
    private float BendSpeed(int i)
    {
        var n = path.Count;
        var ab = Flat(path[i].Position - path[(i + n - 1) % n].Position);
        var bc = Flat(path[(i + 1) % n].Position - path[i].Position);
        var lengths = (ab.Length() + bc.Length()) / 2f;
        var curvature = Rotations.AngleBetween(ab, bc) * Rotations.Deg2Rad / MathF.Max(lengths, 1e-3f);
        return curvature < 1e-4f ? StraightSpeed : MathF.Sqrt(grip * Gravity / curvature);
    }

    private int Next(int index) => index + 1 >= path.Count ? 0 : index + 1;

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
