/*
 * Buys cars and upgrade levels by pressing the garage's buttons, then compares the coin pref, the
 * labels on screen, the live progress records and the saved car file, which must agree after each
 * purchase. Tests open the garage through OpenWith, move with BrowseTo and press the buy or
 * upgrade button. Prices come from the game's own catalogue, so the tests hold when prices are
 * changed.
 */
using Skidline.Engine.UI;
using Skidline.Game.Profile;

namespace Skidline.Game.Tests.Garage;

/// <summary>Buying cars and upgrade levels for coins, through the garage's buttons.</summary>
public sealed class GarageShopTests : IDisposable
{
    /// <summary>
    /// Not readonly, because OpenWith swaps in a fixture with the balance the test needs.
    /// </summary>
    private GarageFixture garage = new();

    public void Dispose() => garage.Dispose();

    private void OpenWith(int coins)
    {
        // The fixture made with the test class is released first, so two menus are not alive
        // together.
        garage.Dispose();
        garage = new GarageFixture(coins);
        garage.Open();
    }

    /// <summary>
    /// Counts its steps from car 0, so it has to be called once, on a freshly opened garage.
    /// </summary>
    private void BrowseTo(int car)
    {
        for (var i = 0; i < car; i++)
            garage.Press("NEXT");
    }

    private int Price(int car) => garage.Game.Content.Cars.Cars[car].Price;

    [Fact]
    public void TooFewCoinsShowTheNoticeForTwoSecondsAndBuyNothing()
    {
        OpenWith(0);
        BrowseTo(2);
        var before = garage.FileLines();
        // One coin short is the closest balance that must be refused. It is written once the
        // garage is open, since the price is read from the running game.
        garage.Game.Runtime.Prefs.SetInt(PrefKeys.TotalCoin, Price(2) - 1);
        garage.Press("BUY");

        Assert.True(garage.Shown("NotEnoughCash"));
        Assert.Equal(Price(2) - 1, garage.Coins);
        Assert.False(garage.Progress(2).IsUnlocked);
        Assert.Equal(before, garage.FileLines());
        // The notice must still show after 55 steps and be gone after 65, which brackets its two
        // seconds without depending on the exact step.
        garage.Game.Host.Step(55);
        Assert.True(garage.Shown("NotEnoughCash"));
        garage.Game.Host.Step(10);
        Assert.False(garage.Shown("NotEnoughCash"));
    }

    // Car 2 is class C, car 7 the first class A car.
    [Theory]
    [InlineData(2, 0, 0)]
    [InlineData(7, 0, 1)]
    [InlineData(2, 250, 0)]
    public void ExactlyEnoughCoinsBuyTheCarWithoutSelectingIt(int car, int spare, int aCars)
    {
        OpenWith(0);
        garage.Game.Runtime.Prefs.SetInt(PrefKeys.TotalCoin, Price(car) + spare);
        BrowseTo(car);
        garage.Press("BUY");

        Assert.Equal(spare, garage.Coins);
        Assert.Equal(spare.ToString(), garage.Text("Currency/Coins/Value"));
        Assert.StartsWith("{\"is_Unlocked\":true,", garage.FileLines()[car]);
        // The cars owned from the start are not in this total, so a first purchase makes it 1.
        Assert.Equal(1, garage.Game.Pref("Total_Cars_Collected"));
        Assert.Equal(aCars, garage.Game.Pref("Total_A_Cars"));
        Assert.False(garage.Shown("Panel/Car/Lock"));
        Assert.True(garage.Shown("Panel/Car/Select"));
        Assert.True(garage.Shown("Panel/Upgrades/SPEED/Upgrade"));
        Assert.Equal(0, garage.Game.Config.SelectedCarIndex);
    }

    [Theory]
    [InlineData("SPEED", 0)]
    [InlineData("DRIFT", 1)]
    [InlineData("FRICTION", 2)]
    [InlineData("WHEEL", 3)]
    public void EachUpgradeCostsItsNextPriceAndRefreshesItsRow(string track, int index)
    {
        OpenWith(100000);
        var car = garage.Game.Content.Cars.Cars[0];
        var prices = new[] { car.SpeedPrice, car.DriftPrice, car.FrictionPrice, car.WheelPrice }[index];
        garage.Press(track);

        // Entry n is the price of reaching level n. The car starts at level 0, so the first press
        // costs prices[1], and the row then has to offer prices[2].
        Assert.Equal(100000 - prices[1], garage.Coins);
        var levels = new int[4];
        levels[index] = 1;
        var p = garage.Progress(0);
        Assert.Equal(levels, new[] { p.SpeedLevel, p.DriftLevel, p.FrictionLevel, p.WheelLevel });
        Assert.Contains($"\"{track.ToLowerInvariant()}_level\":1", garage.FileLines()[0]);
        Assert.Equal(prices[2].ToString(), garage.Text($"Panel/Upgrades/{track}/Upgrade/Cost/Value"));
        Assert.True(garage.Shown($"Panel/Upgrades/{track}/Highlight"));
    }

    [Fact]
    public void AtTheLastLevelTheMarkerShowsAndFurtherTapsChangeNothing()
    {
        OpenWith(1000000);
        var car = garage.Game.Content.Cars.Cars[0];
        // Starts at 1 because level 0 is already held: a track with five values takes four presses
        // to fill.
        for (var level = 1; level < car.SpeedUpgrade.Count; level++)
            garage.Press("SPEED");
        // The sum includes entry 0, which no press pays, so it matches the coins spent only while
        // that entry is zero.
        var spent = 1000000 - car.SpeedPrice.Sum();
        Assert.Equal(spent, garage.Coins);
        Assert.True(garage.Shown("Panel/Upgrades/SPEED/FullUpgrade"));
        Assert.False(garage.Shown("Panel/Upgrades/SPEED/Upgrade/Cost"));
        Assert.Equal("", garage.Text("Panel/Upgrades/SPEED/NextValue"));
        var bar = garage.Game.Get("Garage/Panel/Upgrades/SPEED/Bar/Fill").GetComponent<Image>()!;
        // The cast makes this a fractional division, and the two sides are compared to four
        // decimals.
        Assert.Equal(car.SpeedUpgrade[^1] / (float)garage.Game.Content.Cars.MaxSpeed, bar.FillAmount, 4);
        // Kept so that the extra press below can be shown to leave the saved record as it was,
        // along with the coins and the level.
        var line = garage.FileLines()[0];

        garage.Press("SPEED");
        Assert.Equal(spent, garage.Coins);
        Assert.Equal(car.SpeedUpgrade.Count - 1, garage.Progress(0).SpeedLevel);
        Assert.Equal(line, garage.FileLines()[0]);
    }
}
