using Skidline.Engine.UI;
using Skidline.Engine;

namespace Skidline.Game.Economy.Shop;

/// <summary>The pieces of the shop canvas the shop works: tabs, item cards and free offers.</summary>
public sealed record ShopView
{
    public required GameObject Canvas { get; init; }
    public required Button Close { get; init; }

    /// <summary>Free offers, coin packs, experience boosters, in that order.</summary>
    public required IReadOnlyList<ShopTab> Tabs { get; init; }

    /// <summary>One card per authored coin pack, in its order.</summary>
    public required IReadOnlyList<ShopItem> CoinPacks { get; init; }

    /// <summary>One card per authored experience booster, in its order.</summary>
    public required IReadOnlyList<ShopItem> XpBoosters { get; init; }

    public required FreeOffersView FreeOffers { get; init; }
}

/// <summary>The three offers an advertisement pays: free coins, a free diamond and the surprise box with its progress.</summary>
public sealed record FreeOffersView
{
    public required Button FreeCoins { get; init; }
    public required Text FreeCoinsAmount { get; init; }
    public required Button FreeDiamond { get; init; }
    public required Text FreeDiamondAmount { get; init; }
    public required Button SurpriseBox { get; init; }
    public required Text BoxCoins { get; init; }
    public required Text BoxDiamonds { get; init; }

    /// <summary>Advertisements watched toward the box, as "n/5".</summary>
    public required Text BoxProgress { get; init; }
    public required Image BoxBar { get; init; }
}

/// <summary>A tab button, the frame that marks it chosen and the panel it shows.</summary>
public sealed record ShopTab(Button Button, GameObject Highlight, GameObject Panel);

/// <summary>A card bought for diamonds: the card is the button; its amount, its price and the price's face while the diamonds cover it or not.</summary>
public sealed record ShopItem(Button Buy, Text Amount, Text Price, Image PriceFace, Sprite Affordable, Sprite TooDear);
