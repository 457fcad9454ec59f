using System.Numerics;

using Skidline.Engine.Physics;
using Skidline.Engine.Render;
using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Frontend;

namespace Skidline.Game.Race.Hud;

/// <summary>The boost with its sound, speed streaks, bar and button, and the airborne turning aid.</summary>
public sealed class HudBoost
{
    private const float AirborneDelay = 1f;
    private const float AirborneSpinLimit = 2f;
    private const float AirborneTorque = 250f;

    private readonly Runtime runtime;
    private readonly HudCar car;
    private readonly HudControls controls;
    private readonly Image bar;
    private readonly Sprite fullSprite, emptySprite;
    private readonly Template effectTemplate;
    private GameObject? effect;
    private bool isBoosting, isSoundPlaying, isSpriteFull;
    private float airborneSeconds;

    public HudBoost(Runtime runtime, HudCar car, HudControls controls, Image bar, Sprite fullSprite, Sprite emptySprite, Template effectTemplate)
    {
        this.runtime = runtime;
        this.car = car;
        this.controls = controls;
        this.bar = bar;
        this.fullSprite = fullSprite;
        this.emptySprite = emptySprite;
        this.effectTemplate = effectTemplate;
    }

    public void SpawnEffect()
    {
        effect = runtime.Spawn(effectTemplate);
        effect.SetActive(false);
    }

    /// <summary>Boost: a press needs half a second of reserve; a release hands the gas back to the pedals.</summary>
    public void OnClickBoost(bool pressed)
    {
        var vehicle = car.Vehicle;
        if (vehicle == null)
            return;
        if (pressed)
        {
            if (vehicle.Booster < 0.5f)
                return;
            vehicle.GasInput = 1f;
            vehicle.BoostInput = 2.5f;
            isBoosting = true;
            return;
        }
        // Letting go of boost must not let go of the gas that the game (automatic layout, time
        // trial start) or a held gas button still asks for.
        vehicle.GasInput = controls.IsGassing ? 1f : 0f;
        vehicle.BoostInput = 1f;
        isBoosting = false;
    }

    public void Step(float deltaTime)
    {
        TurnAirborne(deltaTime);
        StepBoost();
    }

    public void ShowBar()
    {
        var booster = car.Vehicle!.Booster;
        bar.FillAmount = booster / 5f;
        var full = booster / 5f > 0.1f;
        if (full == isSpriteFull)
            return;
        isSpriteFull = full;
        controls.BoostButton!.Sprite = full ? fullSprite : emptySprite;
    }

    private void StepBoost()
    {
        if (isBoosting && car.Vehicle!.Booster > 0f)
        {
            car.Vehicle.ApplyBoost();
            if (!isSoundPlaying)
            {
                SoundManager.Find(runtime)?.PlayNitroStart();
                effect?.SetActive(true);
                car.Tracker?.StartBoosting(true);
                isSoundPlaying = true;
            }
        }
        else if (isBoosting)
        {
            if (isSoundPlaying)
            {
                SoundManager.Find(runtime)?.PlayNitroEnd();
                isSoundPlaying = false;
            }
            effect?.SetActive(false);
            car.Tracker?.StartBoosting(false);
            OnClickBoost(false);
        }
        else if (isSoundPlaying)
        {
            SoundManager.Find(runtime)?.PlayNitroEnd();
            effect?.SetActive(false);
            isSoundPlaying = false;
            car.Tracker?.StartBoosting(false);
        }
    }

    // After a second off the road the steering buttons roll the car about its own forward axis,
    // as long as it is not already spinning about that same axis at 2 rad/s or more.
    private void TurnAirborne(float deltaTime)
    {
        var vehicle = car.Vehicle!;
        if (vehicle.IsOnRoad)
        {
            airborneSeconds = 0f;
            return;
        }
        airborneSeconds += deltaTime;
        if (airborneSeconds <= AirborneDelay)
            return;
        var torque = AirborneTurnTorque(vehicle.Transform.Forward, vehicle.Rigid.AngularVelocity, controls.RotateDirection);
        if (torque != Vector3.Zero)
            vehicle.Rigid.AddTorque(torque, ForceMode.Impulse);
    }

    /// <summary>The impulse torque of one step of the airborne aid; zero while the car already spins fast enough.</summary>
    public static Vector3 AirborneTurnTorque(Vector3 forward, Vector3 angularVelocity, int direction)
    {
        var spin = Vector3.Dot(angularVelocity, forward);
        if (spin <= -AirborneSpinLimit || spin >= AirborneSpinLimit)
            return Vector3.Zero;
        return forward * (AirborneTorque * direction);
    }
}
