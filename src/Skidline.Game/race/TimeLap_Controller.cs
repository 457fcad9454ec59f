/*
 * Runs a time trial as a small state machine stepped by the player's crossings of one trigger.
 * Set_PlayerCar comes first, because OnStart hands myCar to the HUD before it starts the
 * countdown. Each accepted crossing in OnTriggerEnter closes the running lap and raises
 * currentLap, while OnUpdate advances the shared timer and its text as long as isStarted holds.
 * The last crossing calls Show_RaceCompleted, which turns the two lap times into a tier, pays it
 * and shows the results.
 */
using System.Collections;
using Skidline.Engine;
using Skidline.Engine.UI;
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
    public const string key_Coin = PrefKeys.TotalCoin;
    public const string key_CurrenExperienceLevel = PrefKeys.CurrentExperiencLevel;
    private const string PlayerTag = "Player";

    public Text? txt_countDown;
    public VehicleController? myCar;
    public float targetTimer;
    public int maxLap = 2;
    /// <summary>
    /// Whole seconds: laps of 61.9 and 58.7 are kept as 61 and 58, so the total is 119, not 120.
    /// </summary>
    public float lap1Time;
    public float lap2Time;
    public float timer;
    /// <summary>
    /// 0 until the flying start, 1 and 2 while those laps are timed, 3 after the finish.
    /// </summary>
    public int currentLap;
    public So_TimeSeriesData? map_Data;
    public bool isStarted;
    public bool isHalfCheckpoint;
    public Racing_UIManager? racingUimanager;
    public Text? txt_Lap;
    public int minute;
    public int second;
    public int milisecond;
    public int race_Pos;

    /// <summary>The results have been paid and shown.</summary>
    public bool IsCompleted { get; private set; }

    public void Set_PlayerCar(GameObject car)
    {
        myCar = car.GetComponent<VehicleController>();
        // The car has not passed the half-way trigger yet; without this the first crossing would
        // be ignored and the clock would not start.
        car.GetComponent<Racing_Controller>()!.isHalfCompleted = true;
    }

    protected override void OnStart()
    {
        racingUimanager = Racing_UIManager.instance!;
        // A target of 90 s gives 1 and 30; OnUpdate overwrites both once the clock runs.
        minute = (int)(targetTimer / 60f);
        second = (int)(targetTimer % 60f);
        racingUimanager.myCar = myCar;
        racingUimanager.Set_CarProperty();
        txt_Lap = racingUimanager.txt_lap1_Timer;
        StartCoroutine(Co_CountDown());
        // Counted at the start, so a trial that is left early counts too.
        Counters.Add(Runtime.Prefs, AchievmentKeys.Total_Race_In_TimeSeries, 1);
    }

    /// <summary>"3", "2", "1", "Go" a second apart; the gas is pressed for the player in every layout.</summary>
    public IEnumerator Co_CountDown() =>
        RaceCountdown.Run(txt_countDown, racingUimanager!, racingUimanager!.panel_lap_board, () => racingUimanager!.OnClick_Gas(true));

    protected override void OnTriggerEnter(ICollider other)
    {
        var body = CarBodies.Of(other);
        if (body.Tag != PlayerTag)
            return;
        var car = body.GetComponent<Racing_Controller>();
        // Reversing over the line, or crossing it after the results, changes nothing.
        if (car == null || !car.isHalfCompleted || IsCompleted)
            return;
        isStarted = true;
        if (currentLap == 2)
        {
            lap2Time = (int)timer;
            timer = 0f;
            car.vehicleCar.canControl = false;
            Show_RaceCompleted();
            // Stops OnUpdate, so the lap text keeps its last reading although timer is already
            // zero.
            isStarted = false;
        }
        else if (currentLap == 1)
        {
            lap1Time = (int)timer;
            timer = 0f;
            txt_Lap = racingUimanager!.txt_lap2_timer;
            txt_Lap?.GameObject.SetActive(true);
        }
        currentLap++;
        car.isHalfCompleted = false;
    }

    protected override void OnUpdate()
    {
        if (!isStarted)
            return;
        timer += Time.DeltaTime;
        (minute, second, milisecond) = RaceTexts.Parts(timer);
        if (txt_Lap != null)
            txt_Lap.SetChars(RaceTexts.LapTimer(stackalloc char[TextLine.Capacity], minute, second, milisecond));
    }

    /// <summary>Lap 2 is over: pay by the whole-second sum of the two laps and show the results.</summary>
    public void Show_RaceCompleted()
    {
        // Set before anything is paid, so a later crossing cannot pay a second time.
        IsCompleted = true;
        GameContext.Of(Runtime).AdController?.ShowInterstitialAd();
        // The order is fixed: the tier needs both lap times, the payment needs the tier, and the
        // results need the paid values.
        race_Pos = RewardTiers.ForLapTimes(map_Data!, lap1Time, lap2Time);
        var values = RunResults.Pay(Runtime, map_Data!, CurrentMode.TimeSeries, race_Pos);
        racingUimanager?.Show_TimeSeries_TotalTime(lap1Time + lap2Time);
        RunResults.Show(race_Pos, values);
    }
}
