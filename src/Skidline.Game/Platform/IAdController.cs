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
}
