using System.Numerics;
using Skidline.Engine;
using Skidline.Engine.Physics;

namespace Skidline.Vehicle;

public sealed partial class VehicleController
{
    private const float BoostCapacity = 5f;

    /// <summary>Refills the boost reserve while the car is fast: faster while drifting.</summary>
    public void IncreaseBoost() => IncreaseBoost(Time.DeltaTime);

    private void IncreaseBoost(float dt)
    {
        if (booster < BoostCapacity && speed > 50f)
            booster += dt * (isDrifting ? 0.35f : 0.2f);
    }

    /// <summary>Spends the reserve for one step and, below 200 km/h, kicks the car forward. Callers check the reserve.</summary>
    public void Apply_Boost()
    {
        if (!isOnRoad)
            return;
        booster -= Time.DeltaTime;
        if (speed < 200f)
        {
            var forward = (chassis ?? GameObject).Transform.Forward;
            rigid.AddForce(forward * boostForce, ForceMode.Impulse);
        }
    }

    private void NitrousStep(float dt)
    {
        if (!useNOS)
            return;
        if (boostInput > 1.5f && gasInput >= 0.8f && NoS > 5f)
        {
            NoS = MathF.Max(0, NoS - NoSConsumption * dt);
            if (isOnRoad)
                Apply_Boost();
        }
        else if (NoS < 100f)
            NoS = MathF.Min(100f, NoS + NoSRegenerateRate * dt);
    }

    /// <summary>Puts the car 2 m above <paramref name="point"/>, motionless, facing the point's way.</summary>
    public void Respawn_Car(Transform point)
    {
        rigid.Stop();
        Transform.Position = point.Position + new Vector3(0, 2, 0);
        Transform.Rotation = point.Rotation;
        foreach (var wheel in allWheelColliders)
            wheel.wheelCollider.AngularVelocity = 0;
        lastHeading = float.NaN;
    }
}
