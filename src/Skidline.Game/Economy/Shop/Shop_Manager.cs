using System.Globalization;

using Skidline.Engine;
using Skidline.Game.Data.Shop;
using Skidline.Game.Frontend;
using Skidline.Game.Profile;

namespace Skidline.Game.Economy.Shop;

/// <summary>The shop: coin packs and experience boosters for diamonds, and free coins, a free diamond and the surprise box paid by advertisements.</summary>
/// <remarks>
/// Balances are read from the store at every spend and payout, never kept from the last refresh:
/// something else may have paid or spent in between.
/// </remarks>
public sealed class Shop_Manager : IShopRewards
{
    private const int FreeOffersTab = 0;
    private const string CoinsCaption = " COINS";
    private const string XpCaption = " XP";

    private readonly Runtime runtime;
    private readonly ShopView view;
    private readonly ShopData data;
    private readonly ProfileManager profile;
    private readonly Action showCoinsDiamonds;
    private readonly GameObject mainScreen;

    /// <param name="showCoinsDiamonds">The menu's refresh of every currency text, run after each change.</param>
    /// <param name="mainScreen">The screen the shop opens from, hidden while it is open so that nothing of it shows through.</param>
    public Shop_Manager(Runtime runtime, ShopView view, ShopData data, ProfileManager profile, Action showCoinsDiamonds, GameObject mainScreen)
    {
        this.runtime = runtime;
        this.view = view;
        this.data = data;
        this.profile = profile;
        this.showCoinsDiamonds = showCoinsDiamonds;
        this.mainScreen = mainScreen;
        FillItems(view.CoinPacks, data.CoinPacks, data.CoinPackPrices, CoinsCaption, BuyCoinPack);
        FillItems(view.XpBoosters, data.XpBoosters, data.XpBoosterPrices, XpCaption, BuyXpBooster);
        view.FreeOffers.FreeCoinsAmount.Value = Number(data.FreeCoins);
        view.FreeOffers.FreeDiamondAmount.Value = Number(data.FreeDiamonds);
        view.FreeOffers.BoxCoins.Value = Number(data.SurpriseBoxCoins);
        view.FreeOffers.BoxDiamonds.Value = Number(data.SurpriseBoxDiamonds);
        for (var i = 0; i < view.Tabs.Count; i++)
        {
            var tab = i;
            view.Tabs[i].Button.OnClick.AddListener(() => OnClickTab(tab));
        }
        view.Close.OnClick.AddListener(OnClickBack);
        view.FreeOffers.FreeCoins.OnClick.AddListener(() => ShowRewarded(RewardType.FreeCash));
        view.FreeOffers.FreeDiamond.OnClick.AddListener(() => ShowRewarded(RewardType.FreeToken));
        view.FreeOffers.SurpriseBox.OnClick.AddListener(() => ShowRewarded(RewardType.SurpriseBox));
        var ads = GameContext.Of(runtime).AdController;
        ads?.SetShopManagerReward(this);
        // Without an advertising controller no video can pay: the offers show as out of reach.
        view.FreeOffers.FreeCoins.Interactable = view.FreeOffers.FreeDiamond.Interactable = view.FreeOffers.SurpriseBox.Interactable = ads != null;
    }

    public bool IsLive => !view.Canvas.IsDestroyed;

    /// <summary>Opens the shop on its free offers.</summary>
    public void Open()
    {
        mainScreen.SetActive(false);
        OnClickTab(FreeOffersTab);
    }

    public void GetFreeCashReward()
    {
        Balances.EarnCoins(runtime.Prefs, data.FreeCoins);
        ShowData();
    }

    public void GetFreeTokenReward()
    {
        Balances.EarnDiamonds(runtime.Prefs, data.FreeDiamonds);
        ShowData();
    }

    public void UpdateSurpriseBox()
    {
        var watched = BoxAdsWatched() + 1;
        if (watched == data.SurpriseBoxAds)
        {
            if (runtime.Random.Range(0, 2) == 1)
                Balances.EarnDiamonds(runtime.Prefs, data.SurpriseBoxDiamonds);
            else
                Balances.EarnCoins(runtime.Prefs, data.SurpriseBoxCoins);
            ShowData();
            watched = 0;
        }
        runtime.Prefs.SetInt(PrefKeys.SurpriseBoxAddsRemaining, watched);
        ShowBoxProgress(watched);
    }

    private void OnClickTab(int index)
    {
        Click();
        view.Canvas.SetActive(true);
        for (var i = 0; i < view.Tabs.Count; i++)
        {
            view.Tabs[i].Panel.SetActive(i == index);
            view.Tabs[i].Highlight.SetActive(i == index);
        }
        ShowData();
        if (index == FreeOffersTab)
            ShowBoxProgress(BoxAdsWatched());
    }

    private void OnClickBack()
    {
        Click();
        view.Canvas.SetActive(false);
        mainScreen.SetActive(true);
    }

    private void BuyCoinPack(int index)
    {
        Click();
        if (!Balances.SpendDiamonds(runtime.Prefs, data.CoinPackPrices[index]))
            return;
        Balances.EarnCoins(runtime.Prefs, data.CoinPacks[index]);
        ShowData();
    }

    private void BuyXpBooster(int index)
    {
        Click();
        if (!Balances.SpendDiamonds(runtime.Prefs, data.XpBoosterPrices[index]))
            return;
        Balances.EarnExperience(runtime.Prefs, data.XpBoosters[index]);
        profile.ShowData();
        ShowData();
    }

    /// <summary>The stored count, brought back into 0 to one short of a box: a count outside it would never pay again.</summary>
    private int BoxAdsWatched() => Math.Clamp(runtime.Prefs.GetInt(PrefKeys.SurpriseBoxAddsRemaining), 0, data.SurpriseBoxAds - 1);

    private void ShowBoxProgress(int watched)
    {
        view.FreeOffers.BoxProgress.Value = Number(watched) + "/" + Number(data.SurpriseBoxAds);
        view.FreeOffers.BoxBar.FillAmount = (float)watched / data.SurpriseBoxAds;
    }

    // The shop's own balances are among the menu's currency bars.
    private void ShowData()
    {
        var diamonds = runtime.Prefs.GetInt(PrefKeys.Diomand);
        ShowPrices(view.CoinPacks, data.CoinPackPrices, diamonds);
        ShowPrices(view.XpBoosters, data.XpBoosterPrices, diamonds);
        showCoinsDiamonds();
    }

    private static void ShowPrices(IReadOnlyList<ShopItem> items, IReadOnlyList<int> prices, int diamonds)
    {
        for (var i = 0; i < items.Count; i++)
            items[i].PriceFace.Sprite = diamonds >= prices[i] ? items[i].Affordable : items[i].TooDear;
    }

    private void ShowRewarded(RewardType type)
    {
        Click();
        GameContext.Of(runtime).AdController?.ShowRewardedAd(type);
    }

    private static void FillItems(IReadOnlyList<ShopItem> items, IReadOnlyList<int> amounts, IReadOnlyList<int> prices, string caption,
        Action<int> buy)
    {
        for (var i = 0; i < items.Count; i++)
        {
            var index = i;
            items[i].Amount.Value = Number(amounts[i]);
            items[i].Price.Value = Number(prices[i]);
            items[i].Buy.Label = Number(amounts[i]) + caption;
            items[i].Buy.OnClick.AddListener(() => buy(index));
        }
    }

    private void Click() => SoundManager.Find(runtime)?.PlayButtonClick();

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
