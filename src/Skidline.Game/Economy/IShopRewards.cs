namespace Skidline.Game.Economy;

/// <summary>The shop's three payouts of a rewarded advertisement; paid only while the shop still exists.</summary>
public interface IShopRewards
{
    /// <summary>False once the shop's scene is gone: a late payout is then dropped.</summary>
    bool IsLive { get; }

    void GetFreeCashReward();
    void GetFreeTokenReward();

    /// <summary>One more advertisement toward the surprise box; the fifth pays it.</summary>
    void UpdateSurpriseBox();
}
