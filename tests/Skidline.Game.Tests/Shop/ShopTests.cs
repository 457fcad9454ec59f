/*
 * Plays the shop through the real menu: a test seeds the stored balances, presses buttons by their
 * captions, and compares the stored values, the achievement counters and the labels on screen.
 * OpenShop is the usual way in; it replaces the fixture with one holding the wanted balances and
 * installs the ShopAds controller before the menu opens. A rewarded offer then runs from the
 * button to ShopAds and straight back into the shop that registered with it, so payouts are
 * visible as soon as the press returns. Prices and amounts mostly come from the game's content, so
 * the expected sums follow when that data changes.
 */
using Skidline.Engine.UI;
using Skidline.Game.Economy;
using Skidline.Game.Profile;
using Skidline.Game.Tests.Menu;

namespace Skidline.Game.Tests.Shop;

public sealed class ShopTests : IDisposable
{
    /// <summary>
    /// Not readonly, because OpenShop swaps it. This first fixture still serves tests that need
    /// prices from Content to choose the balances they pass to OpenShop.
    /// </summary>
    private MenuFixture game = new(firstRun: false);
    /// <summary>
    /// Held by the test and not by the fixture, so it can be inspected after the menu is rebuilt
    /// and a newer shop has registered.
    /// </summary>
    private readonly ShopAds ads = new();

    public void Dispose() => game.Dispose();

    /// <summary>A returning player with these balances opens the shop from the main screen.</summary>
    private void OpenShop(int diamonds = 0, int coins = 1500, int experience = 0, int? boxAds = null, bool withAds = true)
    {
        // The field is about to lose its reference to the old fixture, and the Dispose that ends
        // the test reaches just the current one.
        game.Dispose();
        game = new MenuFixture(s =>
        {
            s.Set(PrefKeys.Diomand, diamonds).Set(PrefKeys.TotalCoin, coins).Set(PrefKeys.CurrentExperiencLevel, experience);
            // Null leaves the key unset, as for a player who has not watched a box advertisement;
            // that differs from storing 0.
            if (boxAds is { } watched)
                s.Set(PrefKeys.SurpriseBoxAddsRemaining, watched);
        }, firstRun: false);
        // Has to precede OpenMenu, so that the controller is in place when the shop registers
        // itself for payouts.
        if (withAds)
            GameContext.Of(game.Runtime).AdController = ads;
        game.OpenMenu();
        game.Press("SHOP");
    }

    private int Counter(AchievmentKeys key) => game.Pref(PrefKeys.Counter(key));

    /// <summary>Every counter but play time, which runs on by itself.</summary>
    private int[] Counters()
    {
        // Values follow the order of the enum, so two snapshots can be compared position by
        // position.
        var all = Enum.GetValues<AchievmentKeys>();
        var values = new List<int>();
        foreach (var key in all)
            if (key != AchievmentKeys.TotalTimePlayed)
                values.Add(Counter(key));
        return values.ToArray();
    }

    private (string Diamonds, string Coins) ShopBalances() => (game.Text("Shop/Currency/Diamonds/Value"), game.Text("Shop/Currency/Coins/Value"));

    private (string Diamonds, string Coins) MainBalances() => (game.Text("MainScreen/Currency/Diamonds/Value"), game.Text("MainScreen/Currency/Coins/Value"));

    [Theory]
    [InlineData(0, 23)]
    [InlineData(1, 10)]
    [InlineData(3, 40)]
    public void ACoinPackTakesItsPriceAndPaysItsCoins(int pack, int diamonds)
    {
        OpenShop(diamonds);
        game.Press("COINS");
        var coins = game.Content.Shop.CoinPacks[pack];
        var price = game.Content.Shop.CoinPackPrices[pack];
        // Cards are numbered from 1 in the object path while the content lists start at 0, so pack
        // 0 is Pack1.
        Assert.Equal(price.ToString(), game.Text($"Shop/Coins/Pack{pack + 1}/Price/Value"));
        Assert.Equal(coins.ToString(), game.Text($"Shop/Coins/Pack{pack + 1}/Amount"));

        game.Press(coins + " COINS");

        Assert.Equal((diamonds - price, 1500 + coins), (game.Pref(PrefKeys.Diomand), game.Pref(PrefKeys.TotalCoin)));
        // Bought coins count as earned cash and the price as diamonds spent, while experience
        // stays untouched.
        Assert.Equal((price, coins, 0), (Counter(AchievmentKeys.TotalTokenSpend), Counter(AchievmentKeys.TotalEarnedCash),
            Counter(AchievmentKeys.TotalExperienceEarned)));
        var shown = ((diamonds - price).ToString(), (1500 + coins).ToString());
        Assert.Equal(shown, ShopBalances());
        // The main screen is hidden behind the shop at this point, yet its labels must already
        // carry the new balances.
        Assert.Equal(shown, MainBalances());
    }

    [Fact]
    public void APackPricedAtTheWholeBalanceLeavesNoDiamonds()
    {
        var last = game.Content.Shop.CoinPacks.Count - 1;
        // The boundary case: a balance equal to the price is enough, and the purchase ends at
        // exactly 0.
        OpenShop(diamonds: game.Content.Shop.CoinPackPrices[last]);
        game.Press("COINS");
        game.Press(game.Content.Shop.CoinPacks[last] + " COINS");
        Assert.Equal(0, game.Pref(PrefKeys.Diomand));
        Assert.Equal("0", ShopBalances().Diamonds);
    }

    [Fact]
    public void ABoosterRaisesExperienceAndThePlayerLevelButNotTheCoinsEarned()
    {
        var shop = game.Content.Shop;
        OpenShop(diamonds: 30, experience: 400);
        Assert.Equal("0", game.Text("MainScreen/PlayerLevel/Value"));
        game.Press("XP BOOSTERS");
        Assert.Equal(shop.XpBoosterPrices[1].ToString(), game.Text("Shop/XpBoosters/Booster2/Price/Value"));

        game.Press(shop.XpBoosters[1] + " XP");

        var experience = 400 + shop.XpBoosters[1];
        Assert.Equal((30 - shop.XpBoosterPrices[1], 1500, experience),
            (game.Pref(PrefKeys.Diomand), game.Pref(PrefKeys.TotalCoin), game.Pref(PrefKeys.CurrentExperiencLevel)));
        Assert.Equal((shop.XpBoosterPrices[1], shop.XpBoosters[1], 0), (Counter(AchievmentKeys.TotalTokenSpend),
            Counter(AchievmentKeys.TotalExperienceEarned), Counter(AchievmentKeys.TotalEarnedCash)));
        var level = ExperienceLevels.LevelIndex(game.Content.Menu.ExperienceThresholds, experience);
        // Guards the test itself: if the booster crossed no threshold, the level checks below
        // would compare 0 with 0 and prove nothing.
        Assert.True(level > 0);
        Assert.Equal(level, game.Pref(PrefKeys.CurrentLevel));
        Assert.Equal(level.ToString(), game.Text("MainScreen/PlayerLevel/Value"));
    }

    [Theory]
    [InlineData("COINS", "Coins/Pack")]
    [InlineData("XP BOOSTERS", "XpBoosters/Booster")]
    public void PricesTheDiamondsDoNotCoverLookOutOfReachAndFollowTheBalance(string tab, string card)
    {
        var shop = game.Content.Shop;
        var (amounts, prices, caption) = tab == "COINS" ? (shop.CoinPacks, shop.CoinPackPrices, " COINS") : (shop.XpBoosters, shop.XpBoosterPrices, " XP");
        // A balance equal to the second price keeps that item within reach, as the comparison is
        // strictly greater. Buying the first item then lowers the balance, which can push further
        // prices out of reach.
        OpenShop(diamonds: prices[1]);
        game.Press(tab);
        // Reads the sprites afresh on each call, so the same function serves before and after the
        // purchase.
        bool[] TooDear() => Enumerable.Range(1, prices.Count)
            .Select(n => game.Get($"Shop/{card}{n}/Price").GetComponent<Image>()!.Sprite!.Name == "price-too-dear").ToArray();
        Assert.Equal(prices.Select(p => p > prices[1]), TooDear());

        game.Press(amounts[0] + caption);
        var left = prices[1] - prices[0];
        Assert.Equal(prices.Select(p => p > left), TooDear());
        // Both kinds of price must be present after the purchase; otherwise a shop that drew them
        // all alike could pass.
        Assert.Contains(true, TooDear());
        Assert.Contains(false, TooDear());
    }

    [Theory]
    [InlineData("COINS", 1, " COINS")]
    [InlineData("XP BOOSTERS", 3, " XP")]
    public void TooFewDiamondsBuyNothingAndShowNothing(string tab, int item, string caption)
    {
        var shop = game.Content.Shop;
        var (amounts, prices) = tab == "COINS" ? (shop.CoinPacks, shop.CoinPackPrices) : (shop.XpBoosters, shop.XpBoosterPrices);
        // One diamond short of the price, the closest balance that must still be refused.
        OpenShop(diamonds: prices[item] - 1, experience: 100);
        game.Press(tab);
        game.Press(amounts[item] + caption);

        Assert.Equal((prices[item] - 1, 1500, 100),
            (game.Pref(PrefKeys.Diomand), game.Pref(PrefKeys.TotalCoin), game.Pref(PrefKeys.CurrentExperiencLevel)));
        Assert.All(Counters(), c => Assert.Equal(0, c));
        Assert.Equal(((prices[item] - 1).ToString(), "1500"), ShopBalances());
    }

    [Theory]
    [InlineData("FREE COINS", RewardType.FreeCash, 0, 500)]
    [InlineData("FREE DIAMOND", RewardType.FreeToken, 1, 0)]
    public void AFreeOfferPaysThroughItsAdvertisement(string offer, RewardType type, int diamonds, int coins)
    {
        OpenShop(diamonds: 4);
        Assert.Equal(game.Content.Shop.FreeCoins.ToString(), game.Text("Shop/FreeOffers/FreeCoins/Amount"));
        Assert.Equal(game.Content.Shop.FreeDiamonds.ToString(), game.Text("Shop/FreeOffers/FreeDiamond/Amount"));
        // Something else paid since the shop last read the store: the payout adds to what is stored now.
        game.Runtime.Prefs.SetInt(PrefKeys.Diomand, 7);
        game.Runtime.Prefs.SetInt(PrefKeys.TotalCoin, 2000);

        game.Press(offer);

        Assert.Equal(new[] { type }, ads.Requested);
        // Taken from the store, 7 diamonds become 8 and 2000 coins become 2500. A payout based on
        // the balances from opening would give 5 and 2000.
        Assert.Equal((7 + diamonds, 2000 + coins), (game.Pref(PrefKeys.Diomand), game.Pref(PrefKeys.TotalCoin)));
        Assert.Equal(coins, Counter(AchievmentKeys.TotalEarnedCash));
        Assert.Equal(((7 + diamonds).ToString(), (2000 + coins).ToString()), MainBalances());
    }

    [Fact]
    public void ABalanceNearTheLimitStopsThereInsteadOfTurningNegative()
    {
        // The free 500 coins would carry 2147483547 past the largest int and wrap to a negative
        // number; the balance has to stop at int.MaxValue.
        OpenShop(diamonds: 50, coins: int.MaxValue - 100);
        game.Press("FREE COINS");
        Assert.Equal(int.MaxValue, game.Pref(PrefKeys.TotalCoin));
        game.Press("COINS");
        game.Press(game.Content.Shop.CoinPacks[0] + " COINS");
        // At the limit a pack still takes its diamonds although the coin balance cannot grow.
        Assert.Equal((int.MaxValue, 50 - game.Content.Shop.CoinPackPrices[0]), (game.Pref(PrefKeys.TotalCoin), game.Pref(PrefKeys.Diomand)));
    }

    [Fact]
    public void AFreeDiamondChangesNoCounter()
    {
        OpenShop();
        var before = Counters();
        game.Press("FREE DIAMOND");
        Assert.Equal(1, game.Pref(PrefKeys.Diomand));
        Assert.Equal(before, Counters());
    }

    [Fact]
    public void WithoutAdvertisementsTheFreeOffersAreOutOfReachAndPayNothing()
    {
        OpenShop(diamonds: 3, withAds: false);
        var ui = UiSystem.Of(game.Runtime);
        foreach (var (offer, path) in new[] { ("FREE COINS", "FreeCoins"), ("FREE DIAMOND", "FreeDiamond"), ("SURPRISE BOX", "SurpriseBox") })
        {
            Assert.Null(ui.PressableButton(offer));
            // Tapped where it is drawn all the same.
            ui.Tap(game.Get("Shop/FreeOffers/" + path).GetComponent<Button>()!);
            // The tap is followed by a frame, so a payout it might trigger would show up in the
            // balances below.
            game.Host.Step();
        }
        Assert.Equal((3, 1500, "0/5"), (game.Pref(PrefKeys.Diomand), game.Pref(PrefKeys.TotalCoin), game.Text("Shop/FreeOffers/SurpriseBox/Count")));
    }

    [Theory]
    [InlineData(2, 5, 0)]
    [InlineData(1, 0, 100000)]
    public void TheFifthBoxAdvertisementPaysDiamondsOrCoins(int seed, int diamonds, int coins)
    {
        OpenShop();
        for (var watched = 1; watched <= 4; watched++)
        {
            game.Press("SURPRISE BOX");
            Assert.Equal(watched + "/5", game.Text("Shop/FreeOffers/SurpriseBox/Count"));
            Assert.Equal(watched, game.Pref(PrefKeys.SurpriseBoxAddsRemaining));
        }
        Assert.Equal((0, 1500), (game.Pref(PrefKeys.Diomand), game.Pref(PrefKeys.TotalCoin)));
        // Reseeded right before the fifth press, so random draws made earlier cannot affect the
        // prize. The expected rows depend on how the shop draws from the generator: seed 2 gives 5
        // diamonds, seed 1 gives 100000 coins.
        game.Runtime.Random.Reseed(seed);

        game.Press("SURPRISE BOX");

        Assert.Equal((diamonds, 1500 + coins), (game.Pref(PrefKeys.Diomand), game.Pref(PrefKeys.TotalCoin)));
        Assert.Equal(coins, Counter(AchievmentKeys.TotalEarnedCash));
        Assert.Equal(0, Counter(AchievmentKeys.TotalTokenSpend));
        Assert.Equal("0/5", game.Text("Shop/FreeOffers/SurpriseBox/Count"));
        Assert.Equal(0, game.Pref(PrefKeys.SurpriseBoxAddsRemaining));
        Assert.Equal((diamonds.ToString(), (1500 + coins).ToString()), ShopBalances());
    }

    [Theory]
    [InlineData(7, "4/5", "0/5", true)]
    [InlineData(-3, "0/5", "1/5", false)]
    [InlineData(2, "2/5", "3/5", false)]
    public void AStoredBoxCountIsReadWithinZeroToFour(int stored, string shown, string afterOneAd, bool boxOpens)
    {
        // A stored 7 is read as 4, so one more advertisement completes the box and resets it to 0.
        // A stored -3 is read as 0 and moves to 1.
        OpenShop(boxAds: stored);
        Assert.Equal(shown, game.Text("Shop/FreeOffers/SurpriseBox/Count"));
        game.Press("SURPRISE BOX");
        Assert.Equal(afterOneAd, game.Text("Shop/FreeOffers/SurpriseBox/Count"));
        // The generator is not seeded here, so either prize counts: diamonds above the initial 0
        // or coins above the initial 1500.
        var paid = game.Pref(PrefKeys.Diomand) > 0 || game.Pref(PrefKeys.TotalCoin) > 1500;
        Assert.Equal(boxOpens, paid);
    }

    [Fact]
    public void TheBoxCountOutlastsALaunch()
    {
        OpenShop();
        game.Press("SURPRISE BOX");
        game.Press("SURPRISE BOX");
        game.Relaunch();
        game.Press("SHOP");
        Assert.Equal("2/5", game.Text("Shop/FreeOffers/SurpriseBox/Count"));
    }

    [Fact]
    public void TabsShowOnePanelAndHighlightTheirButtonAndReadTheBalancesAgain()
    {
        OpenShop(diamonds: 3);
        Assert.True(game.Shown("Shop/FreeOffers"));
        Assert.Equal(("3", "1500"), ShopBalances());
        // Written behind the shop's back; the 9 can reach the label only if switching tabs reads
        // the store again.
        game.Runtime.Prefs.SetInt(PrefKeys.Diomand, 9);
        game.Press("XP BOOSTERS");
        Assert.Equal(("9", "1500"), ShopBalances());
        Assert.Equal(new[] { false, false, true }, new[] { game.Shown("Shop/FreeOffers"), game.Shown("Shop/Coins"), game.Shown("Shop/XpBoosters") });
        Assert.Equal(new[] { false, false, true },
            new[] { game.Shown("Shop/FreeOffersTab/Highlight"), game.Shown("Shop/CoinsTab/Highlight"), game.Shown("Shop/XpBoostersTab/Highlight") });
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void CloseOrEscapeLeavesTheShopForTheMainScreen(bool escape)
    {
        OpenShop();
        // Nothing of the main screen shows through the shop.
        Assert.False(game.Shown("MainScreen"));
        if (escape)
        {
            KeyInput.Of(game.Runtime).Tap(InputKey.Escape);
            game.Host.Step();
        }
        else
            game.Press("CLOSE");
        Assert.False(game.Shown("Shop"));
        Assert.True(game.Shown("MainScreen"));
        // The Escape press that closes the shop must not also reach the main screen and open its
        // quit panel.
        Assert.False(game.Shown("MainScreen/QuitPanel"));
        Assert.NotNull(UiSystem.Of(game.Runtime).PressableButton("SHOP"));
    }

    [Fact]
    public void AShopFromAnEarlierMenuTakesNoPayout()
    {
        OpenShop();
        var first = ads.Shop!;
        Assert.True(first.IsLive);
        // Builds a new menu, whose shop registers in place of the first. ShopAds checks IsLive
        // before paying, so the old shop has to report false from here on.
        game.ReturnFromRun();
        Assert.False(first.IsLive);
        Assert.NotSame(first, ads.Shop);
        Assert.True(ads.Shop!.IsLive);
    }

    [Fact]
    public void DiamondsEarnedInTheShopUnlockALevel()
    {
        OpenShop();
        var price = game.Content.RaceDay[1].RequireDiamond;
        // Each press pays one diamond, so the balance starting at 0 reaches exactly the price and
        // the unlock brings it back to 0.
        for (var i = 0; i < price; i++)
            game.Press("FREE DIAMOND");
        game.Press("CLOSE");
        game.Press("PLAY");
        game.Press("RACE DAY");
        game.Press("LEVEL 2");
        game.Press("UNLOCK");

        Assert.True(game.Shown("GameMode/RaceDayLevels/Details"));
        // Index 1 is the second line of the saved data, which matches RaceDay[1] and the LEVEL 2
        // button. The comparison is on exact text, so a change in the saved format fails here too.
        Assert.Equal("{\"isUnlocked\":true}", File.ReadAllLines(game.Runtime.DataFolder.PathOf("RaceMapData.txt"))[1]);
        Assert.Equal((0, price), (game.Pref(PrefKeys.Diomand), Counter(AchievmentKeys.TotalTokenSpend)));
    }
}
