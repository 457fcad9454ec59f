using Skidline.Engine;
using Skidline.Engine.UI;
using Skidline.Game.Vehicle;
using Skidline.Vehicle;

namespace Skidline.Game.Race.Hud;

// What the run's other components hand to the HUD or ask it to show.
public sealed partial class Racing_UIManager
{
    public Text? txt_DriftTime;
    public Image? img_DriftFillBar;
    public Text? txt_score;
    public RectTransform? obj_DriftPointSPawnPoint;
    public Template? txt_DriftScore_Template;

    // The texts that change during the race get their room now, so writing them later allocates nothing.
    private void Reserve_ChangingTexts()
    {
        foreach (var text in (ReadOnlySpan<Text?>)[txt_Speed, txt_reSpawn, txt_RacePos, txt_CurrentLap, txt_DriftTime, txt_score, txt_ScorePoint, txt_lap1_Timer, txt_lap2_timer])
            text?.ReserveChars(TextLine.Capacity);
    }

    /// <summary>The player's car is spawned: its vehicle takes the controls and the cameras follow it.</summary>
    public void Set_PlayerCAr(GameObject car)
    {
        myCar = car.GetComponent<VehicleController>();
        var pivot = myCar?.COM?.GameObject ?? car;
        vehicleCamera_race?.SetPlayerCar(car, pivot);
        vehicleCamera_lap?.SetPlayerCar(car, pivot);
    }

    /// <summary>Applies the car's upgrades through the tuning panel and takes its tracker.</summary>
    public void Set_CarProperty()
    {
        if (myCar == null)
            return;
        carConfigure.set_Car(myCar);
        racing_Controller = myCar.GetComponent<Racing_Controller>();
    }

    /// <summary>The fixed set-up of every AI race car.</summary>
    public void Set_Ai_Car_Property(VehicleController car) => CarConfigure.set_AICar(car);

    public void Show_RacePos(int position, int total) =>
        txt_RacePos.SetChars(HudTexts.RacePosition(stackalloc char[TextLine.Capacity], position, total));

    /// <summary>Shows or hides the respawn sign (the countdown text's parent).</summary>
    public void Show_RespawnText(bool show) => txt_reSpawn.Transform.Parent?.GameObject.SetActive(show);

    public void Show_RespawnText(float seconds) =>
        txt_reSpawn.SetChars(HudTexts.RespawnTime(stackalloc char[TextLine.Capacity], seconds));

    public void Show_DriftTime(float seconds)
    {
        if (txt_DriftTime == null)
            return;
        txt_DriftTime.SetChars(RaceTexts.DriftTime(stackalloc char[TextLine.Capacity], seconds));
        if (!txt_DriftTime.GameObject.ActiveSelf)
            txt_DriftTime.GameObject.SetActive(true);
    }

    /// <summary>The progress bar towards the first-tier target, including the drift in progress.</summary>
    public void Show_DriftFillBar(float points, int target)
    {
        if (img_DriftFillBar != null)
            img_DriftFillBar.FillAmount = points / target;
    }

    public void Show_DriftScore(int score, int target)
    {
        Show_DriftFillBar(score, target);
        if (txt_score != null)
            txt_score.SetNumber(score);
    }

    public void Show_Final_DriftSCore(int score)
    {
        if (txt_ScorePoint != null)
            txt_ScorePoint.SetNumber(score);
    }
}
