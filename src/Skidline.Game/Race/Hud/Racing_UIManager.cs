using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Frontend;
using Skidline.Game.Profile;
using Skidline.Vehicle;

namespace Skidline.Game.Race.Hud;

/// <summary>The race HUD: runs the parts it owns every frame and is what the run's other components call.</summary>
public sealed class Racing_UIManager : Component
{
    public required So_GameConfig Config { private get; init; }
    public required HudCar Car { private get; init; }
    public required HudControls Controls { private get; init; }
    public required HudBoost Boost { private get; init; }
    public required HudDisplays Displays { private get; init; }
    public required HudCameras Cameras { private get; init; }
    public required HudPause Pause { private get; init; }
    public required HudResults Results { private get; init; }

    /// <summary>The track runs the time trial: the lap board and the trial's camera show.</summary>
    public required bool IsTimeTrial { private get; init; }

    public VehicleController? MyCar
    {
        get => Car.Vehicle;
        set => Car.Vehicle = value;
    }

    /// <summary>The player car's race tracker, once its upgrades are applied.</summary>
    public Racing_Controller? RacingController => Car.Tracker;

    public GameObject ControllerBoardPanel => Controls.Board;
    public GameObject RacingBoardPanel => Displays.RaceBoard;
    public GameObject? LapBoardPanel => Displays.LapBoard?.Board;
    public Text CurrentLapText => Displays.LapText;
    public Text? Lap1TimerText => Displays.LapBoard?.Lap1;
    public Text? Lap2TimerText => Displays.LapBoard?.Lap2;
    public GameObject WrongWayLabel => Displays.WrongWaySign;
    public Text? DriftTimeText => Displays.Drift?.Time;
    public RectTransform? DriftPointSpawnPoint => Displays.Drift?.PointSpawn;
    public Template? DriftScoreTextTemplate => Displays.Drift?.PointText;

    protected override void OnCreate()
    {
        SoundManager.Find(Runtime)?.PlayPlayArea(false);
        // The play-time counter on this object counts "Total_Time_Played" while the scene runs.
        Counters.Add(Runtime.Prefs, AchievmentKeys.TotalRaced, 1);
        Controls.ShowLayout();
        Pause.ReadSoundSettings();
        Displays.SetUp(Config.SpeedMeter, IsTimeTrial);
        Cameras.ShowMode(IsTimeTrial);
    }

    protected override void OnStart() => Boost.SpawnEffect();

    protected override void OnUpdate()
    {
        if (Car.Vehicle == null)
            return;
        Displays.ShowSpeed(Time.DeltaTime, Car.Vehicle.Speed);
        Boost.ShowBar();
    }

    protected override void OnFixedUpdate()
    {
        if (Car.Vehicle != null)
            Boost.Step(Time.DeltaTime);
    }

    public void OnClickGas(bool pressed) => Controls.OnClickGas(pressed);
    public void OnClickBrake(bool pressed) => Controls.OnClickBrake(pressed);
    public void OnClickLeft(bool pressed) => Controls.OnClickLeft(pressed);
    public void OnClickRight(bool pressed) => Controls.OnClickRight(pressed);
    public void OnClickBoost(bool pressed) => Boost.OnClickBoost(pressed);

    /// <summary>The player's car is spawned: its vehicle takes the controls and the cameras follow it.</summary>
    public void SetPlayerCar(GameObject car)
    {
        Car.Vehicle = car.GetComponent<VehicleController>();
        Cameras.Follow(car, Car.Vehicle?.COM?.GameObject ?? car);
    }

    /// <summary>Applies the car's upgrades through the tuning panel and takes its tracker.</summary>
    public void SetCarProperty() => Pause.SetCarProperty();

    /// <summary>The fixed set-up of every AI race car.</summary>
    public void SetAiCarProperty(VehicleController car) => Pause.SetAiCarProperty(car);

    public void ShowRacePos(int position, int total) => Displays.ShowRacePos(position, total);
    public void ShowRespawnText(bool show) => Displays.ShowRespawnText(show);
    public void ShowRespawnText(float seconds) => Displays.ShowRespawnText(seconds);
    public void ShowDriftTime(float seconds) => Displays.ShowDriftTime(seconds);
    public void ShowDriftFillBar(float points, int target) => Displays.ShowDriftFillBar(points, target);
    public void ShowDriftScore(int score, int target) => Displays.ShowDriftScore(score, target);
    public void ShowFinalDriftScore(int score) => Results.ShowFinalDriftScore(score);
    public void ShowTimeSeriesTotalTime(float totalSeconds) => Results.ShowTimeSeriesTotalTime(totalSeconds);

    /// <summary>Shows the results of a finished, already paid run over the hidden controls and boards.</summary>
    public void ShowRaceCompleted(int position, int credit, int speedBonus, int totalCredit, int totalExp)
    {
        Results.ShowRaceCompleted(position, credit, speedBonus, totalCredit, totalExp);
        Controls.Board.SetActive(false);
        Pause.HideButtons();
        Displays.HideBoards();
    }

    public void ShowChampionshipWon(int totalCredit, int exp) => Results.ShowChampionshipWon(totalCredit, exp);

    /// <summary>Leaves the track for the menu through the loading screen, as the results' HOME does.</summary>
    public void OnClickHome() => Results.Exit.OnClickHome();

    /// <summary>Loads the track again through the loading screen.</summary>
    public void OnClickRestart() => Results.Exit.OnClickRestart();

    /// <summary>The rewarded advertisement has paid: three more times the total, once per panel.</summary>
    public void ShowTripleReward() => Results.ShowTripleReward();
}
