/*
 * Checks that after a payout every currency bar in the menu shows the stored balances, including
 * bars on canvases that are not open. Bars walks the tree under AllCanvas and files each Currency
 * object under its top-level canvas. Each Payouts row lists the button presses that cause one
 * payout, after which the bar texts are compared with the preferences.
 */
using Skidline.Engine;
using Skidline.Engine.UI;
using Skidline.Game.Profile;

namespace Skidline.Game.Tests.Menu;

public sealed class CurrencyTextsTests
{
    private const int Diamonds = 40;
    private const int Coins = 1500;

    /// <summary>Every currency bar of the menu, wherever a canvas put one, by the canvas it sits on.</summary>
    private static Dictionary<string, (string Diamonds, string Coins)> Bars(MenuFixture game)
    {
        var bars = new Dictionary<string, (string, string)>();
        foreach (var canvas in game.Host.Get("AllCanvas").Transform.Children)
            Collect(canvas, canvas.GameObject.Name, bars);
        return bars;
    }

    private static void Collect(Transform node, string canvas, Dictionary<string, (string, string)> bars)
    {
        // Add throws on a repeated key, so a second bar on the same canvas fails the test.
        if (node.GameObject.Name == "Currency")
            bars.Add(canvas, (Value(node, "Diamonds"), Value(node, "Coins")));
        foreach (var child in node.Children)
            Collect(child, canvas, bars);
    }

    /// <summary>
    /// Looks exactly two levels down, at pill and then Value, and throws when either is missing so
    /// that a changed layout fails with a clear message.
    /// </summary>
    private static string Value(Transform bar, string pill)
    {
        foreach (var child in bar.Children)
            if (child.GameObject.Name == pill)
                foreach (var text in child.Children)
                    if (text.GameObject.Name == "Value")
                        return text.GameObject.GetComponent<Text>()!.Value;
        throw new InvalidOperationException($"no {pill} value under {bar.GameObject.Name}");
    }

    public static TheoryData<string, string[]> Payouts() => new()
    {
        { "a coin pack bought in the shop", ["SHOP", "COINS", "{pack} COINS", "CLOSE"] },
        { "an achievement claimed", ["ACHIEVEMENTS", "CLAIM 1", "CLOSE"] },
        { "a day of the calendar claimed", ["REWARDS", "DAY 1", "CLOSE"] },
    };

    [Theory]
    [MemberData(nameof(Payouts))]
    public void EveryCanvasShowsTheBalancesAfterAPayout(string payout, string[] presses)
    {
        using var game = new MenuFixture(s => s.Set(PrefKeys.Diomand, Diamonds).Set(PrefKeys.TotalCoin, Coins)
            .Set(PrefKeys.Counter(AchievmentKeys.TotalRaced), 1), firstRun: false);
        game.OpenMenu();
        foreach (var press in presses)
            game.Press(press.Replace("{pack}", game.Content.Shop.CoinPacks[0].ToString()));

        var stored = (game.Pref(PrefKeys.Diomand).ToString(), game.Pref(PrefKeys.TotalCoin).ToString());
        // Without this, a payout that did nothing would pass, since unchanged bars match unchanged
        // balances.
        Assert.NotEqual((Diamonds.ToString(), Coins.ToString()), stored);
        var bars = Bars(game);
        // Assert.All accepts an empty collection, so the expected canvases are required first;
        // further ones are allowed.
        Assert.Superset(new HashSet<string> { "MainScreen", "GameMode", "Achievements", "Rewards", "Profile", "Championship", "Settings", "Shop" },
            bars.Keys.ToHashSet());
        Assert.All(bars, bar => Assert.True(bar.Value == stored, $"after {payout} the {bar.Key} bar shows {bar.Value}, the store holds {stored}"));
    }
}
