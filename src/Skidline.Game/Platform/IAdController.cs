using Skidline.Engine;
using Skidline.Game.Economy;

namespace Skidline.Game.Platform;

/// <summary>
/// What the game asks of the advertising controller. Until one is installed every caller skips
/// its advertisement: no interstitial is shown and no rewarded video pays.
/// </summary>
public interface IAdController
{
    void ShowInterstitialAd();

    /// <summary>Shows a rewarded video; when it pays out the screen of <paramref name="type"/> is called back.</summary>
    void ShowRewardedAd(RewardType type);

    /// <summary>The root of the menu's canvases, hidden while an advertisement covers the screen.</summary>
    void SetAllCanvases(GameObject root);

    /// <summary>The row the next rewarded video of type Achievment pays.</summary>
    void SetAchievmentReward(IAchievmentReward row);

    /// <summary>The shop the free offers pay; the shop registers itself when it is created.</summary>
    void SetShopManagerReward(IShopRewards shop);
}
