/*
 * Holds one car's race state and drives its per-frame checks. OnCreate finds the vehicle, and
 * OnStart collects the HUD, the AI driver, the waypoints and the drift data that the checks rely
 * on. OnUpdate then runs drift scoring and a throttled waypoint test for the player, and the
 * respawn test for player and AI cars alike. Trigger and collision events feed these steps through
 * shared flags: isHalfCompleted lets a finish crossing count, and isDanzerZone keeps a respawn
 * countdown going.
 */
using System.Numerics;
using Skidline.Engine;
using Skidline.Engine.Physics;
using Skidline.Engine.Render;
using Skidline.Engine.UI;
using Skidline.Game.Race.Hud;
using Skidline.Game.Vehicle;
using Skidline.Vehicle;

namespace Skidline.Game.Race;

/// <summary>
/// Follows one car through a race-type run: waypoints and wrong-way driving (player), laps
/// through the half-way checkpoint, respawns of stuck, flipped or foul cars, its lights and
/// boost flames, and the player's drift scoring.
/// </summary>
public sealed partial class Racing_Controller : Component
{
    public const string HalfCheckPointTag = "Half_CheckPoint";
    public const string DanzerZoneTag = "DanzerZone";
    public const string FoulTriggerTag = "FoulTrigger";

    public GameObject? go_HeadLight;
    public ParticleSystem[] boosters = [];
    public Material? breakMaterial;
    public RacingManager? racingManager;
    public bool isPlayer;
    /// <summary>
    /// Set by the half-way trigger and cleared when a crossing is counted, so going back over the
    /// finish line does not count as another lap.
    /// </summary>
    public bool isHalfCompleted;
    public bool isOnWrongWay;
    public int currentLap = 1;
    public int current_Waypoint_index;
    public int next_Waypoint_index;
    public int previous_Waypoint_index;
    public int next_wayPoint_distance;
    public int previous_wayPoint_distance;
    /// <summary>
    /// Compared with the whole units the car is behind its previous waypoint: 15 shows nothing, 40
    /// shows the wrong-way sign, 61 also exceeds deadZone and respawns the car.
    /// </summary>
    public int warning_distnce = 20;
    /// <summary>
    /// Also moves the waypoints on: a car this far past the previous one advances even if it did
    /// not come within wayPoint_pass_Distance of the next.
    /// </summary>
    public int deadZone = 60;
    public int wayPoint_pass_Distance = 15;
    public VehicleController vehicleCar = null!;
    /// <summary>
    /// AI cars take the same HUD instance, so code that shows the player's texts has to test
    /// isPlayer first.
    /// </summary>
    public Racing_UIManager? racing_UIManager;
    public Vector3 lastPos;
    public Vector3 next_waypoint_pos;
    public Vector3 previous_waypoint_pos;
    public float frameSlice_timer;
    public Transform[] waypoints = [];
    public ParticleEmission? booster_Emution_1;
    public ParticleEmission? booster_Emution_2;
    public bool canDrift;
    public int targetScore;
    public int totalWaypointPassed = 1;
    public float dProduct;
    public Vector3 heading;

    /// <summary>Drift timer, drift time, points per second and the run's score.</summary>
    public readonly DriftScoring drift = new();
    /// <summary>The floating "+N" text of the last scored drift while it is shown.</summary>
    public GameObject? temp_txt_DriftScore;
    public Transform? player_ResetPoint;
    public int maxResetTime;
    public WheelHit FrontWheelHit;
    public WheelCollider? frontWheel;
    public bool canReset;
    public bool is_Respawn_Text_Showing;
    public bool isDanzerZone;
    public float resetTime;
    /// <summary>
    /// Starts above zero, so the respawn checks are off for the car's first three seconds of
    /// updates.
    /// </summary>
    public float respawn_CoolDown = 3f;

    private AiDriver? aiDriver;

    /// <summary>
    /// The total is kept in drift alone, so the bar, the score text and the final result agree.
    /// </summary>
    public int score => drift.score;

    public int driftPointPerSecond
    {
        get => drift.driftPointPerSecond;
        set => drift.driftPointPerSecond = value;
    }

    protected override void OnCreate()
    {
        // Taken at creation: the race manager's countdown reaches the vehicles before their first frame.
        vehicleCar = GetComponent<VehicleController>() ?? throw new InvalidOperationException($"Car '{Name}' has no vehicle.");
        // AI cars stop here: their emission fields stay null, and Start_boosting then does
        // nothing.
        if (!isPlayer)
            return;
        booster_Emution_1 = boosters.Length > 0 ? boosters[0].Emission : null;
        booster_Emution_2 = boosters.Length > 1 ? boosters[1].Emission : null;
        Start_boosting(false);
    }

    protected override void OnStart()
    {
        racing_UIManager = Racing_UIManager.instance;
        aiDriver = GetComponent<AiDriver>();
        if (isPlayer)
        {
            vehicleCar.ABS = false;
            vehicleCar.ESP = false;
            vehicleCar.TCS = false;
            vehicleCar.tractionHelper = true;
            vehicleCar.tractionHelperStrength = 0.1f;
            vehicleCar.steeringHelper = true;
            vehicleCar.steerHelperLinearVelStrength = 0.1f;
            vehicleCar.steerHelperAngularVelStrength = 0.1f;
        }
        TakeWaypoints();
        maxResetTime = 3;
        resetTime = maxResetTime;
        frontWheel = vehicleCar.FrontLeftWheelCollider.wheelCollider;
        // Drift mode is decided once, so racingManager must be set before this runs; without drift
        // data OnUpdate skips drift scoring.
        canDrift = racingManager != null && racingManager.map_DriftData != null;
        if (canDrift)
            targetScore = racingManager!.map_DriftData!.First_DriftPoint_Target;
        // Has to follow the lines above, because it reads racing_UIManager and canDrift.
        Make_FloatingPoints();
    }

    protected override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        if (isPlayer)
        {
            if (canDrift)
                Check_Drifting();
            frameSlice_timer += dt;
            // With frames of 0.1 s the test runs at 0.3 s; the timer then restarts from zero and
            // the surplus is dropped.
            if (frameSlice_timer >= 0.25f)
            {
                Check_WrongWay();
                frameSlice_timer = 0f;
            }
        }
        Check_Respawn();
    }

    protected override void OnTriggerEnter(ICollider other)
    {
        // Foul ground is not handled here: Check_Respawn reads that tag from the wheel's ground
        // contact.
        var tag = other.GameObject.Tag;
        if (tag == HalfCheckPointTag)
            isHalfCompleted = true;
        else if (tag == DanzerZoneTag)
            TouchDanzerZone();
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        // The tag may sit on the object that was hit or on its collider; either one counts.
        if (collision.GameObject.Tag == DanzerZoneTag || collision.Collider.GameObject.Tag == DanzerZoneTag)
            TouchDanzerZone();
    }

    public void Set_Headlights(bool on) => go_HeadLight?.SetActive(on);

    public void Show_BreaksLight(bool on)
    {
        if (on)
            breakMaterial?.EnableKeyword(Material.EmissionKeyword);
        else
            breakMaterial?.DisableKeyword(Material.EmissionKeyword);
    }

    public void Start_boosting(bool on)
    {
        if (booster_Emution_1 != null)
            booster_Emution_1.Enabled = on;
        if (booster_Emution_2 != null)
            booster_Emution_2.Enabled = on;
    }

    public int Get_Current_wayPoint()
    {
        // A car under AI control is counted by its AiDriver, since OnUpdate advances this
        // tracker's own indices for the player only.
        if (aiDriver != null && vehicleCar.AIController)
            return aiDriver.currentWaypoint;
        // next_Waypoint_index starts at 1, so a car that has passed nothing on lap 1 reports 0;
        // after its first waypoint, on a track of three or more, it reports 2.
        return currentLap == 1 && next_Waypoint_index == 1 ? 0 : next_Waypoint_index;
    }

    public int Get_TotalWayPointPassed() =>
        aiDriver != null && vehicleCar.AIController ? aiDriver.totalWaypointPassed : totalWaypointPassed;

    public int Get_Current_lap() => currentLap;

    /// <summary>Puts a tracker on a car being built, taking over its headlights, brake light and booster flames.</summary>
    public static Racing_Controller AddTo(VehicleController car, bool isPlayer)
    {
        var tracker = car.GameObject.AddComponent<Racing_Controller>();
        tracker.isPlayer = isPlayer;
        // Without CarParts the light and flame fields keep their null or empty defaults, which the
        // switching methods accept.
        if (car.GetComponent<CarParts>() is { } parts)
        {
            tracker.go_HeadLight = parts.headLights;
            tracker.breakMaterial = parts.tailLight;
            tracker.boosters = parts.boosters;
        }
        return tracker;
    }
}
