using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Race.Hud;

namespace Skidline.Game.Race;

public sealed partial class Racing_Controller
{
    private const float FloatingTextSeconds = 2f;

    /// <summary>Times the player's drift and scores it once it has settled for a second.</summary>
    private void CheckDrifting()
    {
        StepFloatingPoints(Time.DeltaTime);
        var step = Drift.Step(Time.DeltaTime, VehicleCar.IsDrifting, VehicleCar.Speed);
        var ui = RacingUIManager;
        if (ui == null)
            return;
        if (step == DriftStep.Drifting)
        {
            ui.ShowDriftTime(Drift.DriftTime);
            ui.ShowDriftFillBar(Score + Drift.DriftTime * DriftPointPerSecond, targetScore);
        }
        else if (step == DriftStep.Scored)
        {
            ShowScore();
            ShowFloatingPoints(Drift.LastPoints);
            ui.DriftTimeText?.GameObject.SetActive(false);
        }
    }

    public void SetDriftPoint(int points) => Drift.DriftPointPerSecond = points;

    private void ShowScore() => RacingUIManager?.ShowDriftScore(Score, targetScore);

    /// <summary>Scores a drift still running at the finish, without a floating text.</summary>
    private void ScorePendingDrift()
    {
        if (Drift.DriftTime <= 0f)
            return;
        Drift.ScorePending();
        ShowScore();
    }

    // One floating text, made before the start and reused: only one is ever shown, and making one
    // per drift allocated during the race.
    private Text? floatingPoints;
    private float floatingPointsLeft;

    /// <summary>The floating "+N" text of the last scored drift while it is shown.</summary>
    public GameObject? FloatingDriftScore { get; private set; }

    private void MakeFloatingPoints()
    {
        var ui = RacingUIManager;
        if (!IsPlayer || !canDrift || ui?.DriftScoreTextTemplate == null || ui.DriftPointSpawnPoint == null)
            return;
        var go = Runtime.Spawn(ui.DriftScoreTextTemplate, default, System.Numerics.Quaternion.Identity, ui.DriftPointSpawnPoint.Transform);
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
