using Skidline.Engine;
using Skidline.Game.Data.Pursuit;
using Skidline.Game.Frontend;
using Skidline.Game.Pursuit.Run;

namespace Skidline.Game.Pursuit.Car;

/// <summary>Starts, times and ends the powers on the pursuit car, and keeps the time scale right through pauses.</summary>
/// <remarks>
/// A new power ends the one in effect first, so no shield, flames, slow motion or silenced siren
/// is left behind. While the run is paused the power step does not run, and resuming restores the
/// time scale the pause interrupted, slow motion included.
/// </remarks>
public sealed class CarPowers
{
    public const float NormalFov = 60f;
    public const float MinesFov = 30f;
    public const float MinesStartScale = 0.5f;
    public const float MinesDepth = 0.05f;
    public const float MinesSeconds = 1f;
    private const float RampTarget = 1.5f;
    private const float MinesEaseBoost = 10f;

    private readonly Player_Car_Manager car;
    private readonly PursuitRun run;
    private readonly PursuitCarData tuning;
    private readonly MinePool mines;
    private float pausedScale = 1f;
    private float pausedFixedStep = GameTime.DefaultFixedDeltaTime;

    public CarPowers(Player_Car_Manager car, PursuitRun run)
    {
        this.car = car;
        this.run = run;
        tuning = run.Tuning;
        mines = new MinePool(run.Runtime, tuning);
    }

    public Power CurrentPower { get; private set; }
    public float CurrentShieldTime { get; private set; }
    public float CurrentNitroTime { get; private set; }
    public float CurrentSlowMotionTimer { get; private set; }

    /// <summary>The run's pause panel is up: the time scale is 0 and the power step waits.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>The mines thrown so far, reused oldest first.</summary>
    public MinePool Mines => mines;

    private GameTime Time => run.Runtime.Time;
    private SoundManager? Sound => SoundManager.Find(run.Runtime);

    /// <summary>Makes what the powers use before the run starts, so drawing one allocates nothing.</summary>
    public void Ready() => mines.Ready();

    /// <summary>Starts a power; nothing on a wrecked car.</summary>
    public void ShowPower(Power power)
    {
        if (car.IsGameOver || power == Power.None)
            return;
        if (power == Power.Drones)
        {
            run.Powers?.DronGenrate();
            return;
        }
        EndCurrent();
        switch (power)
        {
            case Power.Shield:
                CurrentShieldTime = tuning.MaxShieldTime;
                car.Effects?.Shield.SetActive(true);
                break;
            case Power.Boost:
                CurrentNitroTime = tuning.MaxNitroTime;
                Sound?.PlayNitroStart();
                break;
            case Power.SlowMotion:
                if (run.Cops != null)
                    run.Cops.CanPlaySiren = false;
                Sound?.PausePlayArea(true);
                run.SlowMotionEffect.SetActive(true);
                SetTimeScale(tuning.TimeScale);
                CurrentSlowMotionTimer = tuning.MaxSlowmotionTime;
                Sound?.PlaySlowMoStart();
                break;
            case Power.Mines:
                ThrowMines();
                break;
        }
        CurrentPower = power;
    }

    /// <summary>The power step, first in the car's frame; skipped while paused or while the clock stands.</summary>
    public void Apply()
    {
        // Slow motion eases on real time, so a frozen clock would otherwise start again behind the panel.
        if (IsPaused || Time.TimeScale == 0f)
            return;
        var real = Time.UnscaledDeltaTime;
        switch (CurrentPower)
        {
            case Power.Shield:
                CurrentShieldTime -= Time.DeltaTime;
                if (CurrentShieldTime <= 0f)
                    EndCurrent();
                break;
            case Power.Boost:
                CurrentNitroTime -= Time.DeltaTime;
                if (CurrentNitroTime <= 0f)
                    EndCurrent();
                else if (run.BoostEffect is { ActiveSelf: false } effect)
                {
                    effect.SetActive(true);
                    car.SetBoosters(true);
                }
                break;
            case Power.SlowMotion:
                if (CurrentSlowMotionTimer > 0f)
                    CurrentSlowMotionTimer -= real;
                else if (Time.TimeScale < 1f)
                {
                    EaseTimeScale(RampTarget, real * tuning.LerSpeed);
                    Sound?.PlaySlowMoEnd();
                }
                else
                    EndCurrent();
                break;
            case Power.Mines:
                if (CurrentSlowMotionTimer > 0f)
                {
                    CurrentSlowMotionTimer -= real;
                    EaseTimeScale(MinesDepth, real * tuning.LerSpeed * MinesEaseBoost);
                }
                else if (Time.TimeScale < 1f)
                {
                    SetFov(NormalFov);
                    EaseTimeScale(RampTarget, real * tuning.LerSpeed);
                }
                else
                    EndCurrent();
                break;
        }
    }

    /// <summary>Ends the power in effect at once, with everything it changed; also at the wreck.</summary>
    public void EndCurrent()
    {
        switch (CurrentPower)
        {
            case Power.Shield:
                CurrentShieldTime = 0f;
                car.Effects?.Shield.SetActive(false);
                break;
            case Power.Boost:
                CurrentNitroTime = 0f;
                Sound?.PlayNitroEnd();
                run.BoostEffect?.SetActive(false);
                car.SetBoosters(false);
                break;
            case Power.SlowMotion:
                CurrentSlowMotionTimer = 0f;
                run.SlowMotionEffect.SetActive(false);
                SetTimeScale(1f);
                if (run.Cops != null)
                    run.Cops.CanPlaySiren = true;
                Sound?.PausePlayArea(false);
                break;
            case Power.Mines:
                CurrentSlowMotionTimer = 0f;
                run.SlowMotionEffect.SetActive(false);
                SetTimeScale(1f);
                SetFov(NormalFov);
                break;
        }
        CurrentPower = Power.None;
    }

    /// <summary>Pauses or resumes the run; resuming brings back the time scale and fixed step the pause found.</summary>
    public void SetPaused(bool paused)
    {
        if (paused == IsPaused)
            return;
        IsPaused = paused;
        if (paused)
        {
            pausedScale = Time.TimeScale;
            pausedFixedStep = Time.FixedDeltaTime;
            Time.TimeScale = 0f;
        }
        else
        {
            Time.TimeScale = pausedScale;
            Time.FixedDeltaTime = pausedFixedStep;
        }
        if (CurrentPower == Power.Boost)
            Sound?.PauseNitro(paused);
    }

    /// <summary>
    /// The scene is left: the sound service outlives it, so the nitro loop stops and music paused by
    /// slow motion plays on; the clock goes back to normal.
    /// </summary>
    public void Leave()
    {
        if (CurrentPower == Power.Boost)
            Sound?.StopNitro();
        if (CurrentPower == Power.SlowMotion)
            Sound?.PausePlayArea(false);
        if (CurrentPower is Power.SlowMotion or Power.Mines || IsPaused)
        {
            Time.TimeScale = 1f;
            Time.FixedDeltaTime = GameTime.DefaultFixedDeltaTime;
        }
        CurrentPower = Power.None;
    }

    private void ThrowMines()
    {
        var points = car.Effects?.MinesThrowPoint ?? [];
        foreach (var point in points)
            mines.Throw(point.Position, point.Position - car.Transform.Position, tuning.MinesForce);
        CurrentSlowMotionTimer = MinesSeconds;
        run.SlowMotionEffect.SetActive(true);
        SetTimeScale(MinesStartScale);
        SetFov(MinesFov);
    }

    private void EaseTimeScale(float target, float t)
    {
        var scale = Time.TimeScale + (target - Time.TimeScale) * Math.Clamp(t, 0f, 1f);
        SetTimeScale(scale);
    }

    // A pause in effect keeps the clock at 0; the change waits for the resume.
    private void SetTimeScale(float scale)
    {
        var fixedStep = GameTime.DefaultFixedDeltaTime * scale;
        if (IsPaused)
        {
            pausedScale = scale;
            pausedFixedStep = fixedStep;
            return;
        }
        Time.TimeScale = scale;
        Time.FixedDeltaTime = fixedStep;
    }

    private void SetFov(float fov)
    {
        if (run.Camera != null)
            run.Camera.MaximumFOV = fov;
    }
}
