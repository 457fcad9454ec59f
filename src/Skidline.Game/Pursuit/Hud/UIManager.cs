using Skidline.Engine;
using Skidline.Game.Frontend;
using Skidline.Game.Profile;
using Skidline.Game.Pursuit.Car;
using Skidline.Game.Pursuit.Pickups;
using Skidline.Game.Pursuit.Run;
using Skidline.Game.Race.Hud;
using Skidline.Vehicle;

namespace Skidline.Game.Pursuit.Hud;

/// <summary>The pursuit HUD: driving controls, speed, health, survival clock, cops in play, pause and the results; what the run's other components call.</summary>
public sealed class UIManager : Component, IPursuitHud
{
    private Player_Car_Manager? playerCar;
    private int rotateDirection;

    public required So_GameConfig Config { private get; init; }
    public required HudCar Car { private get; init; }
    public required HudControls Controls { private get; init; }
    public required PursuitDisplays Displays { private get; init; }
    public required HudCameras Cameras { private get; init; }
    public required HudPause Pause { private get; init; }
    public required HudResults Results { private get; init; }

    /// <summary>The arrow toward the coin, on this HUD's canvas.</summary>
    public required Coin_Direction CoinArrow { get; init; }

    /// <summary>The player's controller, once the car has registered.</summary>
    public VehicleController? MyCar => Car.Vehicle;

    /// <summary>The driving controls, hidden on the results.</summary>
    public GameObject ControllerBoardPanel => Controls.Board;

    /// <summary>Which way the steering asks the air control to roll the car: +1 left, −1 right, 0.</summary>
    public int RotateDirection => Controls.RotateDirection;

    public bool IsPaused => Pause.IsPaused;
    public bool IsSoundOn => Pause.IsSoundOn;

    /// <summary>The siren's switch: told the sound setting before the first frame and whenever the player flips it.</summary>
    public Action<bool>? SirenSwitch { private get; set; }

    protected override void OnCreate()
    {
        SoundManager.Find(Runtime)?.PlayPlayArea(false);
        // The play-time counter on this object counts "Total_Time_Played" while the scene runs.
        Counters.Add(Runtime.Prefs, AchievmentKeys.TotalPursuitPlayed, 1);
        Controls.ShowLayout();
        Displays.SetUp(Config.SpeedMeter);
        Pause.ReadSoundSettings();
        Cameras.ShowMode(false);
        Pause.SoundSwitched += SwitchSiren;
    }

    protected override void OnStart() => SwitchSiren(IsSoundOn);

    private void SwitchSiren(bool on) => SirenSwitch?.Invoke(on);

    protected override void OnUpdate()
    {
        if (Car.Vehicle != null)
            Displays.ShowSpeed(Time.DeltaTime, Car.Vehicle.Speed);
        // The steering buttons also ask the car to roll itself upright in the air.
        if (playerCar != null && Controls.RotateDirection != rotateDirection)
            playerCar.SetRotationDirection(rotateDirection = Controls.RotateDirection);
    }

    /// <summary>
    /// The player's car has started: it takes the controls, the tuning panel and the pause's
    /// clock, the coin arrow measures from it, and the automatic layout holds its gas.
    /// </summary>
    public void InitializeMyCar(Player_Car_Manager car)
    {
        playerCar = car;
        Pause.TimeKeeper = car.Powers.SetPaused;
        CoinArrow.Player = car.Transform;
        InitializeMyCar(car.MyCar);
    }

    /// <summary>A controller without the pursuit component: it drives, and nothing else.</summary>
    public void InitializeMyCar(VehicleController controller)
    {
        Car.Vehicle = controller;
        Pause.SetCarProperty();
        if (Config.SelectedControl == ControlType.Auto)
            OnClickGas(true);
    }

    /// <summary>The developer's +15 health: refused by a wrecked car, and outside developer builds.</summary>
    public void OnClickAddHealth() => playerCar?.AddDeveloperHealth(15);

    public void OnClickGas(bool pressed) => Controls.OnClickGas(pressed);
    public void OnClickBrake(bool pressed) => Controls.OnClickBrake(pressed);
    public void OnClickLeft(bool pressed) => Controls.OnClickLeft(pressed);
    public void OnClickRight(bool pressed) => Controls.OnClickRight(pressed);

    public void ShowDamage(int current, int maximum) => Displays.ShowDamage(current, maximum);
    public void ShowSurviveTime(int seconds) => Displays.ShowSurviveTime(seconds);

    /// <summary>The number of cops in play, written by the cop spawner after each change.</summary>
    public void ShowCops(int count) => Displays.ShowCops(count);

    /// <summary>The wreck's results, already paid: the controls give way to the results panel.</summary>
    public void ShowGameOver(int tier, int credit, int speedBonus, int totalCredit, int totalExp, int seconds)
    {
        Controls.Board.SetActive(false);
        Pause.HideButtons();
        Results.ShowRaceCompleted(tier, credit, speedBonus, totalCredit, totalExp);
        Results.ShowSurvivedSeconds(seconds);
    }

    public void ShowChampionshipWon(int totalCredit, int exp) => Results.ShowChampionshipWon(totalCredit, exp);

    /// <summary>The rewarded advertisement has paid: three more times the total, once per panel.</summary>
    public void ShowTripleReward() => Results.ShowTripleReward();
}
