using System.Numerics;

using Skidline.Engine.Audio;
using Skidline.Engine.Physics;
using Skidline.Engine;

namespace Skidline.Vehicle;

/// <summary>
/// One wheel of a car: picks the tyre curves for the ground under it (and, under the drift
/// behaviour, from the car's sideways speed), then leaves skid marks and sets the car's drifting
/// flag when it slides. Its car steps it; rear wheels go last.
/// </summary>
public sealed partial class VehicleWheel : Component
{
    private WheelCollider? collider;

    // The package's own forward grip bounds and skid threshold.
    public float MinForwardStiffness = 0.75f;
    public float MaxForwardStiffness = 1f;
    public float StartSlipValue = 0.25f;

    public float MinSlip = 0.6f;
    public float MaxSlip = 0.75f;
    public float StartMin;
    public float StartMax;
    public float ForwardStartMin;
    public float ForwardStartMax;
    public float ForwardFrontWheelMin;
    public float ForwardRearWheelMin;
    public float ForwardStartMinFrontWheel = 0.1f;
    public float ForwardStartMaxRearWheel = 0.75f;
    public List<PhysicsMaterial> AllPhysicsMaterials = new(5);
    public PhysicsMaterial? CurrentPhysicsMaterial;
    public PhysicsMaterial? CollidedPhysicsMaterial;
    public bool IsPlayer;
    public string KeySound = "isSoundOn";
    public bool IsSoundOn;
    public AudioSource? SkidSound;

    /// <summary>The engine wheel collider underneath.</summary>
    public WheelCollider WheelCollider => collider ??= GetComponent<WheelCollider>()
        ?? throw new InvalidOperationException($"Wheel '{Name}' has no wheel collider.");

    public VehicleController? Car { get; private set; }

    /// <summary>The tyre curves as authored; the friction step derives the live curves from them.</summary>
    public WheelFrictionCurve BaseForwardFriction { get; set; } = WheelFrictionCurve.DefaultForward;
    public WheelFrictionCurve BaseSidewaysFriction { get; set; } = WheelFrictionCurve.DefaultSideways;

    /// <summary>Volume the skid sound should play at, 0–1.</summary>
    public float SkidVolume { get; private set; }

    public bool IsFrontWheel => Car != null && (Car.FrontLeftWheelCollider == this || Car.FrontRightWheelCollider == this);

    protected override void OnCreate()
    {
        collider = GetComponent<WheelCollider>();
        Car = GetComponentInParent<VehicleController>();
        StartMin = MinSlip;
        StartMax = MaxSlip;
        ForwardStartMin = MinForwardStiffness;
        ForwardStartMax = MaxForwardStiffness;
        var ground = VehicleSettings.Of(Runtime).GroundMaterials;
        AllPhysicsMaterials.Clear();
        foreach (var entry in SkidSurfaceEntries)
            if (entry < ground.Count)
                AllPhysicsMaterials.Add(ground[entry].Material);
        IsSoundOn = Runtime.Prefs.GetInt(KeySound) == 1;
    }

    protected override void OnStart() => IsPlayer = Car != null && !Car.AIController;

    /// <summary>Sideways grip band = the authored band + x; repeated calls do not add up.</summary>
    public void ChangeDriftStrength(float x)
    {
        MinSlip = StartMin + x;
        MaxSlip = StartMax + x;
    }

    /// <summary>Forward grip bounds = the authored bounds + x; front and rear wheels get different floors.</summary>
    public void ChangeForwardStrength(float x)
    {
        MinForwardStiffness = ForwardStartMin + x;
        MaxForwardStiffness = ForwardStartMax + x;
        ForwardFrontWheelMin = ForwardStartMinFrontWheel + x;
        ForwardRearWheelMin = ForwardStartMaxRearWheel + x;
    }

    /// <summary>The car's fixed step for this wheel: friction, then skid marks and skid sound for the player.</summary>
    internal void FixedStep(VehicleSettings settings)
    {
        FrictionStep(settings);
        if (IsPlayer)
        {
            SkidStep(settings.Skidmarks);
            SkidVolume = IsSoundOn ? SkidIntensity() : 0f;
        }
        else
            SkidVolume = 0f;
        VehicleController.Loop(SkidSound, SkidVolume, 1f);
    }

    private static readonly int[] SkidSurfaceEntries = { 0, 1, 2, 4, 5 };

    private static float Clamp(float value, float a, float b) => value < a ? a : value > b ? b : value;

    private Vector3 LocalVelocity() => Transform.InverseTransformDirection(Car!.Rigid.Velocity);
}
