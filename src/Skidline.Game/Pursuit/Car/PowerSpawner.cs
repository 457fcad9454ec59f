using System.Numerics;

using Skidline.Engine.Render;
using Skidline.Engine;
using Skidline.Game.Pursuit.Run;

namespace Skidline.Game.Pursuit.Car;

/// <summary>The power meter: points fill it, a full meter floats a question mark over the car and then draws a power.</summary>
/// <remarks>Also owns the pool of attack drones.</remarks>
public sealed class PowerSpawner : Component
{
    public const float QuestionMarkSeconds = 4f;
    public const float LabelSeconds = 2f;
    public const int DronePoolSize = 10;
    private static readonly Vector3 QuestionMarkLift = new(0f, 3f, 0f);

    /// <summary>The power each label index stands for: 0 Shield, 1 SlowMotion, 2 Boost, 3 Mines, 4 Drones.</summary>
    public static readonly Power[] LabelPowers = [Power.Shield, Power.SlowMotion, Power.Boost, Power.Mines, Power.Drones];

    private const string DrawCall = "Invoke_Draw";
    private const string HideLabelCall = "Invoke_HideLabel";

    private readonly Action draw;
    private readonly Action hideLabel;
    private readonly Queue<int> shownLabels = new(LabelPowers.Length);
    private readonly List<Transform> targets = new(DronePoolSize);
    private readonly List<DronControler> drones = new(DronePoolSize);
    private ParticleSystem? questionMarkParticles;

    public PowerSpawner()
    {
        draw = Draw;
        hideLabel = HideLabel;
    }

    public required PursuitRun Run { get; init; }

    /// <summary>The question mark floated over the car while a draw is pending.</summary>
    public required GameObject QuestionMark { get; init; }

    /// <summary>One label per power, in label-index order.</summary>
    public required GameObject[] PowerName { get; init; }

    /// <summary>Where the drones take off from, as offsets from the car; they fly back to where they took off.</summary>
    public required Transform[] DronSpawnPoints { get; init; }

    /// <summary>Builds a drone for the pool.</summary>
    public required Template DronsTemplate { get; init; }

    /// <summary>The meter.</summary>
    public int PowerScore { get; private set; }

    /// <summary>The label index of the last draw.</summary>
    public int PowerIndex { get; private set; }

    /// <summary>The last power drawn.</summary>
    public Power NewPower { get; private set; }

    /// <summary>Draws started in the run.</summary>
    public int PowersDrawn { get; private set; }

    public bool CanFollowQuestionMark { get; private set; }

    public IReadOnlyList<DronControler> Drones => drones;

    protected override void OnStart()
    {
        questionMarkParticles = QuestionMark.GetComponentInChildren<ParticleSystem>(true);
        for (var k = 0; k < DronePoolSize; k++)
        {
            var drone = Runtime.Spawn(DronsTemplate, Vector3.Zero, Quaternion.Identity, Transform).GetComponent<DronControler>()!;
            drone.GameObject.SetActive(false);
            drones.Add(drone);
        }
        // The question mark, the labels and the drones come into play for the first time without allocating.
        var shown = new List<GameObject>(PowerName.Length + 1 + drones.Count) { QuestionMark };
        shown.AddRange(PowerName);
        foreach (var drone in drones)
            shown.Add(drone.GameObject);
        Runtime.Prepare(shown);
    }

    protected override void OnUpdate()
    {
        if (CanFollowQuestionMark && Run.Car != null)
            QuestionMark.Transform.Position = Run.Car.Transform.Position + QuestionMarkLift;
    }

    /// <summary>Adds points to the meter; a full meter starts a draw and empties, dropping the excess.</summary>
    public void CheckPower(int points)
    {
        PowerScore += points;
        if (PowerScore < Run.Tuning.CanSpawnPowerAt)
            return;
        PowerScore = 0;
        PowersDrawn++;
        StartDraw();
    }

    /// <summary>The draw: the question mark for 4 s, then the power and its label for 2 s.</summary>
    /// <remarks>
    /// Timed calls rather than a routine, so a draw allocates nothing. Each draw hides its own label,
    /// even when a later draw has started meanwhile: both waits are the same for every draw, so the
    /// labels go in the order they came.
    /// </remarks>
    private void StartDraw()
    {
        QuestionMark.SetActive(true);
        questionMarkParticles?.Play();
        CanFollowQuestionMark = true;
        Invoke(DrawCall, draw, QuestionMarkSeconds);
    }

    private void Draw()
    {
        CanFollowQuestionMark = false;
        QuestionMark.SetActive(false);
        questionMarkParticles?.Stop();
        var index = Runtime.Random.Range(0, PowerName.Length);
        PowerIndex = index;
        if (index < LabelPowers.Length)
            NewPower = LabelPowers[index];
        if (Run.Car is not { IsGameOver: false } car)
            return;
        PowerName[index].SetActive(true);
        car.Powers.ShowPower(NewPower);
        shownLabels.Enqueue(index);
        Invoke(HideLabelCall, hideLabel, LabelSeconds);
    }

    private void HideLabel() => PowerName[shownLabels.Dequeue()].SetActive(false);

    /// <summary>The drones power: one drone for each cop in range, up to the pool's size.</summary>
    public void DronGenrate()
    {
        targets.Clear();
        Run.Cops?.DronTargets(Run.Tuning.RangeForDronsTarget, targets);
        if (Run.Car == null)
            return;
        for (var i = 0; i < targets.Count && i < drones.Count; i++)
            drones[i].Launch(targets[i], Run.Car.Transform.TransformPoint(DronSpawnPoints[(i + 1) % DronSpawnPoints.Length].LocalPosition));
    }
}
