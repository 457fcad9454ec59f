namespace Skidline.Vehicle;

/// <summary>Backs a driver's car off for a moment after it was stuck with the gas down.</summary>
internal sealed class AiRecovery
{
    private const float StuckSpeed = 4f / 3.6f;
    private const float StuckSeconds = 2f;
    private const float ReverseSeconds = 1.5f;

    private float stuckTimer;
    private float reverseTimer;
    private float reverseSteer;

    /// <summary>True while backing off: the inputs are set for this step.</summary>
    public bool Recovering(VehicleController car, float dt)
    {
        if (reverseTimer > 0)
        {
            reverseTimer -= dt;
            car.GasInput = 0;
            car.BrakeInput = 1;
            car.SteerInput = reverseSteer;
            return true;
        }
        if (car.GasInput > 0.5f && MathF.Abs(car.ForwardSpeed) < StuckSpeed)
            stuckTimer += dt;
        else
            stuckTimer = 0;
        if (stuckTimer < StuckSeconds)
            return false;
        stuckTimer = 0;
        reverseTimer = ReverseSeconds;
        reverseSteer = -car.SteerInput;
        return true;
    }
}
