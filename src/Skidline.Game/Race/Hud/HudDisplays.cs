using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Profile;

namespace Skidline.Game.Race.Hud;

/// <summary>What the HUD shows while driving: speed, lap, position, drift, respawn and lap timers, and the distance driven.</summary>
public sealed class HudDisplays
{
    private float mileConverter = 1f;

    public required DriveDistance Distance { private get; init; }
    public required GameObject RaceGroup { private get; init; }
    public required GameObject RaceBoard { get; init; }
    public required Text LapText { get; init; }
    public required Text PositionText { private get; init; }
    public required Text SpeedText { private get; init; }
    public required Text SpeedUnitText { private get; init; }
    public required Text RespawnText { private get; init; }
    public required GameObject WrongWaySign { get; init; }
    public LapBoard? LapBoard { get; init; }
    public DriftDisplays? Drift { get; init; }

    /// <summary>Sets the unit and the mode's board, and gives the changing texts their room so writing them later allocates nothing.</summary>
    public void SetUp(SpeedMeter unit, bool timeSeries)
    {
        if (unit == SpeedMeter.MPH)
        {
            SpeedUnitText.Value = "MPH";
            mileConverter = 0.62f;
        }
        else
            SpeedUnitText.Value = "KMH";
        RaceGroup.SetActive(!timeSeries);
        RaceBoard.SetActive(!timeSeries);
        LapBoard?.Group.SetActive(timeSeries);
        LapBoard?.Board.SetActive(timeSeries);
        LapText.Value = "1/3";
        foreach (var text in (ReadOnlySpan<Text?>)[SpeedText, RespawnText, PositionText, LapText, Drift?.Time, Drift?.Score, LapBoard?.Lap1, LapBoard?.Lap2])
            text?.ReserveChars(TextLine.Capacity);
    }

    public void ShowSpeed(float deltaTime, float speed)
    {
        SpeedText.SetNumber(HudTexts.SpeedValue(speed, mileConverter));
        Distance.Step(deltaTime, speed);
    }

    /// <summary>Hides the boards when the results take over.</summary>
    public void HideBoards()
    {
        RaceBoard.SetActive(false);
        LapBoard?.Board.SetActive(false);
    }

    public void ShowRacePos(int position, int total) =>
        PositionText.SetChars(HudTexts.RacePosition(stackalloc char[TextLine.Capacity], position, total));

    /// <summary>Shows or hides the respawn sign (the countdown text's parent).</summary>
    public void ShowRespawnText(bool show) => RespawnText.Transform.Parent?.GameObject.SetActive(show);

    public void ShowRespawnText(float seconds) =>
        RespawnText.SetChars(HudTexts.RespawnTime(stackalloc char[TextLine.Capacity], seconds));

    public void ShowDriftTime(float seconds)
    {
        if (Drift == null)
            return;
        Drift.Time.SetChars(RaceTexts.DriftTime(stackalloc char[TextLine.Capacity], seconds));
        if (!Drift.Time.GameObject.ActiveSelf)
            Drift.Time.GameObject.SetActive(true);
    }

    /// <summary>The progress bar towards the first-tier target, including the drift in progress.</summary>
    public void ShowDriftFillBar(float points, int target)
    {
        if (Drift != null)
            Drift.FillBar.FillAmount = points / target;
    }

    public void ShowDriftScore(int score, int target)
    {
        ShowDriftFillBar(score, target);
        Drift?.Score.SetNumber(score);
    }
}
