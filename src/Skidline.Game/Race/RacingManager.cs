using System.Collections;
using System.Numerics;

using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Data.Levels;
using Skidline.Game.Data;
using Skidline.Game.Profile;
using Skidline.Game.Race.Hud;
using Skidline.Vehicle;

namespace Skidline.Game.Race;

/// <summary>
/// Runs a race-day or drift run from the finish-line trigger: the AI line-up, the countdown,
/// laps at the line, the player's live position and the result. A drift record makes it a
/// drift run with one AI car; a race-day record a race against four.
/// </summary>
public sealed partial class RacingManager : Component
{
    public const string KeyCoin = PrefKeys.TotalCoin;
    public const string KeyCurrentExperienceLevel = PrefKeys.CurrentExperiencLevel;
    private const int RaceDayOpponents = 4;
    private const float PositionInterval = 0.2f;

    public Template[] AllAiCars = [];
    public Transform[] AiSpawnPoint = [];
    public VehicleController? VehiclePlayerCar;
    public int MaxLap = 3;
    public int DriftPointPerSecond = 25;
    public List<Racing_Controller> RacingCars = new();
    public Text? CountDownText;
    public So_RaceData? MapData;
    public So_DriftData? MapDriftData;
    public Racing_Controller? PlayerRacingController;
    public bool IsRaceDay;
    public int TotalRacers = 5;
    public int RacePos;
    public int DriftScore;
    public Racing_Controller? TempRacingController;
    public float RacePosTimer;
    public int PlayerRacePosition;
    public int PlayerLap;
    public int PlayerCurrentWaypoint;
    public int PlayerTotalWayPointPassed;

    /// <summary>The results have been paid and shown.</summary>
    public bool IsCompleted { get; private set; }

    public void SetPlayerCar(GameObject car, int selectedCarIndex)
    {
        RacingCars.Clear();
        VehiclePlayerCar = car.GetComponent<VehicleController>();
        var player = car.GetComponent<Racing_Controller>()!;
        Register(player);
        PlayerRacingController = player;
        player.DriftPointPerSecond = DriftPointPerSecond;
        if (MapData != null)
        {
            var i = ClampTemplate(selectedCarIndex - 3);
            for (var k = 0; k < RaceDayOpponents; k++)
            {
                var ai = SpawnAi(i, k);
                var driver = ai.GetComponent<AiDriver>()!;
                driver.LimitSpeed = true;
                driver.MaximumSpeed = 150f + 20f * k;
                i = ClampTemplate(i + 1);
            }
        }
        else
            SpawnAi(Runtime.Random.Range(0, AllAiCars.Length), 0);
        TotalRacers = RacingCars.Count;
    }

    private int ClampTemplate(int index) => Math.Clamp(index, 0, AllAiCars.Length - 1);

    private GameObject SpawnAi(int template, int spawnPoint)
    {
        var point = AiSpawnPoint[spawnPoint];
        var ai = Runtime.Spawn(AllAiCars[template], point.Position, point.Rotation);
        // The catalogue's AI cars drive anywhere; in a race they also get the tracker that counts their laps.
        Register(ai.GetComponent<Racing_Controller>() ?? Racing_Controller.AddTo(ai.GetComponent<VehicleController>()!, isPlayer: false));
        return ai;
    }

    private void Register(Racing_Controller car)
    {
        car.RacingManager = this;
        RacingCars.Add(car);
    }

    protected override void OnStart()
    {
        var ui = Runtime.FindObjectOfType<Racing_UIManager>()!;
        ui.MyCar = VehiclePlayerCar;
        ui.SetCarProperty();
        if (ui.CurrentLapText != null)
            ui.CurrentLapText.Value = "1/" + MaxLap;
        StartCoroutine(CountDownRoutine());
        Counters.Add(Runtime.Prefs, MapDriftData != null ? AchievmentKeys.TotalRaceInDrift : AchievmentKeys.TotalRaceInRaceDay, 1);
        IsRaceDay = MapDriftData == null;
    }

    protected override void OnUpdate()
    {
        if (!IsRaceDay)
            return;
        RacePosTimer += Time.DeltaTime;
        if (RacePosTimer > PositionInterval)
        {
            CheckRacePos();
            RacePosTimer = 0f;
        }
    }

    /// <summary>"3", "2", "1", "Go" a second apart, then the cars are released; the AI cars wait from the start.</summary>
    public IEnumerator CountDownRoutine()
    {
        var ui = Runtime.FindObjectOfType<Racing_UIManager>()!;
        foreach (var car in RacingCars)
        {
            if (!car.VehicleCar.AIController)
                continue;
            car.VehicleCar.CanControl = false;
            ui.SetAiCarProperty(car.VehicleCar);
        }
        return RaceCountdown.Run(CountDownText, ui, ui.RacingBoardPanel, ReleaseCars);
    }

    private void ReleaseCars()
    {
        foreach (var car in RacingCars)
            car.VehicleCar.CanControl = true;
        if (GameManager.Instance!.SoGameConfig.SelectedControl == ControlType.Auto)
            Runtime.FindObjectOfType<Racing_UIManager>()!.OnClickGas(true);
    }

    protected override void OnTriggerEnter(ICollider other)
    {
        var car = CarBodies.Of(other).GetComponent<Racing_Controller>();
        if (car != null && car.IsHalfCompleted)
            car.LapCompleted();
    }

    /// <summary>Sorts the cars by laps, most first; equal laps keep their order, so finishers stay in finishing order.</summary>
    public void AddWinner(Racing_Controller winner)
    {
        for (var i = 0; i < RacingCars.Count; i++)
            for (var j = i; j < RacingCars.Count; j++)
                if (RacingCars[i].CurrentLap < RacingCars[j].CurrentLap)
                {
                    TempRacingController = RacingCars[i];
                    RacingCars[i] = RacingCars[j];
                    RacingCars[j] = TempRacingController;
                }
    }

    /// <summary>The player's live position among all cars.</summary>
    public void CheckRacePos()
    {
        var player = PlayerRacingController!;
        PlayerLap = player.CurrentLap;
        PlayerCurrentWaypoint = player.GetCurrentWayPoint();
        PlayerTotalWayPointPassed = player.GetTotalWayPointPassed();
        var standing = new RaceStanding(PlayerLap, PlayerCurrentWaypoint, PlayerTotalWayPointPassed, player.Transform.Position);
        var forward = player.Transform.Forward;
        PlayerRacePosition = RacingCars.Count;
        foreach (var car in RacingCars)
        {
            if (car.IsPlayer)
                continue;
            var other = new RaceStanding(car.CurrentLap, car.GetCurrentWayPoint(), car.GetTotalWayPointPassed(), car.Transform.Position);
            if (standing.IsAhead(other, forward))
                PlayerRacePosition--;
        }
        Runtime.FindObjectOfType<Racing_UIManager>()?.ShowRacePos(PlayerRacePosition, TotalRacers);
    }
}
