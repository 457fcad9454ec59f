/*
 * Works through the paint panel on car 0 and keeps three things apart: the colour on the car, the
 * colours owned and the colour chosen. Pressing a colour changes only what the car shows, BUY adds
 * to the owned colours, and SELECT or RESET changes the saved index, where -1 is the factory
 * paint. Closing the panel puts the car back to its saved choice. Tests start with OpenPaint and
 * compare Body with the saved record to tell a preview from a choice.
 */
using Skidline.Engine.Render;
using Skidline.Game.Profile;

namespace Skidline.Game.Tests.Garage;

/// <summary>The paint panel: previews, buying a colour, choosing one and the factory paint, on car 0.</summary>
public sealed class PaintTests : IDisposable
{
    private GarageFixture garage = new();

    public void Dispose() => garage.Dispose();

    /// <summary>
    /// The balance is fixed when the fixture is built, so a new one replaces the first before the
    /// garage and then the paint panel are opened.
    /// </summary>
    private void OpenPaint(int coins)
    {
        garage.Dispose();
        garage = new GarageFixture(coins);
        garage.Open();
        garage.Press("PAINT");
    }

    /// <summary>
    /// The colour the car shows right now, previews included; the saved choice has to be read from
    /// Progress(0) instead.
    /// </summary>
    private Color32 Body => GameContext.Of(garage.Game.Runtime).CarAssets.Catalogue[0].Paint.Color;
    private Color32 Factory => garage.Game.Content.Cars.Cars[0].DefaultColor;
    /// <summary>
    /// Counts from 0 while the buttons and object names count from 1, so COLOUR 4 goes with
    /// Option(3) and Price(3).
    /// </summary>
    private Color32 Option(int i) => garage.Game.Content.Cars.ColorOptions[i];
    private int Price(int i) => garage.Game.Content.Cars.ColorPrices[i];

    [Fact]
    public void AFirstRunCarHasThreeColoursAndALockedOneShowsItsPriceAndBuyButton()
    {
        OpenPaint(0);
        // The upgrade panel gives way to the paint panel and returns when that is closed.
        Assert.False(garage.Shown("Panel"));
        for (var i = 0; i < 3; i++)
            Assert.False(garage.Shown($"Paint/Colours/Colour{i + 1}/Lock"));
        Assert.True(garage.Shown("Paint/Colours/Colour4/Lock"));
        Assert.Equal(Price(3).ToString(), garage.Text("Paint/Colours/Price4"));
        Assert.False(garage.Shown("Paint/Colours/Buy"));

        garage.Press("COLOUR 4");
        Assert.True(garage.Shown("Paint/Colours/Buy"));
        Assert.False(garage.Shown("Paint/Colours/Select"));
        Assert.Equal(Option(3), Body);
    }

    [Fact]
    public void ClosingThePanelDiscardsAPreview()
    {
        OpenPaint(0);
        garage.Press("COLOUR 2");
        Assert.Equal(Option(1), Body);
        garage.Press("BACK");

        Assert.True(garage.Shown("Panel"));
        Assert.Equal(Factory, Body);
        // The preview changed the car's colour but never the record, so the index is still that of
        // the factory paint.
        Assert.Equal(-1, garage.Progress(0).SelectedColorIndex);
    }

    [Fact]
    public void TheBuyButtonGoesWithTheLockedPreviewSoItCannotChargeForAnOwnedColour()
    {
        OpenPaint(100000);
        garage.Press("COLOUR 4");
        garage.Press("COLOUR 1");
        Assert.False(garage.Shown("Paint/Colours/Buy"));
        Assert.True(garage.Shown("Paint/Colours/Select"));

        // Reopened, nothing is under the cursor, so nothing can be bought.
        garage.Press("COLOUR 4");
        // Closes the panel with the locked colour still previewed, the case in which a leftover
        // BUY button could appear on reopening.
        garage.Press("BACK");
        garage.Press("PAINT");
        Assert.False(garage.Shown("Paint/Colours/Buy"));
        Assert.Equal(100000, garage.Coins);
    }

    [Fact]
    public void ABoughtColourIsOwnedButNotWornUntilSelected()
    {
        // Exactly the price, so the purchase must go through and leave 0.
        OpenPaint(Price(3));
        garage.Press("COLOUR 4");
        garage.Press("BUY");

        Assert.Equal(0, garage.Coins);
        Assert.False(garage.Shown("Paint/Colours/Colour4/Lock"));
        Assert.True(garage.Shown("Paint/Colours/Select"));
        Assert.Contains("\"unlockedColors\":[true,true,true,true,false", garage.FileLines()[0]);
        // The index is the last field of a saved line, which is why the end of the line is enough
        // to check it.
        Assert.EndsWith("\"selectedColorIndex\":-1}", garage.FileLines()[0]);

        garage.Press("SELECT");
        Assert.True(garage.Shown("Paint/Colours/Selected"));
        Assert.EndsWith("\"selectedColorIndex\":3}", garage.FileLines()[0]);
        // Closing drops a mere preview, so the colour surviving BACK shows that SELECT made it the
        // car's own.
        garage.Press("BACK");
        Assert.Equal(Option(3), Body);
    }

    [Fact]
    public void TooFewCoinsForAColourShowTheNoticeAndChangeNothing()
    {
        // One coin below the price, the closest balance that must be refused.
        OpenPaint(Price(3) - 1);
        var before = garage.FileLines();
        garage.Press("COLOUR 4");
        garage.Press("BUY");

        Assert.True(garage.Shown("NotEnoughCash"));
        Assert.Equal(Price(3) - 1, garage.Coins);
        Assert.Equal(before, garage.FileLines());
        Assert.True(garage.Shown("Paint/Colours/Colour4/Lock"));
    }

    [Fact]
    public void TheFactoryPaintIsSavedAndPreviewedOnTheNextOpening()
    {
        OpenPaint(0);
        // Colour 3 is one of the three owned from the start, so it can be selected without buying.
        garage.Press("COLOUR 3");
        garage.Press("SELECT");
        Assert.EndsWith("\"selectedColorIndex\":2}", garage.FileLines()[0]);
        garage.Press("RESET");

        Assert.EndsWith("\"selectedColorIndex\":-1}", garage.FileLines()[0]);
        Assert.Equal(Factory, Body);
        Assert.False(garage.Shown("Paint/Colours/Select"));
        Assert.False(garage.Shown("Paint/Colours/Selected"));
        // Reopening checks that the reset lasts and that the earlier colour 3 does not come back
        // as a preview.
        garage.Press("BACK");
        garage.Press("PAINT");
        Assert.Equal(Factory, Body);
        Assert.Equal(-1, garage.Progress(0).SelectedColorIndex);
    }
}
