using System.Numerics;

using Skidline.Engine.Physics;
using Skidline.Engine.Render;
using Skidline.Engine;
using Skidline.Game.Data.Police;
using Skidline.Game.Frontend;
using Skidline.Vehicle;
using Skidline.Game.Pursuit.Run;

namespace Skidline.Game.Pursuit.Cops;

/// <summary>
/// A police car of the pool: follow handling and braking close to the player, the move back near
/// the player when it has fallen behind, the hits it takes, and its wreck with the return to the
/// pool two seconds later.
/// </summary>
/// <remarks>The two wreck steps count down on scaled time here, so a wreck schedules nothing.</remarks>
public sealed class AiCar_Manager : Component
{
    private float timeStep;
    private float tagCountdown = -1;
    private float resetCountdown = -1;
    private bool canSetFollowProperty = true;

    public required SpawnController SpawnController { get; init; }
    public required PoliceChaseData Tuning { get; init; }
    public required VehicleController MyCar { get; init; }
    public required AiDriver MyAI { get; init; }
    public required Rigidbody Rb { get; init; }
    public required StreetChase Chase { get; init; }

    /// <summary>The cop's own explosion, kept with the pool and played where it is wrecked.</summary>
    public required ParticleSystem Explotion { get; init; }

    /// <summary>Hits left; back to <see cref="PoliceChaseData.MaxDamage"/> each time the cop comes into play.</summary>
    public float CurrentDamage { get; private set; }

    /// <summary>Beyond this the cop is moved back near the player; the pool sets it from its spawn distance.</summary>
    public int MaxRange { get; set; } = 100;

    /// <summary>The last whole-metre distance to the player's car.</summary>
    public int Distance { get; private set; }

    public bool IsWrecked { get; private set; }

    /// <summary>The player's car, taken from the spawner when the cop first comes into play.</summary>
    private Transform PlayerCar { get; set; } = null!;

    protected override void OnEnable()
    {
        CurrentDamage = Tuning.MaxDamage;
        MyCar.CanControl = true;
        MyAI.SetDriving(true);
        IsWrecked = false;
    }

    protected override void OnStart()
    {
        PlayerCar = SpawnController.PlayerCar;
        Chase.Follow(PlayerCar);
        MyCar.ABS = true;
        MyCar.ESP = true;
        MyCar.TCS = true;
        SetDriftStrength(Tuning.DriftStrength);
        SetAcceleration(Tuning.AccelerationStrength);
        MyCar.MaxSpeed = Tuning.MaxSpeed;
    }

    protected override void OnUpdate()
    {
        if (IsWrecked)
        {
            WreckStep(Time.DeltaTime);
            return;
        }
        DistanceCheck(Time.DeltaTime);
        FollowStep();
    }

    public void SetDriftStrength(float value)
    {
        foreach (var wheel in MyCar.AllWheelColliders)
            wheel.ChangeDriftStrength(value);
    }

    public void SetAcceleration(float value)
    {
        foreach (var wheel in MyCar.AllWheelColliders)
            wheel.ChangeForwardStrength(value);
    }

    /// <summary>One hit by a drone: the ram rule.</summary>
    public void DronDamage() => TakeHit();

    /// <summary>Wrecks the cop, once per life: explosion, no control, a light body thrown about, and the return to the pool later.</summary>
    public void DestroyCar()
    {
        if (IsWrecked)
            return;
        tagCountdown = Tuning.WreckTagDelay;
        resetCountdown = Tuning.WreckClearDelay;
        MyCar.CanControl = false;
        MyAI.SetDriving(false);
        Rb.Mass = Tuning.LightMass;
        IsWrecked = true;
        SpawnController.CountWreck();
        Explotion.Transform.SetParent(Transform, false);
        Explotion.Transform.LocalPosition = Vector3.Zero;
        Explotion.Play();
        SoundManager.Find(Runtime)?.PlayCarDestroyed();
        var random = Runtime.Random;
        Rb.AddForce(Vector3.UnitY * random.Range(-Tuning.WreckLift, Tuning.WreckLift), ForceMode.Impulse);
        Rb.AddTorque((Transform.Right + 0.5f * Transform.Forward) * random.Range(-Tuning.WreckSpin, Tuning.WreckSpin), ForceMode.Impulse);
    }

    private void TakeHit()
    {
        CurrentDamage -= 1;
        if (CurrentDamage <= 0)
            DestroyCar();
    }

    private void WreckStep(float dt)
    {
        if (tagCountdown >= 0 && (tagCountdown -= dt) < 0)
            GameObject.Tag = PursuitTags.AiDestroyed;
        if (resetCountdown >= 0 && (resetCountdown -= dt) < 0)
            ReturnToPool();
    }

    private void ReturnToPool()
    {
        GameObject.Tag = PursuitTags.AiCar;
        Rb.Mass = Tuning.HeavyMass;
        Rb.Stop();
        canSetFollowProperty = true;
        // The explosion stays where the wreck was and burns out there.
        Explotion.Transform.SetParent(Transform.Parent, true);
        SpawnController.IsAICarDestroy(true, this);
        GameObject.SetActive(false);
    }

    private void DistanceCheck(float dt)
    {
        timeStep += dt;
        if (timeStep < 1)
            return;
        timeStep = 0;
        Distance = (int)Vector3.Distance(Transform.Position, PlayerCar.Position);
        if (Distance > MaxRange && SpawnController.TryGetPlaceWithin(MaxRange, out var place))
        {
            Rb.Stop();
            SpawnController.PutAt(this, place);
            canSetFollowProperty = true;
        }
    }

    private void FollowStep()
    {
        Distance = (int)Vector3.Distance(Transform.Position, PlayerCar.Position);
        if (Distance < Tuning.MinDistanceToFollow)
        {
            if (canSetFollowProperty)
            {
                SetDriftStrength(Tuning.FollowDrift);
                MyCar.MaxSpeed = Tuning.FollowSpeed;
                canSetFollowProperty = false;
            }
            if (Distance < Tuning.MinDistanceToSlowDown && MyCar.Speed > Tuning.SlowDownAbove)
                Rb.AddForce(-Transform.Forward * Tuning.SlowDownForce, ForceMode.Acceleration);
        }
        else if (!canSetFollowProperty)
        {
            SetDriftStrength(Tuning.DriftStrength);
            MyCar.MaxSpeed = Tuning.MaxSpeed;
            canSetFollowProperty = true;
        }
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (IsWrecked)
            return;
        var other = collision.GameObject;
        if (other.Layer == PursuitTags.CarLayer || collision.Collider.GameObject.Layer == PursuitTags.CarLayer || other.CompareTag(PursuitTags.AiCar))
            TakeHit();
        else if (other.CompareTag(PursuitTags.SpikeBall))
        {
            DestroyCar();
            Rb.AddForce(Vector3.UnitY * Tuning.SpikeLift, ForceMode.Impulse);
            other.SetActive(false);
        }
    }

    protected override void OnTriggerEnter(ICollider other)
    {
        if (other.GameObject.CompareTag(PursuitTags.DanzerZone))
            DestroyCar();
    }
}
