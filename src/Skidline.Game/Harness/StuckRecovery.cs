using Skidline.Vehicle;

namespace Skidline.Game.Harness;

/// <summary>
/// An autopilot's way out of a wall: after some seconds of gas without moving, it backs out for a
/// moment, steering away from where it wanted to go.
/// </summary>
public sealed class StuckRecovery(float stuckSpeed, float stuckSeconds, float reverseSeconds)
{
    private float stuckTimer, reverseTimer;

    /// <summary>The side to steer while backing out: −1 left, +1 right.</summary>
    public int ReverseSide { get; private set; }

    /// <summary>One frame; true while the car should back out. <paramref name="angle"/> is the aim's bearing in degrees.</summary>
    public bool Recovering(VehicleController car, bool gasHeld, float angle, float dt)
    {
        if (reverseTimer > 0f)
        {
            reverseTimer -= dt;
            return true;
        }
        stuckTimer = gasHeld && MathF.Abs(car.ForwardSpeed) < stuckSpeed ? stuckTimer + dt : 0f;
        if (stuckTimer < stuckSeconds)
            return false;
        stuckTimer = 0f;
        reverseTimer = reverseSeconds;
        ReverseSide = angle > 0f ? -1 : 1;
        return true;
    }
}
