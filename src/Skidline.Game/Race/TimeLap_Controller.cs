using System.Collections;

using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Data.Levels;
using Skidline.Game.Data;
using Skidline.Game.Profile;
using Skidline.Game.Race.Hud;
using Skidline.Vehicle;

namespace Skidline.Game.Race;

/// <summary>
/// The time trial on the start/finish trigger: a flying start at the first crossing, two timed
/// laps, and the result from the two lap times cut to whole seconds.
/// </summary>
public sealed class TimeLap_Controller : Component
{
    public const string KeyCoin = PrefKeys.TotalCoin;
    public const string KeyCurrentExperienceLevel = PrefKeys.CurrentExperiencLevel;
    private const string PlayerTag = "Player";

    public Text? CountDownText;
    public VehicleController? MyCar;
    public float TargetTimer;
    public int MaxLap = 2;
    public float Lap1Time;
    public float Lap2Time;
    public float Timer;
    public int CurrentLap;
    public So_TimeSeriesData? MapData;
    public bool IsTiming;
    public bool IsHalfCheckpoint;
    public Racing_UIManager? RacingUIManager;
    public Text? LapText;
    public int Minute;
    public int Second;
    public int Millisecond;
    public int RacePos;

    /// <summary>The results have been paid and shown.</summary>
    public bool IsCompleted { get; private set; }

    public void SetPlayerCar(GameObject car)
    {
        MyCar = car.GetComponent<VehicleController>();
        car.GetComponent<Racing_Controller>()!.IsHalfCompleted = true;
    }

    protected override void OnStart()
    {
        RacingUIManager = Runtime.FindObjectOfType<Racing_UIManager>()!;
        Minute = (int)(TargetTimer / 60f);
        Second = (int)(TargetTimer % 60f);
        RacingUIManager.MyCar = MyCar;
        RacingUIManager.SetCarProperty();
        LapText = RacingUIManager.Lap1TimerText;
        StartCoroutine(CountDownRoutine());
        Counters.Add(Runtime.Prefs, AchievmentKeys.TotalRaceInTimeSeries, 1);
    }

    /// <summary>"3", "2", "1", "Go" a second apart; the gas is pressed for the player in every layout.</summary>
    public IEnumerator CountDownRoutine() =>
        RaceCountdown.Run(CountDownText, RacingUIManager!, RacingUIManager!.LapBoardPanel, () => RacingUIManager!.OnClickGas(true));

    protected override void OnTriggerEnter(ICollider other)
    {
        var body = CarBodies.Of(other);
        if (body.Tag != PlayerTag)
            return;
        var car = body.GetComponent<Racing_Controller>();
        if (car == null || !car.IsHalfCompleted || IsCompleted)
            return;
        IsTiming = true;
        if (CurrentLap == 2)
        {
            Lap2Time = (int)Timer;
            Timer = 0f;
            car.VehicleCar.CanControl = false;
            ShowRaceCompleted();
            IsTiming = false;
        }
        else if (CurrentLap == 1)
        {
            Lap1Time = (int)Timer;
            Timer = 0f;
            LapText = RacingUIManager!.Lap2TimerText;
            LapText?.GameObject.SetActive(true);
        }
        CurrentLap++;
        car.IsHalfCompleted = false;
    }

    protected override void OnUpdate()
    {
        if (!IsTiming)
            return;
        Timer += Time.DeltaTime;
        (Minute, Second, Millisecond) = RaceTexts.Parts(Timer);
        if (LapText != null)
            LapText.SetChars(RaceTexts.LapTimer(stackalloc char[TextLine.Capacity], Minute, Second, Millisecond));
    }

    /// <summary>Lap 2 is over: pay by the whole-second sum of the two laps and show the results.</summary>
    public void ShowRaceCompleted()
    {
        IsCompleted = true;
        GameContext.Of(Runtime).AdController?.ShowInterstitialAd();
        RacePos = RewardTiers.ForLapTimes(MapData!, Lap1Time, Lap2Time);
        var values = RunResults.Pay(Runtime, MapData!, CurrentMode.TimeSeries, RacePos);
        RacingUIManager?.ShowTimeSeriesTotalTime(Lap1Time + Lap2Time);
        RunResults.Show(Runtime, RacePos, values);
    }
}
