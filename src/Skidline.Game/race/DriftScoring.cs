namespace Skidline.Game.Race;

/// <summary>
/// Times a drift while it lasts and scores it once the car has stopped drifting for a second,
/// so a short loss of grip inside a drift does not split it in two.
/// </summary>
public sealed class DriftScoring
{
    public const float MinimumSpeed = 50f;
    public const float SettleSeconds = 1f;

    /// <summary>Seconds since the current drift stopped.</summary>
    public float timer;

    /// <summary>Length of the pending drift; 0 when none is pending.</summary>
    public float driftTime;

    public int driftPointPerSecond = 25;
    public int score;

    /// <summary>Points the pending drift is worth now.</summary>
    public int PendingPoints => (int)(driftTime * driftPointPerSecond);

    /// <summary>Advances by one frame; returns the points scored this frame, or 0.</summary>
    public int Step(float dt, bool isDrifting, float speed)
    {
        if (isDrifting && speed > MinimumSpeed)
        {
            driftTime += dt;
            timer = 0f;
            return 0;
        }
        if (driftTime <= 0f)
            return 0;
        timer += dt;
        if (timer < SettleSeconds)
            return 0;
        return ScorePending();
    }

    /// <summary>Scores the pending drift at once (at the finish) and clears it.</summary>
    public int ScorePending()
    {
        var points = PendingPoints;
        score += points;
        timer = 0f;
        driftTime = 0f;
        return points;
    }
}
