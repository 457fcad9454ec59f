using System.Text.Json.Serialization;

namespace Skidline.Game.Data.Shop;

/// <summary>The shop's authored values: coin packs and experience boosters with their diamond prices, the free offers and the surprise box.</summary>
public sealed class ShopData
{
    public const string File = "shop.json";

    /// <summary>Coins in each pack, in the order the packs are shown.</summary>
    [JsonPropertyName("coinPacks")] public IReadOnlyList<int> CoinPacks { get; init; } = [];

    /// <summary>Diamonds each pack costs, one per pack.</summary>
    [JsonPropertyName("coinPackPrices")] public IReadOnlyList<int> CoinPackPrices { get; init; } = [];

    /// <summary>Experience points in each booster.</summary>
    [JsonPropertyName("xpBoosters")] public IReadOnlyList<int> XpBoosters { get; init; } = [];

    /// <summary>Diamonds each booster costs, one per booster.</summary>
    [JsonPropertyName("xpBoosterPrices")] public IReadOnlyList<int> XpBoosterPrices { get; init; } = [];

    /// <summary>The box's coin prize, won on half of the draws.</summary>
    [JsonPropertyName("surpriseBoxCoins")] public int SurpriseBoxCoins { get; init; }

    /// <summary>The box's diamond prize, won on the other half.</summary>
    [JsonPropertyName("surpriseBoxDiamonds")] public int SurpriseBoxDiamonds { get; init; }

    /// <summary>Advertisements watched per box: the last of them opens it.</summary>
    [JsonPropertyName("surpriseBoxAds")] public int SurpriseBoxAds { get; init; }

    /// <summary>Coins one free-coins advertisement pays.</summary>
    [JsonPropertyName("freeCoins")] public int FreeCoins { get; init; }

    /// <summary>Diamonds one free-diamond advertisement pays.</summary>
    [JsonPropertyName("freeDiamonds")] public int FreeDiamonds { get; init; }

    public void Check(string file)
    {
        var check = new FieldCheck(file);
        Offers(check, CoinPacks, "coinPacks", CoinPackPrices, "coinPackPrices");
        Offers(check, XpBoosters, "xpBoosters", XpBoosterPrices, "xpBoosterPrices");
        check.That(SurpriseBoxCoins > 0, "surpriseBoxCoins", "must be above 0");
        check.That(SurpriseBoxDiamonds > 0, "surpriseBoxDiamonds", "must be above 0");
        check.That(SurpriseBoxAds > 0, "surpriseBoxAds", "must be above 0");
        check.That(FreeCoins > 0, "freeCoins", "must be above 0");
        check.That(FreeDiamonds > 0, "freeDiamonds", "must be above 0");
    }

    private static void Offers(FieldCheck check, IReadOnlyList<int> amounts, string amountsField, IReadOnlyList<int> prices, string pricesField)
    {
        check.That(amounts.Count > 0, amountsField, "needs at least one entry");
        check.That(prices.Count == amounts.Count, pricesField, $"needs one price per entry of {amountsField} ({amounts.Count}), not {prices.Count}");
        for (var i = 0; i < amounts.Count; i++)
        {
            check.That(amounts[i] > 0, $"{amountsField}[{i}]", "must be above 0");
            check.That(prices[i] > 0, $"{pricesField}[{i}]", "must be above 0");
        }
    }
}
