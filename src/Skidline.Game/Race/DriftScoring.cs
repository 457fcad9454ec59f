namespace Skidline.Game.Race;

/// <summary>What one frame of drift scoring did.</summary>
public enum DriftStep { Idle, Drifting, Settling, Scored }

/// <summary>Times a drift while it lasts and scores it once it has settled.</summary>
/// <remarks>
/// The car must have stopped drifting for a second, so a short loss of grip inside a drift does not
/// split it in two.
/// </remarks>
public sealed class DriftScoring
{
    public const float MinimumSpeed = 50f;
    public const float SettleSeconds = 1f;

    /// <summary>Seconds since the current drift stopped.</summary>
    public float Timer { get; private set; }

    /// <summary>Length of the pending drift; 0 when none is pending.</summary>
    public float DriftTime { get; private set; }

    public int DriftPointPerSecond { get; set; } = 25;
    public int Score { get; private set; }

    /// <summary>Points of the drift scored by the last <see cref="DriftStep.Scored"/> step.</summary>
    public int LastPoints { get; private set; }

    /// <summary>Advances by one frame; a settled drift is added to <see cref="Score"/>.</summary>
    public DriftStep Step(float dt, bool isDrifting, float speed)
    {
        if (isDrifting && speed > MinimumSpeed)
        {
            DriftTime += dt;
            Timer = 0f;
            return DriftStep.Drifting;
        }
        if (DriftTime <= 0f)
            return DriftStep.Idle;
        Timer += dt;
        if (Timer < SettleSeconds)
            return DriftStep.Settling;
        ScorePending();
        return DriftStep.Scored;
    }

    /// <summary>Scores the pending drift at once (at the finish) and clears it; returns its points.</summary>
    public int ScorePending()
    {
        LastPoints = (int)(DriftTime * DriftPointPerSecond);
        Score += LastPoints;
        Timer = 0f;
        DriftTime = 0f;
        return LastPoints;
    }
}
