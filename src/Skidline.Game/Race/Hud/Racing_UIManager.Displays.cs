using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Vehicle;
using Skidline.Vehicle;

namespace Skidline.Game.Race.Hud;

// What the run's other components hand to the HUD or ask it to show.
public sealed partial class Racing_UIManager
{
    public Text? DriftTimeText;
    public Image? DriftFillBarImage;
    public Text? ScoreText;
    public RectTransform? DriftPointSpawnPoint;
    public Template? DriftScoreTextTemplate;

    // The texts that change during the race get their room now, so writing them later allocates nothing.
    private void ReserveChangingTexts()
    {
        foreach (var text in (ReadOnlySpan<Text?>)[SpeedText, RespawnText, RacePosText, CurrentLapText, DriftTimeText, ScoreText, ScorePointText, Lap1TimerText, Lap2TimerText])
            text?.ReserveChars(TextLine.Capacity);
    }

    /// <summary>The player's car is spawned: its vehicle takes the controls and the cameras follow it.</summary>
    public void SetPlayerCar(GameObject car)
    {
        MyCar = car.GetComponent<VehicleController>();
        var pivot = MyCar?.COM?.GameObject ?? car;
        VehicleCameraRace?.SetPlayerCar(car, pivot);
        VehicleCameraLap?.SetPlayerCar(car, pivot);
    }

    /// <summary>Applies the car's upgrades through the tuning panel and takes its tracker.</summary>
    public void SetCarProperty()
    {
        if (MyCar == null)
            return;
        CarConfigure.SetCar(MyCar);
        RacingController = MyCar.GetComponent<Racing_Controller>();
    }

    /// <summary>The fixed set-up of every AI race car.</summary>
    public void SetAiCarProperty(VehicleController car) => CarConfigure.SetAICar(car);

    public void ShowRacePos(int position, int total) =>
        RacePosText.SetChars(HudTexts.RacePosition(stackalloc char[TextLine.Capacity], position, total));

    /// <summary>Shows or hides the respawn sign (the countdown text's parent).</summary>
    public void ShowRespawnText(bool show) => RespawnText.Transform.Parent?.GameObject.SetActive(show);

    public void ShowRespawnText(float seconds) =>
        RespawnText.SetChars(HudTexts.RespawnTime(stackalloc char[TextLine.Capacity], seconds));

    public void ShowDriftTime(float seconds)
    {
        if (DriftTimeText == null)
            return;
        DriftTimeText.SetChars(RaceTexts.DriftTime(stackalloc char[TextLine.Capacity], seconds));
        if (!DriftTimeText.GameObject.ActiveSelf)
            DriftTimeText.GameObject.SetActive(true);
    }

    /// <summary>The progress bar towards the first-tier target, including the drift in progress.</summary>
    public void ShowDriftFillBar(float points, int target)
    {
        if (DriftFillBarImage != null)
            DriftFillBarImage.FillAmount = points / target;
    }

    public void ShowDriftScore(int score, int target)
    {
        ShowDriftFillBar(score, target);
        if (ScoreText != null)
            ScoreText.SetNumber(score);
    }

    public void ShowFinalDriftScore(int score)
    {
        if (ScorePointText != null)
            ScorePointText.SetNumber(score);
    }
}
