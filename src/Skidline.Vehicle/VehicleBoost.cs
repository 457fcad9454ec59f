using Skidline.Engine.Physics;

namespace Skidline.Vehicle;

/// <summary>A car's boost reserve, filled by fast driving and spent in forward kicks, and its nitrous.</summary>
internal sealed class VehicleBoost
{
    private const float BoostCapacity = 5f;
    private const int BoostForce = 250;
    private const float NoSConsumption = 25f;
    private const float NoSRegenerateRate = 10f;

    private readonly VehicleController car;

    /// <summary>Nitrous: on when the tuning says so; the amount runs 0–100.</summary>
    private bool useNos;
    private float nos = 100f;

    public VehicleBoost(VehicleController car) => this.car = car;

    /// <summary>The reserve, seconds of boost.</summary>
    public float Reserve { get; set; }

    public void TakeNitrous(bool on) => useNos = on;

    /// <summary>Fills the reserve when not boosting, drains it while boosting, and ends the boost once it is empty.</summary>
    public void ReserveStep(float dt)
    {
        if (car.BoostInput < 2.5f)
            IncreaseBoost(dt);
        else if (Reserve > 0)
            Reserve -= dt;
        else
            car.BoostInput = 1f;
    }

    /// <summary>Refills the boost reserve while the car is fast: faster while drifting.</summary>
    private void IncreaseBoost(float dt)
    {
        if (Reserve < BoostCapacity && car.Speed > 50f)
            Reserve += dt * (car.IsDrifting ? 0.35f : 0.2f);
    }

    /// <summary>Spends the reserve for one step and, below 200 km/h, kicks the car forward. Callers check the reserve.</summary>
    public void Apply(float dt)
    {
        if (!car.IsOnRoad)
            return;
        Reserve -= dt;
        if (car.Speed < 200f)
        {
            var forward = (car.Chassis ?? car.GameObject).Transform.Forward;
            car.Rigid.AddForce(forward * BoostForce, ForceMode.Impulse);
        }
    }

    public void NitrousStep(float dt)
    {
        if (!useNos)
            return;
        if (car.BoostInput > 1.5f && car.GasInput >= 0.8f && nos > 5f)
        {
            nos = MathF.Max(0, nos - NoSConsumption * dt);
            if (car.IsOnRoad)
                Apply(dt);
        }
        else if (nos < 100f)
            nos = MathF.Min(100f, nos + NoSRegenerateRate * dt);
    }
}
