namespace Skidline.Game.Pursuit.Car;

/// <summary>Times a chain of drifts and banks it once the car has stopped drifting for two seconds.</summary>
/// <remarks>A pause shorter than that keeps the chain going; a chain of a second or less earns nothing.</remarks>
public sealed class DriftChain
{
    public const float MinimumSpeed = 50f;
    public const float StopDelay = 2f;
    public const float ShortestPaid = 1f;
    private const float RoundingSlack = 1e-3f;

    /// <summary>Length of the current chain in seconds.</summary>
    public float DriftTime { get; private set; }

    /// <summary>Time since the car stopped drifting.</summary>
    public float StopDelayTimer { get; private set; }

    /// <summary>Advances one frame; returns the points of a chain banked this frame, else 0.</summary>
    public int Step(float dt, bool isDrifting, float speed, int pointsPerSecond)
    {
        if (isDrifting && speed > MinimumSpeed)
        {
            StopDelayTimer = 0f;
            DriftTime += dt;
            return 0;
        }
        if (DriftTime <= 0f)
            return 0;
        StopDelayTimer += dt;
        if (StopDelayTimer < StopDelay)
            return 0;
        // Frame times summed in floats fall a hair short (90 frames of 1/60 s make 1.4999999 s): do not lose a point to that.
        var points = DriftTime > ShortestPaid ? (int)(DriftTime * pointsPerSecond + RoundingSlack) : 0;
        DriftTime = 0f;
        return points;
    }
}
