using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Data.Levels;
using Skidline.Game.Race.Hud;
using Skidline.Vehicle;

namespace Skidline.Game.Race.Tracking;

/// <summary>The player's drift score on a drift track, shown on the HUD with a floating "+N" per drift.</summary>
public sealed class DriftPoints
{
    private const float FloatingTextSeconds = 2f;

    private readonly VehicleController car;
    private readonly bool isPlayer;
    private int targetScore;

    // One floating text, made before the start and reused: only one is ever shown, and making one
    // per drift allocated during the race.
    private Text? floatingPoints;
    private float floatingPointsLeft;

    public DriftPoints(VehicleController car, bool isPlayer)
    {
        this.car = car;
        this.isPlayer = isPlayer;
    }

    /// <summary>The track scores drifts: a race with drift data.</summary>
    public bool CanDrift { get; private set; }

    /// <summary>Drift timer, drift time, points per second and the run's score.</summary>
    public DriftScoring Scoring { get; } = new();

    public int Score => Scoring.Score;

    /// <summary>The floating "+N" text of the last scored drift while it is shown.</summary>
    public GameObject? FloatingDriftScore { get; private set; }

    /// <summary>Reads the first target from the track's drift data and makes the floating text.</summary>
    public void Start(So_DriftData? driftData, Runtime runtime, Racing_UIManager? hud)
    {
        CanDrift = driftData != null;
        if (CanDrift)
            targetScore = driftData!.FirstDriftPointTarget;
        MakeFloatingPoints(runtime, hud);
    }

    /// <summary>Times the player's drift and scores it once it has settled for a second.</summary>
    public void Step(float dt, Racing_UIManager? hud)
    {
        StepFloatingPoints(dt);
        var step = Scoring.Step(dt, car.IsDrifting, car.Speed);
        if (hud == null)
            return;
        if (step == DriftStep.Drifting)
        {
            hud.ShowDriftTime(Scoring.DriftTime);
            hud.ShowDriftFillBar(Score + Scoring.DriftTime * Scoring.DriftPointPerSecond, targetScore);
        }
        else if (step == DriftStep.Scored)
        {
            ShowScore(hud);
            ShowFloatingPoints(Scoring.LastPoints);
            hud.DriftTimeText?.GameObject.SetActive(false);
        }
    }

    /// <summary>Scores a drift still running at the finish, without a floating text, and shows the final score.</summary>
    public void Finish(Racing_UIManager? hud)
    {
        if (Scoring.DriftTime > 0f)
        {
            Scoring.ScorePending();
            ShowScore(hud);
        }
        hud?.ShowFinalDriftScore(Score);
    }

    private void ShowScore(Racing_UIManager? hud) => hud?.ShowDriftScore(Score, targetScore);

    private void MakeFloatingPoints(Runtime runtime, Racing_UIManager? hud)
    {
        if (!isPlayer || !CanDrift || hud?.DriftScoreTextTemplate == null || hud.DriftPointSpawnPoint == null)
            return;
        var go = runtime.Spawn(hud.DriftScoreTextTemplate, default, System.Numerics.Quaternion.Identity, hud.DriftPointSpawnPoint.Transform);
        go.SetActive(false);
        floatingPoints = go.GetComponent<Text>();
        floatingPoints?.ReserveChars(TextLine.Capacity);
    }

    private void ShowFloatingPoints(int points)
    {
        if (floatingPoints == null)
            return;
        var line = new TextLine(stackalloc char[TextLine.Capacity]);
        line.Add('+');
        line.Add(points);
        floatingPoints.SetChars(line.Written);
        if (floatingPoints.GameObject.GetComponent<RectTransform>() is { } rect)
            rect.AnchoredPosition = System.Numerics.Vector2.Zero;
        FloatingDriftScore = floatingPoints.GameObject;
        FloatingDriftScore.SetActive(true);
        floatingPointsLeft = FloatingTextSeconds;
    }

    private void StepFloatingPoints(float dt)
    {
        if (FloatingDriftScore == null || (floatingPointsLeft -= dt) > 0f)
            return;
        FloatingDriftScore.SetActive(false);
        FloatingDriftScore = null;
    }
}
