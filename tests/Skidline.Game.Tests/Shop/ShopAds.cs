using Skidline.Engine;
using Skidline.Game.Economy;
using Skidline.Game.Platform;

namespace Skidline.Game.Tests.Shop;

/// <summary>An advertising controller whose every rewarded video is watched to the end at once, paying the registered shop.</summary>
internal sealed class ShopAds : IAdController
{
    /// <summary>The shop as it registered itself; a newer shop replaces it.</summary>
    public IShopRewards? Shop { get; private set; }

    public List<RewardType> Requested { get; } = new();

    public void ShowInterstitialAd() { }

    public void ShowRewardedAd(RewardType type)
    {
        Requested.Add(type);
        if (Shop is not { IsLive: true } shop)
            return;
        switch (type)
        {
            case RewardType.FreeCash: shop.GetFreeCashReward(); break;
            case RewardType.FreeToken: shop.GetFreeTokenReward(); break;
            case RewardType.SurpriseBox: shop.UpdateSurpriseBox(); break;
        }
    }

    public void SetAllCanvases(GameObject root) { }
    public void SetAchievmentReward(IAchievmentReward row) { }
    public void SetShopManagerReward(IShopRewards shop) => Shop = shop;
}
