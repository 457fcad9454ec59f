using Skidline.Engine.Audio;
using Skidline.Engine;

namespace Skidline.Vehicle;

public sealed partial class VehicleController
{
    private const float TurboThreshold = 25f;

    public AudioSource? EngineSoundOn { get; internal set; }
    public AudioSource? EngineSoundOff { get; internal set; }
    public AudioSource? EngineSoundIdle { get; internal set; }
    public AudioSource? ReversingSound { get; internal set; }
    public AudioSource? WindSound { get; internal set; }
    public AudioSource? BrakeSound { get; internal set; }
    public AudioSource? TurboSound { get; internal set; }
    public AudioSource? CrashSound { get; internal set; }

    /// <summary>Turbo pressure 0–30; the turbo whistles from 25 up.</summary>
    private float turboBoost;

    /// <summary>
    /// Sets the four wheels' sound switch; the car's own sounds follow <see cref="IsSoundOn"/>.
    /// AI cars never start their loops: no sound step would ever tune them, so they would drone
    /// at full volume.
    /// </summary>
    public void SetSoundOnWheels(bool on)
    {
        FrontLeftWheelCollider.IsSoundOn = on;
        FrontRightWheelCollider.IsSoundOn = on;
        RearRightWheelCollider.IsSoundOn = on;
        RearLeftWheelCollider.IsSoundOn = on;
        WindSound?.GameObject.SetActive(IsSoundOn);
        if (IsSoundOn && !AIController)
        {
            WindSound?.Play();
            BrakeSound?.Play();
            EngineSoundIdle?.Play();
            EngineSoundOff?.Play();
            EngineSoundOn?.Play();
        }
        else
        {
            BrakeSound?.Stop();
            EngineSoundIdle?.Stop();
            EngineSoundOff?.Stop();
            EngineSoundOn?.Stop();
        }
    }

    /// <summary>
    /// The per-frame sound step. It runs for every car the player drives (not only the pursuit
    /// car, or race cars would be silent); AI cars stay quiet.
    /// </summary>
    protected override void OnUpdate()
    {
        if (AIController)
            return;
        var rpmShare = Math.Clamp((engineRpm - MinEngineRPM) / MathF.Max(MaxEngineRPM - MinEngineRPM, 1), 0, 1);
        var gas = CanControl ? Math.Clamp(GasInput, 0, 1) : 0;
        var on = IsSoundOn;
        var dt = Time.DeltaTime;
        turboBoost = Math.Clamp(turboBoost + (gas * rpmShare * 30 - turboBoost) * Math.Clamp(dt * 3, 0, 1), 0, 30);
        Loop(EngineSoundOn, on ? 0.3f + 0.7f * gas : 0, 0.6f + 1.4f * rpmShare);
        Loop(EngineSoundOff, on ? 0.5f * (1 - gas) * rpmShare : 0, 0.6f + 1.2f * rpmShare);
        Loop(EngineSoundIdle, on ? 0.5f * (1 - rpmShare) : 0, 1f);
        Loop(ReversingSound, on && ForwardSpeed < -0.5f ? 0.4f : 0, 1f);
        Loop(WindSound, on ? Math.Clamp(Speed / 250f, 0, 1) : 0, 1f);
        Loop(BrakeSound, on ? Math.Clamp(BrakeInput, 0, 1) * Math.Clamp(Speed / 60f, 0, 1) : 0, 1f);
        Loop(TurboSound, on && turboBoost >= TurboThreshold ? 0.3f : 0, 1f);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (AIController || !IsSoundOn || CrashSound?.Clip == null)
            return;
        var strength = collision.RelativeVelocity.Length();
        if (strength > 2f)
            CrashSound.PlayOneShot(CrashSound.Clip, Math.Clamp(strength / 20f, 0.2f, 1f));
    }

    /// <summary>Keeps a looping source playing at a volume, stopping it when silent.</summary>
    internal static void Loop(AudioSource? source, float volume, float pitch)
    {
        if (source == null || source.Clip == null)
            return;
        source.Volume = volume;
        source.Pitch = pitch;
        if (volume <= 0.001f)
        {
            if (source.IsPlaying)
                source.Stop();
        }
        else if (!source.IsPlaying)
            source.Play();
    }
}
