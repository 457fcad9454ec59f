using Skidline.Engine.Physics;
using Skidline.Engine.Render;
using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Race.Hud;
using Skidline.Game.Race.Tracking;
using Skidline.Game.Vehicle;
using Skidline.Vehicle;

namespace Skidline.Game.Race;

/// <summary>Follows one car through a race-type run.</summary>
/// <remarks>
/// Counts its laps through the half-way checkpoint and owns the parts that follow its waypoints and
/// wrong-way driving, put it back when stuck, flipped or foul, and score the player's drifts; also
/// switches its lights and boost flames.
/// </remarks>
public sealed class Racing_Controller : Component
{
    public const string HalfCheckPointTag = "Half_CheckPoint";
    public const string DanzerZoneTag = "DanzerZone";
    public const string FoulTriggerTag = "FoulTrigger";

    /// <summary>Seconds a stuck, flipped or foul car waits before it is put back.</summary>
    public const int MaxResetTime = CarRespawn.MaxResetTime;

    private readonly WaypointTracker waypoints;
    private readonly CarRespawn respawn;
    private readonly DriftPoints drift;
    private AiDriver? aiDriver;
    private ParticleEmission? boosterEmission1;
    private ParticleEmission? boosterEmission2;
    private float frameSliceTimer;

    public Racing_Controller(VehicleController car, bool isPlayer)
    {
        VehicleCar = car;
        IsPlayer = isPlayer;
        waypoints = new WaypointTracker(car);
        respawn = new CarRespawn(car, isPlayer, waypoints);
        drift = new DriftPoints(car, isPlayer);
    }

    /// <summary>The car this tracker follows.</summary>
    public VehicleController VehicleCar { get; }
    public bool IsPlayer { get; }
    public GameObject? HeadLight { get; init; }
    public Material? BreakMaterial { get; init; }
    public ParticleSystem[] Boosters { get; init; } = [];

    /// <summary>The race this car is in; null in a time trial.</summary>
    public RacingManager? RacingManager { get; internal set; }

    /// <summary>The player's HUD, handed over by the bootstrap; AI cars have none.</summary>
    internal Racing_UIManager? RacingUIManager { get; set; }

    public bool IsHalfCompleted { get; internal set; }
    public int CurrentLap { get; internal set; } = 1;

    /// <summary>Drift timer, drift time, points per second and the run's score.</summary>
    public DriftScoring Drift => drift.Scoring;

    public int Score => drift.Score;

    /// <summary>The floating "+N" text of the last scored drift while it is shown.</summary>
    public GameObject? FloatingDriftScore => drift.FloatingDriftScore;

    /// <summary>The car stands on foul ground or is tipped over, so its respawn countdown runs.</summary>
    public bool CanReset => respawn.CanReset;
    public bool IsDangerZone => respawn.IsDangerZone;
    public float ResetTime => respawn.ResetTime;

    /// <summary>Seconds after the start or a respawn before the car can be put back again.</summary>
    public float RespawnCoolDown => respawn.RespawnCoolDown;

    /// <summary>How close the next waypoint counts as reached, m.</summary>
    internal int WayPointPassDistance
    {
        get => waypoints.PassDistance;
        set => waypoints.PassDistance = value;
    }

    public int NextWaypointIndex => waypoints.NextWaypointIndex;
    public int TotalWaypointPassed => waypoints.TotalWaypointPassed;

    protected override void OnCreate()
    {
        if (!IsPlayer)
            return;
        boosterEmission1 = Boosters.Length > 0 ? Boosters[0].Emission : null;
        boosterEmission2 = Boosters.Length > 1 ? Boosters[1].Emission : null;
        StartBoosting(false);
    }

    protected override void OnStart()
    {
        aiDriver = GetComponent<AiDriver>();
        if (IsPlayer)
        {
            VehicleCar.ABS = false;
            VehicleCar.ESP = false;
            VehicleCar.TCS = false;
            VehicleCar.TractionHelper = true;
            VehicleCar.TractionHelperStrength = 0.1f;
            VehicleCar.SteeringHelper = true;
            VehicleCar.SteerHelperLinearVelStrength = 0.1f;
            VehicleCar.SteerHelperAngularVelStrength = 0.1f;
        }
        waypoints.Take(Runtime.FindObjectOfType<WaypointsContainer>());
        respawn.Start(VehicleCar.FrontLeftWheelCollider.WheelCollider);
        drift.Start(RacingManager?.MapDriftData, Runtime, RacingUIManager);
    }

    protected override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        if (IsPlayer)
        {
            if (drift.CanDrift)
                drift.Step(dt, RacingUIManager);
            frameSliceTimer += dt;
            if (frameSliceTimer >= 0.25f)
            {
                waypoints.CheckWrongWay(RacingUIManager);
                frameSliceTimer = 0f;
            }
        }
        respawn.Step(dt, aiDriver, RacingUIManager);
    }

    protected override void OnTriggerEnter(ICollider other)
    {
        var tag = other.GameObject.Tag;
        if (tag == HalfCheckPointTag)
            IsHalfCompleted = true;
        else if (tag == DanzerZoneTag)
            respawn.TouchDanzerZone();
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.GameObject.Tag == DanzerZoneTag || collision.Collider.GameObject.Tag == DanzerZoneTag)
            respawn.TouchDanzerZone();
    }

    public void SetDriftPoint(int points) => drift.Scoring.DriftPointPerSecond = points;

    internal void SetHeadlights(bool on) => HeadLight?.SetActive(on);

    public void ShowBrakeLight(bool on)
    {
        if (on)
            BreakMaterial?.EnableKeyword(Material.EmissionKeyword);
        else
            BreakMaterial?.DisableKeyword(Material.EmissionKeyword);
    }

    public void StartBoosting(bool on)
    {
        if (boosterEmission1 != null)
            boosterEmission1.Enabled = on;
        if (boosterEmission2 != null)
            boosterEmission2.Enabled = on;
    }

    internal int GetCurrentWayPoint()
    {
        if (aiDriver != null && VehicleCar.AIController)
            return aiDriver.CurrentWaypoint;
        return CurrentLap == 1 && NextWaypointIndex == 1 ? 0 : NextWaypointIndex;
    }

    internal int GetTotalWayPointPassed() =>
        aiDriver != null && VehicleCar.AIController ? aiDriver.TotalWaypointPassed : TotalWaypointPassed;

    /// <summary>One crossing of the finish line after the half-way checkpoint.</summary>
    internal void LapCompleted()
    {
        var manager = RacingManager!;
        CurrentLap++;
        manager.SortByLaps();
        if (CurrentLap > manager.MaxLap)
        {
            VehicleCar.CanControl = false;
            if (!IsPlayer)
            {
                IsHalfCompleted = false;
                return;
            }
            drift.Finish(RacingUIManager);
            manager.ShowGameCompleted();
        }
        if (IsPlayer && RacingUIManager?.CurrentLapText is { } lapText)
            lapText.SetChars(RaceTexts.Lap(stackalloc char[TextLine.Capacity], CurrentLap, manager.MaxLap));
        IsHalfCompleted = false;
    }

    /// <summary>Puts a tracker on a car being built, taking over its headlights, brake light and booster flames.</summary>
    public static Racing_Controller AddTo(VehicleController car, bool isPlayer)
    {
        var parts = car.GetComponent<CarParts>();
        return car.GameObject.AddComponent(new Racing_Controller(car, isPlayer)
        {
            HeadLight = parts?.HeadLights,
            BreakMaterial = parts?.TailLight,
            Boosters = parts?.Boosters ?? [],
        });
    }
}
