using Skidline.Engine;
using Skidline.Engine.Audio;

namespace Skidline.Vehicle;

public sealed partial class VehicleController
{
    private const float TurboThreshold = 25f;

    public AudioSource? engineSoundOn;
    public AudioSource? engineSoundOff;
    public AudioSource? engineSoundIdle;
    public AudioSource? reversingSound;
    public AudioSource? windSound;
    public AudioSource? brakeSound;
    public AudioSource? turboSound;
    public AudioSource? crashSound;

    /// <summary>Turbo pressure 0–30; the turbo whistles from 25 up.</summary>
    public float turboBoost;

    /// <summary>
    /// Sets the four wheels' sound switch; the car's own sounds follow <see cref="isSoundOn"/>.
    /// AI cars never start their loops: no sound step would ever tune them, so they would drone
    /// at full volume.
    /// </summary>
    public void Set_Sound_On_WHeels(bool on)
    {
        FrontLeftWheelCollider.isSoundOn = on;
        FrontRightWheelCollider.isSoundOn = on;
        RearRightWheelCollider.isSoundOn = on;
        RearLeftWheelCollider.isSoundOn = on;
        windSound?.GameObject.SetActive(isSoundOn);
        if (isSoundOn && !AIController)
        {
            windSound?.Play();
            brakeSound?.Play();
            engineSoundIdle?.Play();
            engineSoundOff?.Play();
            engineSoundOn?.Play();
        }
        else
        {
            brakeSound?.Stop();
            engineSoundIdle?.Stop();
            engineSoundOff?.Stop();
            engineSoundOn?.Stop();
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
        var rpmShare = Math.Clamp((engineRPM - minEngineRPM) / MathF.Max(maxEngineRPM - minEngineRPM, 1), 0, 1);
        var gas = canControl ? Math.Clamp(gasInput, 0, 1) : 0;
        var on = isSoundOn;
        var dt = Time.DeltaTime;
        turboBoost = Math.Clamp(turboBoost + (gas * rpmShare * 30 - turboBoost) * Math.Clamp(dt * 3, 0, 1), 0, 30);
        Loop(engineSoundOn, on ? 0.3f + 0.7f * gas : 0, 0.6f + 1.4f * rpmShare);
        Loop(engineSoundOff, on ? 0.5f * (1 - gas) * rpmShare : 0, 0.6f + 1.2f * rpmShare);
        Loop(engineSoundIdle, on ? 0.5f * (1 - rpmShare) : 0, 1f);
        Loop(reversingSound, on && ForwardSpeed < -0.5f ? 0.4f : 0, 1f);
        Loop(windSound, on ? Math.Clamp(speed / 250f, 0, 1) : 0, 1f);
        Loop(brakeSound, on ? Math.Clamp(brakeInput, 0, 1) * Math.Clamp(speed / 60f, 0, 1) : 0, 1f);
        Loop(turboSound, on && turboBoost >= TurboThreshold ? 0.3f : 0, 1f);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (AIController || !isSoundOn || crashSound?.Clip == null)
            return;
        var strength = collision.RelativeVelocity.Length();
        if (strength > 2f)
            crashSound.PlayOneShot(crashSound.Clip, Math.Clamp(strength / 20f, 0.2f, 1f));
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
