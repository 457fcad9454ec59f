using System.Collections;

using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Data.Levels;
using Skidline.Game.Data;
using Skidline.Game.Modes;
using Skidline.Game.Profile;
using Skidline.Game.Race.Hud;
using Skidline.Vehicle;

namespace Skidline.Game.Race;

/// <summary>Runs the time trial from the start/finish trigger.</summary>
/// <remarks>
/// A flying start at the first crossing, two timed laps, and the result from the two lap times cut to
/// whole seconds.
/// </remarks>
public sealed class TimeLap_Controller : Component, IPlayerRun
{
    private const string PlayerTag = "Player";

    public required Racing_UIManager RacingUIManager { get; init; }
    public required So_TimeSeriesData MapData { get; init; }

    /// <summary>The mode the run was set up for: what its result counts towards.</summary>
    public required RunMode Mode { private get; init; }

    /// <summary>The championship stage the run may be, taken at set-up so the results frame searches nothing.</summary>
    public required IChampionshipStage Stage { private get; init; }
    public Text? CountDownText { get; init; }

    private Text? lapText;

    public VehicleController? MyCar { get; private set; }
    public bool IsTiming { get; private set; }

    /// <summary>Seconds of the lap being timed.</summary>
    public float Timer { get; internal set; }
    public int CurrentLap { get; private set; }

    /// <summary>The exact time of the lap that ended last, before it was cut to whole seconds.</summary>
    public float LastLapSeconds { get; private set; }

    /// <summary>The two lap times, cut to whole seconds.</summary>
    public float Lap1Time { get; private set; }
    public float Lap2Time { get; private set; }

    /// <summary>The reward tier of the two laps, once completed.</summary>
    public int RacePos { get; private set; }

    /// <summary>The results have been paid and shown.</summary>
    public bool IsCompleted { get; private set; }

    void IPlayerRun.SetPlayerCar(GameObject car)
    {
        MyCar = car.GetComponent<VehicleController>();
        car.GetComponent<Racing_Controller>()!.IsHalfCompleted = true;
    }

    protected override void OnStart()
    {
        RacingUIManager.MyCar = MyCar;
        RacingUIManager.SetCarProperty();
        lapText = RacingUIManager.Lap1TimerText;
        StartCoroutine(CountDownRoutine());
        Counters.Add(Runtime.Prefs, AchievmentKeys.TotalRaceInTimeSeries, 1);
    }

    /// <summary>"3", "2", "1", "Go" a second apart; the gas is pressed for the player in every layout.</summary>
    private IEnumerator CountDownRoutine() =>
        RaceCountdown.Run(CountDownText, RacingUIManager, RacingUIManager.LapBoardPanel, () => RacingUIManager.OnClickGas(true));

    protected override void OnTriggerEnter(ICollider other)
    {
        var body = CarBodies.Of(other);
        if (body.Tag != PlayerTag)
            return;
        var car = body.GetComponent<Racing_Controller>();
        if (car == null || !car.IsHalfCompleted || IsCompleted)
            return;
        IsTiming = true;
        LastLapSeconds = Timer;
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
            lapText = RacingUIManager.Lap2TimerText;
            lapText?.GameObject.SetActive(true);
        }
        CurrentLap++;
        car.IsHalfCompleted = false;
    }

    protected override void OnUpdate()
    {
        if (!IsTiming)
            return;
        Timer += Time.DeltaTime;
        var (minute, second, millisecond) = RaceTexts.Parts(Timer);
        if (lapText != null)
            lapText.SetChars(RaceTexts.LapTimer(stackalloc char[TextLine.Capacity], minute, second, millisecond));
    }

    /// <summary>Lap 2 is over: pay by the whole-second sum of the two laps and show the results.</summary>
    private void ShowRaceCompleted()
    {
        IsCompleted = true;
        GameContext.Of(Runtime).AdController?.ShowInterstitialAd();
        RacePos = RewardTiers.ForLapTimes(MapData, Lap1Time, Lap2Time);
        var values = RunResults.Pay(Runtime, Stage, MapData, Mode, RacePos);
        RacingUIManager.ShowTimeSeriesTotalTime(Lap1Time + Lap2Time);
        RunResults.Show(RacingUIManager, RacePos, values);
    }
}
