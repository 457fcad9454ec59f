using System.Numerics;

using Skidline.Engine.Physics;
using Skidline.Engine;

namespace Skidline.Vehicle;

public sealed partial class VehicleController
{
    private const float BoostCapacity = 5f;

    /// <summary>Refills the boost reserve while the car is fast: faster while drifting.</summary>
    private void IncreaseBoost(float dt)
    {
        if (Booster < BoostCapacity && Speed > 50f)
            Booster += dt * (IsDrifting ? 0.35f : 0.2f);
    }

    /// <summary>Spends the reserve for one step and, below 200 km/h, kicks the car forward. Callers check the reserve.</summary>
    public void ApplyBoost()
    {
        if (!IsOnRoad)
            return;
        Booster -= Time.DeltaTime;
        if (Speed < 200f)
        {
            var forward = (Chassis ?? GameObject).Transform.Forward;
            Rigid.AddForce(forward * BoostForce, ForceMode.Impulse);
        }
    }

    private void NitrousStep(float dt)
    {
        if (!useNos)
            return;
        if (BoostInput > 1.5f && GasInput >= 0.8f && nos > 5f)
        {
            nos = MathF.Max(0, nos - NoSConsumption * dt);
            if (IsOnRoad)
                ApplyBoost();
        }
        else if (nos < 100f)
            nos = MathF.Min(100f, nos + NoSRegenerateRate * dt);
    }

    /// <summary>Puts the car 2 m above <paramref name="point"/>, motionless, facing the point's way.</summary>
    public void RespawnCar(Transform point)
    {
        Rigid.Stop();
        Transform.Position = point.Position + new Vector3(0, 2, 0);
        Transform.Rotation = point.Rotation;
        foreach (var wheel in AllWheelColliders)
            wheel.WheelCollider.AngularVelocity = 0;
        lastHeading = float.NaN;
    }
}
