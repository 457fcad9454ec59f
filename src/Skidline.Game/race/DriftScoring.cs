namespace Skidline.Game.Race;

/// <summary>What one frame of drift scoring did.</summary>
public enum DriftStep { Idle, Drifting, Settling, Scored }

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

    /// <summary>Points of the drift scored by the last <see cref="DriftStep.Scored"/> step.</summary>
    public int LastPoints { get; private set; }

    /// <summary>Advances by one frame; a settled drift is added to <see cref="score"/>.</summary>
    public DriftStep Step(float dt, bool isDrifting, float speed)
    {
        if (isDrifting && speed > MinimumSpeed)
        {
            driftTime += dt;
            timer = 0f;
            return DriftStep.Drifting;
        }
        if (driftTime <= 0f)
            return DriftStep.Idle;
        timer += dt;
        if (timer < SettleSeconds)
            return DriftStep.Settling;
        ScorePending();
        return DriftStep.Scored;
    }

    /// <summary>Scores the pending drift at once (at the finish) and clears it; returns its points.</summary>
    public int ScorePending()
    {
        LastPoints = (int)(driftTime * driftPointPerSecond);
        score += LastPoints;
        timer = 0f;
        driftTime = 0f;
        return LastPoints;
    }
}
