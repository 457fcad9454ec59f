using System.Numerics;

using Skidline.Engine;
using Skidline.Game.Pursuit.Hud;
using Skidline.Game.Pursuit.Pickups;
using Skidline.Game.Pursuit.Run;
using Skidline.Game.Race;
using Skidline.Vehicle;

using static Skidline.Game.Harness.SteerMath;

namespace Skidline.Game.Harness;

/// <summary>
/// Drives a pursuit by pressing the HUD's own buttons, as a player would: crossing to crossing
/// along the streets, choosing at each the street that leads away from the cops, toward the
/// nearest open square, through the coin and, when hurt, through a health pickup nearby; in the
/// square it laps sliding for the power meter, and leaves it for a coin close by. It slows for the
/// turns and backs out when stuck.
/// </summary>
public sealed class PursuitAutopilot : Component
{
    private const float ReachDistance = 9f;
    private const float LookAhead = 14f;
    private const float TurnSpeed = 12.5f;
    private const float UTurnSpeed = 4f;
    private const float Braking = 6f;
    private const float CopRange = 400f;
    private const float UTurnPenalty = 260f;
    private const float CopOnStreetPenalty = 400f;
    private const float StraightBonus = 60f;
    private const float WallPenalty = 40f;
    private const float CopSpeedRatio = 0.8f;
    private const float CoinBonus = 140f;
    private const float HealthBonus = 220f;
    private const float PickupReach = 300f;
    private const float SquareEntry = 10f;
    private const float SquarePull = 1.5f;
    private const float CoinDetour = 120f;
    private const float StuckSpeed = 1f;
    private const float StuckSeconds = 1.5f;
    private const float ReverseSeconds = 1.2f;

    private readonly List<Transform> cops = new(16);
    private StreetGrid? grid;
    private PursuitRun? run;
    private UIManager? hud;
    private PursuitPowerLog? powerLog;
    private int from = -1, target = -1, after = -1;
    private bool gas, brake, left, right;
    private readonly StuckRecovery stuck = new(StuckSpeed, StuckSeconds, ReverseSeconds);
    private float planTimer;
    private readonly SquareDrift slide = new();
    private int inSquare = -1;

    protected override void OnStart()
    {
        run = Runtime.FindObjectOfType<GameManager>()?.Run as PursuitRun;
        hud = Runtime.FindObjectOfType<UIManager>();
        powerLog = new PursuitPowerLog(Runtime.Log);
        if (run?.Data.City is { } city)
            grid = new StreetGrid(city);
    }

    protected override void OnUpdate()
    {
        var car = hud?.MyCar;
        if (grid == null || run == null || hud == null || car == null)
            return;
        if (run.Powers != null && run.Car != null)
            powerLog!.Step(run.Powers, run.Car);
        if (!hud.ControllerBoardPanel.ActiveInHierarchy || !car.CanControl || hud.IsPaused)
        {
            Drive(false, false, 0);
            return;
        }
        var position = car.Transform.Position;
        var square = SquareAt(position);
        if (square != inSquare)
        {
            inSquare = square;
            target = -1;
            slide.Begin();
        }
        Vector3 aim;
        if (square >= 0)
            aim = grid!.Squares[square];
        else
        {
            FollowStreets(position);
            aim = Aim(position);
        }
        var angle = Bearing(car.Transform, aim);
        if (stuck.Recovering(car, gas, angle, Time.DeltaTime))
        {
            Drive(false, true, stuck.ReverseSide);
            return;
        }
        if (square >= 0)
        {
            var (slideGas, slideBrake, slideSide) = slide.Step(car, grid!.Squares[square]);
            Drive(slideGas, slideBrake, slideSide);
            return;
        }
        var speed = car.ForwardSpeed;
        // Facing away from the way to go (a turn back): slow enough to come round.
        var planned = MathF.Abs(angle) > 60f ? UTurnSpeed : PlannedSpeed(position, car.MaxSpeed / 3.6f);
        var side = MathF.Abs(angle) > 4f ? Math.Sign(angle) : MathF.Abs(angle) < 1.5f ? 0 : right ? 1 : left ? -1 : 0;
        var wantBrake = speed > planned + 1.5f && speed > 2f;
        Drive(!wantBrake && speed < planned, wantBrake, side);
    }

    /// <summary>Keeps a target crossing and the one after it; re-plans the one after while it is still far.</summary>
    private void FollowStreets(Vector3 position)
    {
        var g = grid!;
        // Started, respawned or pushed off the streets: pick the way up again at the nearest crossing.
        if (target < 0 || (from >= 0 && g.DistanceToStreet(position, from, target) > 25f))
        {
            (from, target) = (-1, g.Nearest(position));
            after = Choose(target, -1);
        }
        if (Flat(g.Position(target) - position).Length() < ReachDistance)
        {
            (from, target) = (target, after);
            after = Choose(target, from);
            planTimer = 0f;
        }
        planTimer += Time.DeltaTime;
        if (planTimer >= 0.5f && Flat(g.Position(target) - position).Length() > 40f)
        {
            planTimer = 0f;
            after = Choose(target, from);
        }
    }

    /// <summary>The street to take from <paramref name="at"/>, arrived at from <paramref name="came"/>: away from the cops, through the pickups.</summary>
    private int Choose(int at, int came)
    {
        var g = grid!;
        cops.Clear();
        run!.Cops?.DronTargets((int)CopRange, cops);
        Span<int> next = stackalloc int[4];
        var count = g.Neighbours(at, next);
        var best = next[0];
        var bestScore = float.MinValue;
        for (var k = 0; k < count; k++)
        {
            var n = next[k];
            var score = n == came ? -UTurnPenalty : 0f;
            // Going straight on keeps the speed that a turn would cost.
            if (came >= 0 && n != came && Straight(came, at, n))
                score += StraightBonus;
            var end = g.Position(n);
            var here = g.Position(at);
            var margin = CopRange;
            foreach (var cop in cops)
            {
                // How much sooner the car is at the far crossing than this cop could be.
                margin = MathF.Min(margin, Flat(cop.Position - end).Length() - Flat(here - end).Length() * CopSpeedRatio);
                if (g.DistanceToStreet(cop.Position, at, n) < 14f)
                    score -= CopOnStreetPenalty;
            }
            score += margin;
            score += PickupBonus(at, n) + SquareBonus(at, n);
            // Along the boundary wall a ram pins the car against it.
            if (g.IsBoundary(at, n))
                score -= WallPenalty;
            if (score > bestScore)
                (best, bestScore) = (n, score);
        }
        return best;
    }

    /// <summary>The open square the car is in or beside, where it slides for the meter; −1 elsewhere, or while the coin is near.</summary>
    private int SquareAt(Vector3 position)
    {
        var g = grid!;
        if (CoinNear(position))
            return -1;
        for (var k = 0; k < g.Squares.Count; k++)
        {
            var offset = position - g.Squares[k];
            if (MathF.Max(MathF.Abs(offset.X), MathF.Abs(offset.Z)) < g.SquareReach + SquareEntry)
                return k;
        }
        return -1;
    }

    private bool CoinNear(Vector3 position) =>
        run!.Pickups is PickupSpawners pickups && pickups.Coins.Coin.ActiveSelf
        && Flat(pickups.Coins.Coin.Transform.Position - position).Length() < CoinDetour;

    /// <summary>How much nearer a street brings the car to the nearest open square.</summary>
    private float SquareBonus(int at, int n)
    {
        var g = grid!;
        var here = g.Position(at);
        var best = -1;
        for (var k = 0; k < g.Squares.Count; k++)
            if (best < 0 || Flat(g.Squares[k] - here).Length() < Flat(g.Squares[best] - here).Length())
                best = k;
        return best < 0 ? 0f : Closer(g.Squares[best], here, g.Position(n)) * SquarePull;
    }

    private float PickupBonus(int at, int n)
    {
        if (run!.Pickups is not PickupSpawners pickups)
            return 0f;
        var g = grid!;
        var here = g.Position(at);
        var bonus = 0f;
        var coin = pickups.Coins.Coin;
        if (coin.ActiveSelf && Flat(coin.Transform.Position - here).Length() < PickupReach)
            bonus += OnStreet(coin.Transform.Position, at, n) ? CoinBonus : Closer(coin.Transform.Position, here, g.Position(n)) * 0.4f;
        if (run.Car is { } car && car.CurrentDamage < car.MaxDamage)
        {
            var all = pickups.Health.AllHealth;
            for (var i = 0; i < all.Count; i++)
                if (all[i].ActiveSelf && OnStreet(all[i].Transform.Position, at, n))
                    bonus += HealthBonus;
        }
        return bonus;
    }

    private bool Straight(int a, int b, int c)
    {
        var g = grid!;
        var ab = Vector3.Normalize(Flat(g.Position(b) - g.Position(a)));
        var bc = Vector3.Normalize(Flat(g.Position(c) - g.Position(b)));
        return Vector3.Dot(ab, bc) > 0.9f;
    }

    private bool OnStreet(Vector3 p, int a, int b) => grid!.DistanceToStreet(p, a, b) < 8f;

    // How much nearer the street's far end is to a point than its near end.
    private static float Closer(Vector3 p, Vector3 near, Vector3 far) => Flat(p - near).Length() - Flat(p - far).Length();

    /// <summary>A point a little ahead along the way: to the target crossing, then on toward the one after.</summary>
    private Vector3 Aim(Vector3 position)
    {
        var g = grid!;
        var a = g.Position(target);
        var toTarget = Flat(a - position).Length();
        if (toTarget >= LookAhead || after < 0)
            return position + (a - position) * (LookAhead / MathF.Max(toTarget, 1e-3f));
        var b = g.Position(after);
        return a + (b - a) * ((LookAhead - toTarget) / MathF.Max(Flat(b - a).Length(), 1e-3f));
    }

    /// <summary>The fastest speed from which the turn at the target crossing can still be braked for.</summary>
    private float PlannedSpeed(Vector3 position, float cap)
    {
        var g = grid!;
        var a = g.Position(target);
        if (after < 0)
            return cap;
        var inbound = Flat(a - (from >= 0 ? g.Position(from) : position));
        var outbound = Flat(g.Position(after) - a);
        var cos = Vector3.Dot(Vector3.Normalize(inbound), Vector3.Normalize(outbound));
        var turn = cos > 0.9f ? cap : cos < -0.5f ? UTurnSpeed : TurnSpeed;
        var distance = MathF.Max(0f, Flat(a - position).Length() - ReachDistance);
        return MathF.Min(cap, MathF.Sqrt(turn * turn + 2f * Braking * distance));
    }

    private void Drive(bool wantGas, bool wantBrake, int side)
    {
        var ui = hud!;
        // Each button is pressed or released only when its state changes, as a thumb would.
        if (gas != wantGas)
            ui.OnClickGas(gas = wantGas);
        if (brake != wantBrake)
            ui.OnClickBrake(brake = wantBrake);
        if (left != side < 0)
            ui.OnClickLeft(left = side < 0);
        if (right != side > 0)
            ui.OnClickRight(right = side > 0);
    }
}
