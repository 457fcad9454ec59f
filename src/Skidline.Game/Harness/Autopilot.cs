using Skidline.Engine;
using Skidline.Game.Race.Hud;
using Skidline.Game.Race;
using Skidline.Game.Tutorial;
using Skidline.Vehicle;

using static Skidline.Game.Harness.SteerMath;

namespace Skidline.Game.Harness;

/// <summary>
/// Drives the player's car round the waypoints by pressing the HUD's own buttons (gas, brake,
/// left, right, boost), as a player would; the race harness of the direct start. It plans its
/// speed from the bends ahead, boosts on straights and backs out when stuck.
/// </summary>
public sealed class Autopilot : Component
{
    private const float CorneringGrip = 0.7f;

    /// <summary>In a drift run the bends are taken faster than the tyres hold, so the car slides.</summary>
    private const float DriftCorneringGrip = 1.6f;
    private const float MinimumGrip = 0.35f;
    private const float MinimumDriftGrip = 0.8f;
    private const float LearnFactor = 0.9f;
    private const float SteerOn = 4f;
    private const float SteerOff = 1.5f;

    // Drifting holds the lock longer: a held full lock at speed is what breaks the rear loose.
    private const float DriftSteerOn = 8f;
    private const float DriftSteerOff = 0.5f;
    private const float StuckSpeed = 1f;
    private const float StuckSeconds = 2f;
    private const float ReverseSeconds = 1.5f;

    private AutopilotPath path = new(new List<Transform>());
    private bool gas, brake, left, right, boost;
    private readonly StuckRecovery stuck = new(StuckSpeed, StuckSeconds, ReverseSeconds);
    private bool drifting;
    private float grip;
    private bool wasOffRoad;
    private Racing_UIManager? hud;
    private TutorialRun? tutorial;

    protected override void OnStart()
    {
        tutorial = Runtime.FindObjectOfType<TutorialRun>();
        var container = Runtime.FindObjectOfType<WaypointsContainer>();
        if (container != null)
            path = new AutopilotPath(container.Waypoints);
        var context = GameContext.Of(Runtime);
        drifting = context.Modes.Find(context.Config.CurrentMode)?.AutopilotDrifts ?? false;
        grip = drifting ? DriftCorneringGrip : CorneringGrip;
        path.Plan(grip);
    }

    /// <summary>Each time the car leaves the road it takes the bends a little slower from then on; cars differ.</summary>
    private void LearnFrom(Racing_Controller? tracker)
    {
        var offRoad = tracker != null && (tracker.CanReset || tracker.IsDangerZone);
        if (offRoad && !wasOffRoad)
        {
            grip = MathF.Max(grip * LearnFactor, drifting ? MinimumDriftGrip : MinimumGrip);
            path.Plan(grip);
        }
        wasOffRoad = offRoad;
    }

    protected override void OnUpdate()
    {
        // The autopilot goes with the scene it drives in, so the HUD it finds stays for its life.
        var ui = hud ??= Runtime.FindObjectOfType<Racing_UIManager>();
        var car = ui?.MyCar;
        if (ui == null || car == null || path.Count < 2)
            return;
        if (!ui.ControllerBoardPanel.ActiveInHierarchy || !car.CanControl)
        {
            Drive(ui, false, false, 0, false);
            return;
        }
        LearnFrom(ui.RacingController);
        var position = car.Transform.Position;
        path.Advance(position);
        var speed = car.ForwardSpeed;
        var aim = path.PointAhead(position, Math.Clamp(0.45f * speed + 6f, 8f, 28f));
        var angle = Bearing(car.Transform, aim);
        if (stuck.Recovering(car, gas, angle, Time.DeltaTime))
        {
            Drive(ui, false, true, stuck.ReverseSide, false);
            return;
        }
        var (on, off) = drifting ? (DriftSteerOn, DriftSteerOff) : (SteerOn, SteerOff);
        var side = Math.Abs(angle) > on ? Math.Sign(angle) : Math.Abs(angle) < off ? 0 : (right ? 1 : left ? -1 : 0);
        var planned = path.PlannedSpeed(position, car.MaxSpeed / 3.6f);
        var wantBrake = speed > planned + 1.5f && speed > 3f;
        var wantGas = !wantBrake && speed < planned;
        var wantBoost = car.Booster >= 0.5f && speed > 10f && Math.Abs(angle) < 6f && planned - speed > (boost ? 3f : 8f);
        // In the tutorial it does what the prompt asks, as a player reading it would.
        switch (tutorial?.Asking)
        {
            case TutorialStep.Brake when speed > 8f:
                (wantGas, wantBrake, wantBoost) = (false, true, false);
                break;
            case TutorialStep.Boost when car.Booster >= 0.5f && Math.Abs(angle) < 20f:
                wantBoost = true;
                break;
        }
        Drive(ui, wantGas, wantBrake, side, wantBoost);
    }

    private void Drive(Racing_UIManager ui, bool wantGas, bool wantBrake, int side, bool wantBoost)
    {
        if (boost != wantBoost)
        {
            boost = wantBoost;
            ui.OnClickBoost(wantBoost);
            // Boost presses and releases the gas itself; say again what the gas button is doing.
            ui.OnClickGas(gas);
        }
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
