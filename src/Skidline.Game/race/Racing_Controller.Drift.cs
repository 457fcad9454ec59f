using Skidline.Engine.UI;
using Skidline.Game.Race.Hud;

namespace Skidline.Game.Race;

public sealed partial class Racing_Controller
{
    private const float FloatingTextSeconds = 2f;

    /// <summary>Times the player's drift and scores it once it has settled for a second.</summary>
    public void Check_Drifting()
    {
        Step_FloatingPoints(Time.DeltaTime);
        var step = drift.Step(Time.DeltaTime, vehicleCar.isDrifting, vehicleCar.speed);
        var ui = racing_UIManager;
        if (ui == null)
            return;
        if (step == DriftStep.Drifting)
        {
            ui.Show_DriftTime(drift.driftTime);
            ui.Show_DriftFillBar(score + drift.driftTime * driftPointPerSecond, targetScore);
        }
        else if (step == DriftStep.Scored)
        {
            ShowScore();
            ShowFloatingPoints(drift.LastPoints);
            ui.txt_DriftTime?.GameObject.SetActive(false);
        }
    }

    public void Set_DriftPoint(int points) => driftPointPerSecond = points;

    /// <summary>Adds points to the run's score and refreshes the bar and the score text.</summary>
    public void ADD_Score(int points)
    {
        drift.score += points;
        ShowScore();
    }

    private void ShowScore() => racing_UIManager?.Show_DriftScore(score, targetScore);

    /// <summary>Scores a drift still running at the finish, without a floating text.</summary>
    private void ScorePendingDrift()
    {
        if (drift.driftTime <= 0f)
            return;
        drift.ScorePending();
        ShowScore();
    }

    // One floating text, made before the start and reused: only one is ever shown, and making one
    // per drift allocated during the race.
    private Text? floatingPoints;
    private float floatingPointsLeft;

    private void Make_FloatingPoints()
    {
        var ui = racing_UIManager;
        if (!isPlayer || !canDrift || ui?.txt_DriftScore_Template == null || ui.obj_DriftPointSPawnPoint == null)
            return;
        var go = Runtime.Spawn(ui.txt_DriftScore_Template, default, System.Numerics.Quaternion.Identity, ui.obj_DriftPointSPawnPoint.Transform);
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
        temp_txt_DriftScore = floatingPoints.GameObject;
        temp_txt_DriftScore.SetActive(true);
        floatingPointsLeft = FloatingTextSeconds;
    }

    private void Step_FloatingPoints(float dt)
    {
        if (temp_txt_DriftScore == null || (floatingPointsLeft -= dt) > 0f)
            return;
        temp_txt_DriftScore.SetActive(false);
        temp_txt_DriftScore = null;
    }
}
