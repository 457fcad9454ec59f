/*
 * Set_PlayerCar builds the line-up and must run before OnStart, which shows the first lap, starts
 * the countdown and counts the run as played. ReleaseCars then gives the cars control, and
 * OnTriggerEnter passes valid line crossings to each car's tracker. The list racingCars is shared
 * by these steps: Add_Winner sorts it by laps and Show_GameCompleted reads the final rank from it.
 * The live position is separate, since Check_RacePos compares the cars' progress and ignores the
 * list order.
 */
using System.Collections;
using System.Numerics;
using Skidline.Engine;
using Skidline.Engine.UI;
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
    public const string key_Coin = PrefKeys.TotalCoin;
    public const string key_CurrenExperienceLevel = PrefKeys.CurrentExperiencLevel;
    private const int RaceDayOpponents = 4;
    private const float PositionInterval = 0.2f;

    public Template[] ALl_Ai_Cars = [];
    public Transform[] ai_Spawn_Point = [];
    public VehicleController? vehicle_playerCar;
    public int maxLap = 3;
    public int driftPointperSecond = 25;
    public List<Racing_Controller> racingCars = new();
    public Text? txt_countDown;
    /// <summary>
    /// Set either this or map_DriftData, not both: Set_PlayerCar picks the line-up by this one,
    /// while OnStart and the results test the other.
    /// </summary>
    public So_RaceData? map_Data;
    public So_DriftData? map_DriftData;
    public Racing_Controller? player_Racing_Controller;
    public bool isRaceDay;
    public int total_Racers = 5;
    public int race_Pos;
    public int driftScore;
    public Racing_Controller? temp_racing_Controller;
    public float racePosTimer;
    public int player_Race_Position;
    public int player_lap;
    public int player_Current_Waypoint;
    public int player_TotalwayPointPassed;

    /// <summary>The results have been paid and shown.</summary>
    public bool IsCompleted { get; private set; }

    public void Set_PlayerCar(GameObject car, int selectedCarIndex)
    {
        // The player is registered first and so stands at index 0 until Add_Winner sorts the list.
        racingCars.Clear();
        vehicle_playerCar = car.GetComponent<VehicleController>();
        var player = car.GetComponent<Racing_Controller>()!;
        Register(player);
        player_Racing_Controller = player;
        // Copied once, so a later change to driftPointperSecond does not reach the car.
        player.driftPointPerSecond = driftPointperSecond;
        if (map_Data != null)
        {
            // Opponents start three templates below the player's car and go up one at a time. With
            // 10 templates, car 5 meets 2, 3, 4 and 5, and car 1 meets 0, 1, 2 and 3. At the top
            // end the clamp repeats the last template.
            var i = ClampTemplate(selectedCarIndex - 3);
            for (var k = 0; k < RaceDayOpponents; k++)
            {
                var ai = SpawnAi(i, k);
                var driver = ai.GetComponent<AiDriver>()!;
                driver.limitSpeed = true;
                // The four limits are 150, 170, 190 and 210, so opponents further down the line-up
                // may go faster.
                driver.maximumSpeed = 150f + 20f * k;
                i = ClampTemplate(i + 1);
            }
        }
        else
            SpawnAi(Runtime.Random.Range(0, ALl_Ai_Cars.Length), 0);
        // Replaces the default with the real count: 5 in a race, 2 in a drift run.
        total_Racers = racingCars.Count;
    }

    private int ClampTemplate(int index) => Math.Clamp(index, 0, ALl_Ai_Cars.Length - 1);

    private GameObject SpawnAi(int template, int spawnPoint)
    {
        // A race uses spawn points 0 to 3, a drift run only 0.
        var point = ai_Spawn_Point[spawnPoint];
        var ai = Runtime.Spawn(ALl_Ai_Cars[template], point.Position, point.Rotation);
        // The catalogue's AI cars drive anywhere; in a race they also get the tracker that counts their laps.
        Register(ai.GetComponent<Racing_Controller>() ?? Racing_Controller.AddTo(ai.GetComponent<VehicleController>()!, isPlayer: false));
        return ai;
    }

    private void Register(Racing_Controller car)
    {
        car.racingManager = this;
        racingCars.Add(car);
    }

    protected override void OnStart()
    {
        var ui = Racing_UIManager.instance!;
        ui.myCar = vehicle_playerCar;
        ui.Set_CarProperty();
        if (ui.txt_CurrentLap != null)
            ui.txt_CurrentLap.Value = "1/" + maxLap;
        StartCoroutine(Co_CountDown());
        // Counted at the start, so a run that is abandoned counts too.
        Counters.Add(Runtime.Prefs, map_DriftData != null ? AchievmentKeys.Total_Race_In_Drift : AchievmentKeys.Total_Race_In_RaceDay, 1);
        isRaceDay = map_DriftData == null;
    }

    protected override void OnUpdate()
    {
        if (!isRaceDay)
            return;
        racePosTimer += Time.DeltaTime;
        // The timer restarts from 0 and drops any overshoot: with 0.03 s frames the check comes on
        // the seventh, at 0.21 s.
        if (racePosTimer > PositionInterval)
        {
            Check_RacePos();
            racePosTimer = 0f;
        }
    }

    /// <summary>"3", "2", "1", "Go" a second apart, then the cars are released; the AI cars wait from the start.</summary>
    public IEnumerator Co_CountDown()
    {
        // There is no yield here, so this body runs as soon as OnStart calls it and the AI cars
        // are held before the first countdown step. Adding a yield would delay that until the
        // coroutine advances.
        var ui = Racing_UIManager.instance!;
        foreach (var car in racingCars)
        {
            if (!car.vehicleCar.AIController)
                continue;
            car.vehicleCar.canControl = false;
            ui.Set_Ai_Car_Property(car.vehicleCar);
        }
        return RaceCountdown.Run(txt_countDown, ui, ui.panel_racing_board, ReleaseCars);
    }

    private void ReleaseCars()
    {
        foreach (var car in racingCars)
            car.vehicleCar.canControl = true;
        // With automatic control the gas is pressed for the player here and not released again by
        // this class.
        if (GameManager.instance!.so_GameConfig.selected_Controll == ControlType.Auto)
            Racing_UIManager.instance!.OnClick_Gas(true);
    }

    protected override void OnTriggerEnter(ICollider other)
    {
        var car = CarBodies.Of(other).GetComponent<Racing_Controller>();
        // Other bodies have no tracker and are ignored. A car without the half-way flag gets no
        // lap, so merely crossing the line at the start does not count.
        if (car != null && car.isHalfCompleted)
            car.Lap_Completed();
    }

    /// <summary>Sorts the cars by laps, most first; equal laps keep their order, so finishers stay in finishing order.</summary>
    public void Add_Winner(Racing_Controller winner)
    {
        // The strict comparison keeps an earlier finisher ahead: laps 4, 3, 4 leave the first car
        // in front and move the third to second. Cars still racing can change places among
        // themselves, as A1, B1, C2 becomes C2, B1, A1, so only the finishers' order is
        // dependable, provided this runs at each finish.
        for (var i = 0; i < racingCars.Count; i++)
            for (var j = i; j < racingCars.Count; j++)
                if (racingCars[i].currentLap < racingCars[j].currentLap)
                {
                    temp_racing_Controller = racingCars[i];
                    racingCars[i] = racingCars[j];
                    racingCars[j] = temp_racing_Controller;
                }
    }

    /// <summary>The player's live position among all cars.</summary>
    public void Check_RacePos()
    {
        var player = player_Racing_Controller!;
        player_lap = player.currentLap;
        player_Current_Waypoint = player.Get_Current_wayPoint();
        player_TotalwayPointPassed = player.Get_TotalWayPointPassed();
        var standing = new RaceStanding(player_lap, player_Current_Waypoint, player_TotalwayPointPassed, player.Transform.Position);
        var forward = player.Transform.Forward;
        // Starts from last place and gains one for each car the player is ahead of: 5 cars with 3
        // behind gives 2. A car that IsAhead does not put behind the player counts as in front.
        player_Race_Position = racingCars.Count;
        foreach (var car in racingCars)
        {
            if (car.isPlayer)
                continue;
            var other = new RaceStanding(car.currentLap, car.Get_Current_wayPoint(), car.Get_TotalWayPointPassed(), car.Transform.Position);
            if (standing.IsAhead(other, forward))
                player_Race_Position--;
        }
        Racing_UIManager.instance?.Show_RacePos(player_Race_Position, total_Racers);
    }
}
