using System.Numerics;

using Skidline.Engine.Physics;
using Skidline.Engine.Render;
using Skidline.Engine.UI;
using Skidline.Engine;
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

    public GameObject? HeadLight;
    public ParticleSystem[] Boosters = [];
    public Material? BreakMaterial;
    public RacingManager? RacingManager;
    public bool IsPlayer;
    public bool IsHalfCompleted;
    public bool IsOnWrongWay;
    public int CurrentLap = 1;
    public int CurrentWaypointIndex;
    public int NextWaypointIndex;
    public int PreviousWaypointIndex;
    public int NextWayPointDistance;
    public int PreviousWayPointDistance;
    public int WarningDistance = 20;
    public int DeadZone = 60;
    public int WayPointPassDistance = 15;
    public VehicleController VehicleCar = null!;
    public Racing_UIManager? RacingUIManager;
    public Vector3 LastPos;
    public Vector3 NextWaypointPos;
    public Vector3 PreviousWaypointPos;
    public float FrameSliceTimer;
    public Transform[] Waypoints = [];
    public ParticleEmission? BoosterEmission1;
    public ParticleEmission? BoosterEmission2;
    public bool CanDrift;
    public int TargetScore;
    public int TotalWaypointPassed = 1;
    public float DProduct;
    public Vector3 Heading;

    /// <summary>Drift timer, drift time, points per second and the run's score.</summary>
    public readonly DriftScoring Drift = new();
    /// <summary>The floating "+N" text of the last scored drift while it is shown.</summary>
    public GameObject? FloatingDriftScore;
    public Transform? PlayerResetPoint;
    public int MaxResetTime;
    public WheelHit FrontWheelHit;
    public WheelCollider? FrontWheel;
    public bool CanReset;
    public bool IsRespawnTextShowing;
    public bool IsDangerZone;
    public float ResetTime;
    public float RespawnCoolDown = 3f;

    private AiDriver? aiDriver;

    public int Score => Drift.Score;

    public int DriftPointPerSecond
    {
        get => Drift.DriftPointPerSecond;
        set => Drift.DriftPointPerSecond = value;
    }

    protected override void OnCreate()
    {
        // Taken at creation: the race manager's countdown reaches the vehicles before their first frame.
        VehicleCar = GetComponent<VehicleController>() ?? throw new InvalidOperationException($"Car '{Name}' has no vehicle.");
        if (!IsPlayer)
            return;
        BoosterEmission1 = Boosters.Length > 0 ? Boosters[0].Emission : null;
        BoosterEmission2 = Boosters.Length > 1 ? Boosters[1].Emission : null;
        StartBoosting(false);
    }

    protected override void OnStart()
    {
        RacingUIManager = Runtime.FindObjectOfType<Racing_UIManager>();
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
        TakeWaypoints();
        MaxResetTime = 3;
        ResetTime = MaxResetTime;
        FrontWheel = VehicleCar.FrontLeftWheelCollider.WheelCollider;
        CanDrift = RacingManager != null && RacingManager.MapDriftData != null;
        if (CanDrift)
            TargetScore = RacingManager!.MapDriftData!.FirstDriftPointTarget;
        MakeFloatingPoints();
    }

    protected override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        if (IsPlayer)
        {
            if (CanDrift)
                CheckDrifting();
            FrameSliceTimer += dt;
            if (FrameSliceTimer >= 0.25f)
            {
                CheckWrongWay();
                FrameSliceTimer = 0f;
            }
        }
        CheckRespawn();
    }

    protected override void OnTriggerEnter(ICollider other)
    {
        var tag = other.GameObject.Tag;
        if (tag == HalfCheckPointTag)
            IsHalfCompleted = true;
        else if (tag == DanzerZoneTag)
            TouchDanzerZone();
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.GameObject.Tag == DanzerZoneTag || collision.Collider.GameObject.Tag == DanzerZoneTag)
            TouchDanzerZone();
    }

    public void SetHeadlights(bool on) => HeadLight?.SetActive(on);

    public void ShowBrakeLight(bool on)
    {
        if (on)
            BreakMaterial?.EnableKeyword(Material.EmissionKeyword);
        else
            BreakMaterial?.DisableKeyword(Material.EmissionKeyword);
    }

    public void StartBoosting(bool on)
    {
        if (BoosterEmission1 != null)
            BoosterEmission1.Enabled = on;
        if (BoosterEmission2 != null)
            BoosterEmission2.Enabled = on;
    }

    public int GetCurrentWayPoint()
    {
        if (aiDriver != null && VehicleCar.AIController)
            return aiDriver.CurrentWaypoint;
        return CurrentLap == 1 && NextWaypointIndex == 1 ? 0 : NextWaypointIndex;
    }

    public int GetTotalWayPointPassed() =>
        aiDriver != null && VehicleCar.AIController ? aiDriver.TotalWaypointPassed : TotalWaypointPassed;

    public int GetCurrentLap() => CurrentLap;

    /// <summary>Puts a tracker on a car being built, taking over its headlights, brake light and booster flames.</summary>
    public static Racing_Controller AddTo(VehicleController car, bool isPlayer)
    {
        var tracker = car.GameObject.AddComponent<Racing_Controller>();
        tracker.IsPlayer = isPlayer;
        if (car.GetComponent<CarParts>() is { } parts)
        {
            tracker.HeadLight = parts.HeadLights;
            tracker.BreakMaterial = parts.TailLight;
            tracker.Boosters = parts.Boosters;
        }
        return tracker;
    }
}
