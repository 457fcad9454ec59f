using System.Numerics;

using Skidline.Engine.Audio;
using Skidline.Engine.Physics;
using Skidline.Engine;

namespace Skidline.Vehicle;

/// <summary>One wheel of a car: its tyre curves, skid marks and skid sound.</summary>
/// <remarks>
/// It picks the tyre curves for the ground under it (and, under the drift behaviour, from the car's
/// sideways speed), then leaves skid marks and sets the car's drifting flag when it slides. Its car
/// steps it; rear wheels go last.
/// </remarks>
public sealed class VehicleWheel : Component
{
    private const float ForwardStartMinFrontWheel = 0.1f;
    private const float ForwardStartMaxRearWheel = 0.75f;

    private readonly WheelSkid skid;
    private WheelCollider? collider;

    public VehicleWheel() => skid = new WheelSkid(this);

    /// <summary>Forward grip bounds of the drift friction step: as authored until the car set-up moves them.</summary>
    public float MinForwardStiffness { get; set; } = 0.75f;
    public float MaxForwardStiffness { get; set; } = 1f;

    /// <summary>Sideways grip band of the drift friction step: as authored until the car set-up moves it.</summary>
    public float MinSlip { get; set; } = 0.6f;
    public float MaxSlip { get; set; } = 0.75f;

    /// <summary>The sideways band as authored, taken when the wheel is created.</summary>
    public float StartMin { get; private set; }
    public float StartMax { get; private set; }

    /// <summary>The forward bounds as authored, and the floors of the front and rear wheels the set-up moved.</summary>
    internal float ForwardStartMin { get; private set; }
    internal float ForwardStartMax { get; private set; }
    internal float ForwardFrontWheelMin { get; private set; }
    internal float ForwardRearWheelMin { get; private set; }

    /// <summary>The ground kind under the wheel at its last contact, and the one its skid marks are on.</summary>
    public PhysicsMaterial? CollidedPhysicsMaterial { get; internal set; }
    internal PhysicsMaterial? CurrentPhysicsMaterial => skid.CurrentMaterial;
    public bool IsPlayer { get; private set; }
    public bool IsSoundOn { get; set; }
    public AudioSource? SkidSound { get; internal set; }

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
        skid.TakeSurfaces(VehicleSettings.Of(Runtime).GroundMaterials);
        IsSoundOn = Runtime.Prefs.GetInt(VehicleController.KeySound) == 1;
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
            skid.Step(settings.Skidmarks);
            SkidVolume = IsSoundOn ? skid.Intensity() : 0f;
        }
        else
            SkidVolume = 0f;
        LoopingSound.Keep(SkidSound, SkidVolume, 1f);
    }

    /// <summary>Switches the skid marks to the surface under this wheel when it changed.</summary>
    internal void CheckSkidMaterial() => skid.CheckMaterial();

    /// <summary>Recognises the ground and writes the live tyre curves to the wheel collider.</summary>
    private void FrictionStep(VehicleSettings settings)
    {
        var forward = BaseForwardFriction;
        var sideways = BaseSidewaysFriction;
        if (WheelCollider.GetGroundHit(out var hit) && hit.Collider != null)
        {
            var ground = settings.GroundMaterials;
            for (var i = 0; i < ground.Count; i++)
            {
                if (ground[i].Material != hit.Material)
                    continue;
                CollidedPhysicsMaterial = ground[i].Material;
                forward.Stiffness = BaseForwardFriction.Stiffness * ground[i].ForwardStiffness;
                sideways.Stiffness = BaseSidewaysFriction.Stiffness * ground[i].SidewaysStiffness;
            }
        }
        if (settings.IsDrift && Car != null)
            DriftStep(ref forward, ref sideways);
        WheelCollider.ForwardFriction = forward;
        WheelCollider.SidewaysFriction = sideways;
    }

    /// <summary>Grip falls as the car slides sideways, within the wheel's bands.</summary>
    private void DriftStep(ref WheelFrictionCurve forward, ref WheelFrictionCurve sideways)
    {
        var v = Car!.VelocityInFrameOf(Transform);
        var s = v.X * v.X / 15f;
        var lo = IsFrontWheel ? ForwardFrontWheelMin : ForwardRearWheelMin;
        forward.ExtremumValue = Clamp(1 - s, lo, MaxForwardStiffness);
        forward.AsymptoteValue = Clamp(0.75f - s / 2, lo, MinForwardStiffness);
        sideways.ExtremumValue = Clamp(1 - s, MinSlip, MaxSlip);
        sideways.AsymptoteValue = Clamp(0.75f - s / 2, MinSlip, MaxSlip);
    }

    private static float Clamp(float value, float a, float b) => value < a ? a : value > b ? b : value;
}
