using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Data.Runs;
using Skidline.Game.Frontend;
using Skidline.Game.Race.Hud;
using Skidline.Game.Race;
using Skidline.Vehicle;

namespace Skidline.Game.Tutorial;

/// <summary>
/// The guided drive on the tutorial track, from its start/finish line: after the countdown it
/// asks for gas, steering, the brake, the boost, a drift and a lap through the guide arrows,
/// one at a time, ticking each off when the car has done it; then the finish panel.
/// </summary>
public sealed class TutorialRun : Component, IPlayerRun
{
    private const string PlayerTag = "Player";
    private const float MovingSpeed = 5f;

    public required Racing_UIManager RacingUIManager { private get; init; }
    public required TutorialData Data { private get; init; }
    public required TutorialView View { private get; init; }

    /// <summary>Each prompt's hint as shown, with the player's keys in it.</summary>
    public required string[] Hints { private get; init; }
    public Text? CountDownText { get; init; }

    private TutorialPrompt[] prompts = [];
    private Racing_Controller? tracker;
    private float done;
    private float lastHeading;
    private bool started;

    public VehicleController? MyCar { get; private set; }

    /// <summary>Prompts ticked off so far; all of them once the drive is over.</summary>
    public int Ticked { get; private set; }

    /// <summary>What the drive asks now; null before "Go" and after the last prompt.</summary>
    public TutorialStep? Asking => started && !IsCompleted ? (TutorialStep)Ticked : null;

    /// <summary>Every prompt is ticked off and the finish panel shows.</summary>
    public bool IsCompleted { get; private set; }

    void IPlayerRun.SetPlayerCar(GameObject car)
    {
        MyCar = car.GetComponent<VehicleController>();
        tracker = car.GetComponent<Racing_Controller>();
    }

    protected override void OnStart()
    {
        prompts = Data.Prompts;
        RacingUIManager.MyCar = MyCar;
        RacingUIManager.SetCarProperty();
        RacingUIManager.LapBoardPanel?.SetActive(false);
        View.Ask(0, Hints[0]);
        View.ShowBoards(false);
        StartCoroutine(RaceCountdown.Run(CountDownText, RacingUIManager, null, Begin));
    }

    private void Begin()
    {
        started = true;
        View.ShowBoards(true);
        lastHeading = Heading();
    }

    protected override void OnUpdate()
    {
        if (!started || IsCompleted || MyCar == null)
            return;
        var heading = Heading();
        var turned = MathF.Abs(Wrap(heading - lastHeading));
        lastHeading = heading;
        var car = MyCar;
        var dt = Time.DeltaTime;
        var moving = car.Speed > MovingSpeed;
        switch ((TutorialStep)Ticked)
        {
            case TutorialStep.Gas: done = MathF.Max(done, car.Speed); break;
            case TutorialStep.Steer: done += moving ? turned : 0f; break;
            case TutorialStep.Brake: done += car.BrakeInput > 0f && car.ForwardSpeed * 3.6f > Data.BrakeMinimumSpeed ? dt : 0f; break;
            case TutorialStep.Boost: done += car.BoostInput > 1f && moving ? dt : 0f; break;
            case TutorialStep.Drift: done += car.IsDrifting && moving ? dt : 0f; break;
            case TutorialStep.Lap: return;
        }
        Advance();
    }

    /// <summary>The line after the half-way point: a lap, which is the last prompt's when it is asked.</summary>
    protected override void OnTriggerEnter(ICollider other)
    {
        var body = CarBodies.Of(other);
        if (body.Tag != PlayerTag || tracker == null || !tracker.IsHalfCompleted || IsCompleted)
            return;
        tracker.IsHalfCompleted = false;
        if (Asking == TutorialStep.Lap)
        {
            done += 1f;
            Advance();
        }
    }

    private void Advance()
    {
        var prompt = prompts[Ticked];
        View.ShowProgress(done / prompt.Target);
        if (done < prompt.Target)
            return;
        done = 0f;
        Ticked++;
        SoundManager.Find(Runtime)?.PlayButtonClick();
        if (Ticked < prompts.Length)
            View.Ask(Ticked, Hints[Ticked]);
        else
            Finish();
    }

    private void Finish()
    {
        IsCompleted = true;
        MyCar!.CanControl = false;
        RacingUIManager.ControllerBoardPanel.SetActive(false);
        View.ShowFinish();
    }

    private float Heading()
    {
        var forward = MyCar!.Transform.Forward;
        return MathF.Atan2(forward.X, forward.Z) * Rotations.Rad2Deg;
    }

    private static float Wrap(float degrees) => degrees > 180f ? degrees - 360f : degrees < -180f ? degrees + 360f : degrees;
}
