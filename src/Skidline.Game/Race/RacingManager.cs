using System.Collections;
using System.Numerics;

using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Data.Levels;
using Skidline.Game.Data;
using Skidline.Game.Modes;
using Skidline.Game.Profile;
using Skidline.Game.Race.Hud;
using Skidline.Vehicle;

namespace Skidline.Game.Race;

/// <summary>Runs a race-day or drift run from the finish-line trigger.</summary>
/// <remarks>
/// The AI line-up, the countdown, laps at the line, the player's live position and the result. A drift
/// record makes it a drift run with one AI car; a race-day record a race against four.
/// </remarks>
public sealed partial class RacingManager : Component, IPlayerRun
{
    /// <summary>The AI cars a race-day run is raced against.</summary>
    public const int RaceDayOpponents = 4;
    private const float PositionInterval = 0.2f;

    public required Racing_UIManager RacingUIManager { get; init; }

    /// <summary>The mode the run was set up for: what its result counts towards.</summary>
    public required RunMode Mode { private get; init; }

    /// <summary>The catalogue's AI cars, by catalogue index.</summary>
    public required Template[] AllAiCars { get; init; }
    public required Transform[] AiSpawnPoint { get; init; }
    public Text? CountDownText { get; init; }
    public int MaxLap { get; init; } = 3;
    public int DriftPointPerSecond { get; init; } = 25;

    /// <summary>The race-day level; null in a drift run.</summary>
    public So_RaceData? MapData { get; init; }

    /// <summary>The drift level; null in a race-day run.</summary>
    public So_DriftData? MapDriftData { get; init; }

    /// <summary>The championship stage the run may be, taken at set-up so the results frame searches nothing.</summary>
    public required IChampionshipStage Stage { private get; init; }

    private readonly List<Racing_Controller> racingCars = new();
    private VehicleController? vehiclePlayerCar;
    private float racePosTimer;

    /// <summary>Every car in the run, the leaders first once laps have been counted.</summary>
    public IReadOnlyList<Racing_Controller> RacingCars => racingCars;
    public Racing_Controller? PlayerRacingController { get; private set; }
    public bool IsRaceDay { get; private set; }
    public int TotalRacers { get; private set; } = 5;

    /// <summary>The player's final place (race day) or drift tier, once completed.</summary>
    public int RacePos { get; private set; }
    public int DriftScore { get; private set; }

    /// <summary>The results have been paid and shown.</summary>
    public bool IsCompleted { get; private set; }

    // The opponents are picked around the player's car in the catalogue.
    void IPlayerRun.SetPlayerCar(GameObject car)
    {
        var selectedCarIndex = GameContext.Of(Runtime).Config.SelectedCarIndex;
        racingCars.Clear();
        vehiclePlayerCar = car.GetComponent<VehicleController>();
        var player = car.GetComponent<Racing_Controller>()!;
        Register(player);
        PlayerRacingController = player;
        player.SetDriftPoint(DriftPointPerSecond);
        if (MapData != null)
        {
            var i = ClampTemplate(selectedCarIndex - 3);
            for (var k = 0; k < RaceDayOpponents; k++)
            {
                var ai = SpawnAi(i, k);
                ai.GetComponent<AiDriver>()!.LimitSpeedTo(150f + 20f * k);
                i = ClampTemplate(i + 1);
            }
        }
        else
            SpawnAi(Runtime.Random.Range(0, AllAiCars.Length), 0);
        TotalRacers = racingCars.Count;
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
        racingCars.Add(car);
    }

    protected override void OnStart()
    {
        var ui = RacingUIManager;
        ui.MyCar = vehiclePlayerCar;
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
        racePosTimer += Time.DeltaTime;
        if (racePosTimer > PositionInterval)
        {
            CheckRacePos();
            racePosTimer = 0f;
        }
    }

    /// <summary>"3", "2", "1", "Go" a second apart, then the cars are released; the AI cars wait from the start.</summary>
    private IEnumerator CountDownRoutine()
    {
        var ui = RacingUIManager;
        foreach (var car in racingCars)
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
        foreach (var car in racingCars)
            car.VehicleCar.CanControl = true;
        if (GameContext.Of(Runtime).Config.SelectedControl == ControlType.Auto)
            RacingUIManager.OnClickGas(true);
    }

    protected override void OnTriggerEnter(ICollider other)
    {
        var car = CarBodies.Of(other).GetComponent<Racing_Controller>();
        if (car != null && car.IsHalfCompleted)
            car.LapCompleted();
    }

    /// <summary>Sorts the cars by laps, most first; equal laps keep their order, so finishers stay in finishing order.</summary>
    internal void SortByLaps()
    {
        for (var i = 0; i < racingCars.Count; i++)
            for (var j = i; j < racingCars.Count; j++)
                if (racingCars[i].CurrentLap < racingCars[j].CurrentLap)
                    (racingCars[i], racingCars[j]) = (racingCars[j], racingCars[i]);
    }

    /// <summary>The player's live position among all cars.</summary>
    private void CheckRacePos()
    {
        var player = PlayerRacingController!;
        var standing = new RaceStanding(player.CurrentLap, player.GetCurrentWayPoint(), player.GetTotalWayPointPassed(), player.Transform.Position);
        var forward = player.Transform.Forward;
        var position = racingCars.Count;
        foreach (var car in racingCars)
        {
            if (car.IsPlayer)
                continue;
            var other = new RaceStanding(car.CurrentLap, car.GetCurrentWayPoint(), car.GetTotalWayPointPassed(), car.Transform.Position);
            if (standing.IsAhead(other, forward))
                position--;
        }
        RacingUIManager.ShowRacePos(position, TotalRacers);
    }
}
