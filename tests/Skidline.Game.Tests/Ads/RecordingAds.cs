using Skidline.Engine;
using Skidline.Game.Economy;
using Skidline.Game.Platform;
using Skidline.Game.Race.Hud;

namespace Skidline.Game.Tests.Ads;

/// <summary>An advertising controller that keeps what the game asks of it; a rewarded video pays through <see cref="Watched"/> when one is set.</summary>
internal sealed class RecordingAds : IAdController
{
    public int Interstitials { get; private set; }
    public List<RewardType> Rewarded { get; } = new();

    /// <summary>Every canvas root the menu has handed over, oldest first.</summary>
    public List<GameObject> Roots { get; } = new();

    /// <summary>Called as each rewarded video is watched to the end.</summary>
    public Action<RewardType>? Watched { get; set; }

    public void ShowInterstitialAd() => Interstitials++;

    public void ShowRewardedAd(RewardType type)
    {
        Rewarded.Add(type);
        Watched?.Invoke(type);
    }

    public void SetAllCanvases(GameObject root) => Roots.Add(root);
    public void SetAchievmentReward(IAchievmentReward row) { }
    public void SetShopManagerReward(IShopRewards shop) { }

    /// <summary>A watched video pays the race HUD's triple offer, as the triple reward's does.</summary>
    public static Action<RewardType> PaysTriple(Runtime runtime) => _ => runtime.FindObjectOfType<Racing_UIManager>()!.ShowTripleReward();
}
