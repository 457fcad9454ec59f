/*
 * Drives the garage screen through its buttons and arrow keys, and checks what browsing, selecting
 * and leaving do to the display and the saved choice. Two car numbers matter throughout: the
 * manager's SelectedCar is the car being looked at, and the config's SelectedCarIndex is the car
 * in play. NEXT and PREVIOUS move the first, and SELECT copies it to the second. The turntable
 * shows the browsed car in the garage but goes back to the car in play on the main screen.
 */
using System.Numerics;

using Skidline.Engine.UI;
using Skidline.Game.Frontend;
using Skidline.Game.Profile;

namespace Skidline.Game.Tests.Garage;

public sealed class GarageBrowseTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no test sees the browsing or
    /// purchases of another.
    /// </summary>
    private readonly GarageFixture garage = new();

    public void Dispose() => garage.Dispose();

    [Fact]
    public void BrowsingWrapsBothWays()
    {
        garage.Open();
        var count = garage.Game.Content.Cars.Cars.Count;
        // The garage opens on car 0, so one step back must land on the last car, count - 1, and
        // one step forward must return to 0.
        garage.Press("PREVIOUS");
        Assert.Equal(count - 1, garage.Manager.SelectedCar);
        Assert.Equal(garage.Game.Content.Cars.Cars[count - 1].Name.ToUpperInvariant(), garage.Text("Panel/Car/Name"));
        garage.Press("NEXT");
        Assert.Equal(0, garage.Manager.SelectedCar);

        // The arrow keys press the same buttons.
        var keys = KeyInput.Of(garage.Game.Runtime);
        keys.Tap(InputKey.Right);
        // The host has to step after a tap so that the key is handled before the selection is
        // read.
        garage.Game.Host.Step();
        Assert.Equal(1, garage.Manager.SelectedCar);
        keys.Tap(InputKey.Left);
        garage.Game.Host.Step();
        Assert.Equal(0, garage.Manager.SelectedCar);
    }

    [Fact]
    public void BrowsingNeverChangesTheCarInPlayOnlySelectDoes()
    {
        garage.Open();
        Assert.True(garage.Shown("Panel/Car/Selected"));
        garage.Press("NEXT");

        // Car 1 is owned from the start: it can be selected, but browsing to it did not.
        Assert.Equal(0, garage.Game.Config.SelectedCarIndex);
        Assert.False(garage.Shown("Panel/Car/Selected"));
        Assert.True(garage.Shown("Panel/Car/Select"));
        Assert.True(garage.Shown("Panel/Car/Paint"));

        garage.Press("SELECT");
        Assert.Equal(1, garage.Game.Config.SelectedCarIndex);
        // SELECT must reach both the live config and the stored pref; the pref is what a later
        // start reads.
        Assert.Equal(1, garage.Game.Pref(PrefKeys.SelectedCar));
        Assert.True(garage.Shown("Panel/Car/Selected"));

        // Back on the main screen the turntable shows the car in play, even after browsing on.
        garage.Press("NEXT");
        // At this point car 2 is being browsed and car 1 is in play, so the two cannot be mixed up
        // in the check that follows.
        garage.Press("BACK");
        Assert.True(garage.Game.Shown("MainScreen"));
        Assert.True(garage.Game.Host.Get("Backdrop/Turntable/Car " + garage.Game.Content.Cars.Cars[1].Name).ActiveSelf);

        // The browsed car survives closing the garage; a new menu starts at the car in play.
        garage.Press("GARAGE");
        Assert.Equal(2, garage.Manager.SelectedCar);
        garage.Game.ReturnFromRun();
        Assert.Equal(1, garage.Manager.SelectedCar);
    }

    [Fact]
    public void TheTurntableTurnsOnlyWhileTheGarageIsOpenAndStopsWhereItWas()
    {
        garage.Game.OpenMenu();
        var table = garage.Game.Host.Get("Backdrop/Turntable").Transform;
        // The rotation is a struct, so this is a snapshot that does not follow the table as it
        // turns.
        var still = table.LocalRotation;
        garage.Game.Host.StepSeconds(2f);
        Assert.Equal(still, table.LocalRotation);

        garage.Press("GARAGE");
        garage.Game.Host.StepSeconds(1f);
        var turned = table.LocalRotation;
        Assert.NotEqual(still, turned);
        // At the catalogue's turntable speed.
        var expected = garage.Game.Content.Cars.RotateSpeed * 1f;
        // The dot product of two unit quaternions is the cosine of half the angle between them:
        // 0.966 gives about 15 degrees, doubled to 30. Abs is there because q and -q are the same
        // rotation, and Clamp keeps rounding from pushing Acos past 1 into NaN. The result cannot
        // exceed 180, so the check needs a table that turns less than that in its one second.
        var angle = 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(still, turned)), 0f, 1f)) * 180f / MathF.PI;
        Assert.InRange(angle, expected * 0.9f, expected * 1.1f);

        garage.Press("BACK");
        var stopped = table.LocalRotation;
        garage.Game.Host.StepSeconds(2f);
        Assert.Equal(stopped, table.LocalRotation);
    }

    [Fact]
    public void ALockedCarShowsItsPriceAndFirstLevelValuesWithoutUpgradeButtons()
    {
        garage.Open();
        garage.Press("NEXT");
        garage.Press("NEXT");
        var car = garage.Game.Content.Cars.Cars[2];

        Assert.True(garage.Shown("Panel/Car/Lock"));
        Assert.Equal(car.Price.ToString(), garage.Text("Panel/Car/Lock/Price/Value"));
        Assert.Equal(car.CarClass, garage.Text("Panel/Car/Class/Letter"));
        Assert.False(garage.Shown("Panel/Car/Select"));
        Assert.False(garage.Shown("Panel/Car/Selected"));
        Assert.False(garage.Shown("Panel/Car/Paint"));
        Assert.False(garage.Shown("Panel/Upgrades/SPEED/Upgrade"));
        // A locked car has no next level to offer, so this field holds the value of entry 0
        // instead of entry 1.
        Assert.Equal(car.SpeedUpgrade[0].ToString(), garage.Text("Panel/Upgrades/SPEED/NextValue"));
    }

    [Fact]
    public void EveryGarageButtonClicks()
    {
        garage.Open();
        var click = SoundManager.Find(garage.Game.Runtime)!.ButtonClickSource.Clip!.Name;
        // The order keeps each button reachable: COLOUR 4 is locked and brings up BUY, COLOUR 1 is
        // owned and brings back SELECT, then the first BACK closes the paint panel and the second
        // the garage.
        string[] buttons = ["NEXT", "SELECT", "PREVIOUS", "SPEED", "DRIFT", "FRICTION", "WHEEL", "PAINT", "COLOUR 4", "BUY", "COLOUR 1",
            "SELECT", "RESET", "BACK", "BACK"];
        // Counted after opening, so the click of the GARAGE button itself stays out of the
        // difference.
        var before = garage.Game.Heard.CountStarts(click);
        foreach (var button in buttons)
            garage.Press(button);
        Assert.Equal(buttons.Length, garage.Game.Heard.CountStarts(click) - before);
    }
}
