namespace Skidline.Game.Economy;

/// <summary>An achievement row that asked for a double reward; it is paid only while it still exists.</summary>
public interface IAchievmentReward
{
    /// <summary>False once the row's scene is gone: a late payout is then dropped.</summary>
    bool IsLive { get; }

    /// <summary>Pays twice the bonus, unless the row was claimed meanwhile.</summary>
    void GetReward();
}
