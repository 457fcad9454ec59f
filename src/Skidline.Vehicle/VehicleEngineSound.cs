/*
 * Plays and tunes a player car's sounds from its inputs, speed and engine rpm. Switch starts or
 * stops the loops when the sound setting is applied, FrameStep then sets their volume and pitch
 * each frame, and Crash plays a single hit on collision. Switch checks for AI cars itself, while
 * the controller holds back the other two calls for them. Without Sources, all three do nothing.
 */
using Skidline.Engine;

namespace Skidline.Vehicle;

/// <summary>A player car's engine, reversing, wind, brake, turbo and crash sounds.</summary>
internal sealed class VehicleEngineSound
{
    private const float TurboThreshold = 25f;

    private readonly VehicleController car;
    private readonly VehicleDrivetrain drivetrain;

    /// <summary>Turbo pressure 0–30; the turbo whistles from 25 up.</summary>
    private float turboBoost;

    public VehicleEngineSound(VehicleController car, VehicleDrivetrain drivetrain)
    {
        this.car = car;
        this.drivetrain = drivetrain;
    }

    public VehicleSounds? Sources { get; set; }

    /// <summary>AI cars never start their loops: no sound step would ever tune them, so they would drone at full volume.</summary>
    public void Switch()
    {
        if (Sources == null)
            return;
        Sources.Wind.GameObject.SetActive(car.IsSoundOn);
        if (car.IsSoundOn && !car.AIController)
        {
            Sources.Wind.Play();
            Sources.Brake.Play();
            Sources.Idle.Play();
            Sources.EngineOff.Play();
            Sources.EngineOn.Play();
        }
        else
        {
            Sources.Brake.Stop();
            Sources.Idle.Stop();
            Sources.EngineOff.Stop();
            Sources.EngineOn.Stop();
        }
    }

    public void FrameStep(float dt)
    {
        if (Sources == null)
            return;
        // Position in the rev range, 0 to 1, shared by the engine volumes, their pitch and the
        // turbo.
        var rpmShare = Math.Clamp((drivetrain.EngineRpm - car.MinEngineRPM) / MathF.Max(car.MaxEngineRPM - car.MinEngineRPM, 1), 0, 1);
        var gas = car.CanControl ? Math.Clamp(car.GasInput, 0, 1) : 0;
        var on = car.IsSoundOn;
        // Closes part of the gap to the target each frame, 6% at 0.02 s; the inner clamp stops a
        // long frame overshooting. Reaching the whistle at 25 takes gas × rpmShare above about
        // 0.83.
        turboBoost = Math.Clamp(turboBoost + (gas * rpmShare * 30 - turboBoost) * Math.Clamp(dt * 3, 0, 1), 0, 30);
        // The on-gas and off-gas loops crossfade with the pedal, while the idle loop fades out as
        // the revs rise.
        LoopingSound.Keep(Sources.EngineOn, on ? 0.3f + 0.7f * gas : 0, 0.6f + 1.4f * rpmShare);
        LoopingSound.Keep(Sources.EngineOff, on ? 0.5f * (1 - gas) * rpmShare : 0, 0.6f + 1.2f * rpmShare);
        LoopingSound.Keep(Sources.Idle, on ? 0.5f * (1 - rpmShare) : 0, 1f);
        LoopingSound.Keep(Sources.Reversing, on && car.ForwardSpeed < -0.5f ? 0.4f : 0, 1f);
        LoopingSound.Keep(Sources.Wind, on ? Math.Clamp(car.Speed / 250f, 0, 1) : 0, 1f);
        // Needs both pedal and speed: full brake at 30 km/h gives 0.5, and a standing car is
        // silent.
        LoopingSound.Keep(Sources.Brake, on ? Math.Clamp(car.BrakeInput, 0, 1) * Math.Clamp(car.Speed / 60f, 0, 1) : 0, 1f);
        LoopingSound.Keep(Sources.Turbo, on && turboBoost >= TurboThreshold ? 0.3f : 0, 1f);
    }

    public void Crash(Collision collision)
    {
        var crash = Sources?.Crash;
        // The null test covers both absent sources and a crash source with no clip.
        if (!car.IsSoundOn || crash?.Clip == null)
            return;
        // Impacts up to 2 m/s are ignored; 10 m/s plays at 0.5, and 20 or more at full volume.
        var strength = collision.RelativeVelocity.Length();
        if (strength > 2f)
            crash.PlayOneShot(crash.Clip, Math.Clamp(strength / 20f, 0.2f, 1f));
    }
}
