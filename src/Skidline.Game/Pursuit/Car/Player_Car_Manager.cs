using System.Numerics;

using Skidline.Engine.Physics;
using Skidline.Engine;
using Skidline.Game.Data.Pursuit;
using Skidline.Game.Frontend;
using Skidline.Game.Profile;
using Skidline.Game.Pursuit.Run;
using Skidline.Game.Vehicle;
using Skidline.Vehicle;

namespace Skidline.Game.Pursuit.Car;

/// <summary>The player's car in a pursuit: health, protection, drift points, the survival clock, respawns and the wreck.</summary>
/// <remarks>
/// Each frame it runs, in this order: the powers, the drift chain, protection, the respawn check
/// and the survival clock. Once the car is wrecked (<see cref="IsGameOver"/>) nothing reaches it any
/// more: no damage, health, points, powers or respawns.
/// </remarks>
public sealed class Player_Car_Manager : Component, IPursuitPlayerCar
{
    private const float PushSpeedWithGas = 60f;
    private const float PushSpeedCoasting = 150f;
    private const float AirControlDelay = 1f;

    private readonly DriftChain drift = new();
    private CarProtection protection = null!;
    private PursuitRespawn respawn = null!;
    private PursuitRun run = null!;
    private PursuitCarData tuning = new();
    private float surviveTimeDelayTimer;
    private float carRotateTimer;
    private Vector3 currentVelocity;

    public Player_Car_Manager(VehicleController car, CarParts? parts, ChaseCarEffects? effects)
    {
        MyCar = car;
        Parts = parts;
        Effects = effects;
    }

    /// <summary>Puts the pursuit component and its effects on a chase car being built.</summary>
    public static Player_Car_Manager AddTo(VehicleController car) =>
        car.GameObject.AddComponent(new Player_Car_Manager(car, car.GetComponent<CarParts>(), ChaseCarEffects.AddTo(car)));

    /// <summary>The car's controller; the HUD drives it.</summary>
    public VehicleController MyCar { get; }

    /// <summary>The car's headlights and booster flames.</summary>
    public CarParts? Parts { get; }

    /// <summary>The wreck's explosion, the shield and the mine launch points.</summary>
    public ChaseCarEffects? Effects { get; }

    /// <summary>The run this car is in, handed over when it is spawned.</summary>
    public PursuitRun Run => run;

    /// <summary>Health at start, raised when a pickup takes health above it; the upper number on the HUD.</summary>
    public int MaxDamage { get; private set; }

    /// <summary>Remaining health; the car is alive while it is above 0.</summary>
    public int CurrentDamage { get; private set; }

    /// <summary>The car is wrecked and the run is over.</summary>
    public bool IsGameOver { get; private set; }

    /// <summary>Seconds of protection left; 0 when not protected.</summary>
    public float HurtTime => protection.HurtTime;

    /// <summary>The renderers that blink while protected.</summary>
    public CarProtection Protection => protection;

    public PursuitRespawn Respawn => respawn;

    /// <summary>Whole seconds survived so far.</summary>
    public int TotalSurvivedTime { get; private set; }

    /// <summary>Points earned in the run: drifts, coins and wrecked cops.</summary>
    public int Score { get; private set; }

    /// <summary>Drift points banked in the run.</summary>
    public int DriftScore { get; private set; }

    /// <summary>The drift chain being timed.</summary>
    public DriftChain Drift => drift;

    /// <summary>The power in effect.</summary>
    public Power CurrentPower => Powers.CurrentPower;

    /// <summary>The powers the car carries out.</summary>
    public CarPowers Powers { get; private set; } = null!;

    /// <summary>Air-control direction +1, 0 or −1, written by the HUD's steering buttons.</summary>
    public int RotateDirection { get; private set; }

    /// <summary>Hands the spawned car its run, before it starts.</summary>
    internal void Attach(PursuitRun pursuit)
    {
        run = pursuit;
        tuning = pursuit.Tuning;
        Powers = new CarPowers(this, pursuit);
    }

    protected override void OnCreate()
    {
        protection = new CarProtection(MyCar);
        respawn = new PursuitRespawn(MyCar);
        SetBoosters(false);
    }

    protected override void OnStart()
    {
        // A chase car spawned outside a pursuit (a preview) only drives.
        if (Powers == null)
        {
            Enabled = false;
            return;
        }
        Powers.Ready();
        CurrentDamage = MaxDamage = tuning.MaxDamage;
        MyCar.ABS = false;
        MyCar.ESP = false;
        MyCar.TCS = false;
        MyCar.TractionHelper = false;
        MyCar.SteeringHelper = true;
        MyCar.SteerHelperLinearVelStrength = 0.15f;
        MyCar.SteerHelperAngularVelStrength = 0.15f;
        run.Hud?.InitializeMyCar(this);
        ShowDamage();
    }

    protected override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        Powers.Apply();
        if (IsGameOver)
            return;
        var points = drift.Step(dt, MyCar.IsDrifting, MyCar.Speed, tuning.DriftPointPerSecond);
        if (points > 0)
        {
            AddScore(points);
            DriftScore += points;
        }
        protection.Step(dt);
        if (respawn.Step(dt, run.Cops))
            protection.Protect(tuning.MaxHurtDelay);
        surviveTimeDelayTimer += dt;
        if (surviveTimeDelayTimer >= 1f)
        {
            surviveTimeDelayTimer = 0f;
            TotalSurvivedTime++;
            run.Hud?.ShowSurviveTime(TotalSurvivedTime);
        }
    }

    protected override void OnFixedUpdate()
    {
        if (IsGameOver)
            return;
        if (!MyCar.IsOnRoad)
        {
            carRotateTimer += Time.DeltaTime;
            if (carRotateTimer > AirControlDelay && RotateDirection != 0)
            {
                var torque = AirControlTorque(MyCar.Transform.Forward, MyCar.Rigid.AngularVelocity, RotateDirection, tuning.AirTorque);
                if (torque != Vector3.Zero)
                    MyCar.Rigid.AddTorque(torque, ForceMode.Impulse);
            }
            return;
        }
        carRotateTimer = 0f;
        var limit = MyCar.GasInput > 0f ? PushSpeedWithGas : PushSpeedCoasting;
        if (MyCar.Speed < limit)
            MyCar.Rigid.AddForce(MyCar.Transform.Forward * (tuning.StartForce * MyCar.GasInput));
    }

    /// <summary>
    /// The air-control impulse: a roll about the car's forward axis, unless the car already rolls
    /// about that same axis at 2 rad/s or more.
    /// </summary>
    public static Vector3 AirControlTorque(Vector3 forward, Vector3 angularVelocity, int direction, float strength)
    {
        var spin = Vector3.Dot(angularVelocity, forward);
        return spin > -2f && spin < 2f ? forward * (strength * direction) : Vector3.Zero;
    }

    /// <summary>Adds points to the score and the power meter; nothing after the wreck.</summary>
    public void AddScore(int points)
    {
        if (IsGameOver)
            return;
        Score += points;
        run.Powers?.CheckPower(points);
    }

    /// <summary>A ram: takes one health point unless protected, shielded or wrecked.</summary>
    /// <returns>True when it cost health.</returns>
    public bool Damage()
    {
        if (IsGameOver || protection.IsProtected || CurrentPower == Power.Shield)
            return false;
        CurrentDamage--;
        if (CurrentDamage > 0)
        {
            ShowDamage();
            protection.Protect(tuning.MaxHurtDelay);
            return true;
        }
        Wreck();
        return true;
    }

    public void SetRotationDirection(int direction) => RotateDirection = Math.Sign(direction);

    /// <summary>Shows or hides the headlights.</summary>
    public void TurnOnHeadLight(bool on) => Parts?.HeadLights.SetActive(on);

    /// <summary>Switches both booster flames.</summary>
    internal void SetBoosters(bool on)
    {
        if (Parts == null)
            return;
        foreach (var b in Parts.Boosters)
            b.Emission.Enabled = on;
    }

    /// <summary>The developer's +15 health; refused on a wrecked car, whose second wreck would pay the run again.</summary>
    public bool AddDeveloperHealth(int amount)
    {
        if (IsGameOver || !run.DeveloperTools)
            return false;
        CurrentDamage += amount;
        MaxDamage = Math.Max(MaxDamage, CurrentDamage);
        ShowDamage();
        return true;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!Enabled)
            return;
        var tag = TagOf(collision.GameObject, collision.Collider);
        if (tag == PursuitTags.AiCar)
        {
            if (IsGameOver || protection.IsProtected)
                return;
            MyCar.Rigid.Velocity = currentVelocity;
            MyCar.Rigid.AngularVelocity = Vector3.Zero;
            Damage();
        }
        else if (tag == PursuitTags.AiDestroyed)
        {
            MyCar.Rigid.Velocity = currentVelocity;
            MyCar.Rigid.AngularVelocity = Vector3.Zero;
        }
        else if (tag == PursuitTags.FoulTrigger && !IsGameOver)
            respawn.TouchFoul();
        else if (tag == PursuitTags.DanzerZone && !IsGameOver)
            respawn.TouchDanzerZone();
    }

    protected override void OnTriggerEnter(ICollider other)
    {
        if (!Enabled)
            return;
        var tag = other.GameObject.Tag;
        if (tag == PursuitTags.AiCarArea)
            currentVelocity = MyCar.Rigid.Velocity;
        if (IsGameOver)
            return;
        // The city's danger zones are trigger pools, so the car meets them here, not by contact.
        if (tag == PursuitTags.DanzerZone)
            respawn.TouchDanzerZone();
        else if (tag == PursuitTags.Health && run.Pickups?.OnHealthTaken(other.GameObject) == true)
        {
            CurrentDamage++;
            MaxDamage = Math.Max(MaxDamage, CurrentDamage);
            ShowDamage();
        }
        else if (tag == PursuitTags.Coin && run.Pickups?.OnCoinTaken(other.GameObject) == true)
            AddScore(CoinPoints);
    }

    /// <summary>Points a coin is worth.</summary>
    public const int CoinPoints = 50;

    protected override void OnDestroy() => Powers?.Leave();

    private void Wreck()
    {
        IsGameOver = true;
        CurrentDamage = 0;
        Powers.EndCurrent();
        MyCar.GasInput = 0f;
        MyCar.BrakeInput = 0f;
        MyCar.BoostInput = 0f;
        Effects?.Explosion.Play();
        SoundManager.Find(Runtime)?.PlayCarDestroyed();
        ShowDamage();
        Counters.Add(Runtime.Prefs, AchievmentKeys.TotalDrift, DriftScore);
        run.Results?.ShowGameOver(TotalSurvivedTime);
    }

    private void ShowDamage() => run.Hud?.ShowDamage(CurrentDamage, MaxDamage);

    private static string TagOf(GameObject other, ICollider collider) =>
        collider.GameObject.Tag != "Untagged" ? collider.GameObject.Tag : other.Tag;
}
