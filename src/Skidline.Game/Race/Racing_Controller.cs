using System.Numerics;

using Skidline.Engine.Physics;
using Skidline.Engine.Render;
using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Race.Hud;
using Skidline.Game.Vehicle;
using Skidline.Vehicle;

namespace Skidline.Game.Race;

/// <summary>Follows one car through a race-type run.</summary>
/// <remarks>
/// Waypoints and wrong-way driving (player), laps through the half-way checkpoint, respawns of stuck,
/// flipped or foul cars, its lights and boost flames, and the player's drift scoring.
/// </remarks>
public sealed partial class Racing_Controller : Component
{
    public const string HalfCheckPointTag = "Half_CheckPoint";
    public const string DanzerZoneTag = "DanzerZone";
    public const string FoulTriggerTag = "FoulTrigger";

    /// <summary>The car this tracker follows.</summary>
    public required VehicleController VehicleCar { get; init; }
    public bool IsPlayer { get; init; }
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
    public DriftScoring Drift { get; } = new();

    private AiDriver? aiDriver;
    private ParticleEmission? boosterEmission1;
    private ParticleEmission? boosterEmission2;
    private bool canDrift;
    private int targetScore;
    private float frameSliceTimer;

    public int Score => Drift.Score;

    private int DriftPointPerSecond => Drift.DriftPointPerSecond;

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
        TakeWaypoints();
        ResetTime = MaxResetTime;
        frontWheel = VehicleCar.FrontLeftWheelCollider.WheelCollider;
        canDrift = RacingManager != null && RacingManager.MapDriftData != null;
        if (canDrift)
            targetScore = RacingManager!.MapDriftData!.FirstDriftPointTarget;
        MakeFloatingPoints();
    }

    protected override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        if (IsPlayer)
        {
            if (canDrift)
                CheckDrifting();
            frameSliceTimer += dt;
            if (frameSliceTimer >= 0.25f)
            {
                CheckWrongWay();
                frameSliceTimer = 0f;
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

    /// <summary>Puts a tracker on a car being built, taking over its headlights, brake light and booster flames.</summary>
    public static Racing_Controller AddTo(VehicleController car, bool isPlayer)
    {
        var parts = car.GetComponent<CarParts>();
        return car.GameObject.AddComponent(new Racing_Controller
        {
            VehicleCar = car,
            IsPlayer = isPlayer,
            HeadLight = parts?.HeadLights,
            BreakMaterial = parts?.TailLight,
            Boosters = parts?.Boosters ?? [],
        });
    }
}
