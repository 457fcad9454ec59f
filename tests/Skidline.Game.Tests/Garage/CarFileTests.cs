/*
 * Checks the car file, which holds one line of JSON per car in catalogue order, from its first
 * writing to its effect on a race. Two tests go through the menu fixture and compare the file, the
 * stored choice and the car in play. The last skips the menu and starts a race directly on its own
 * host. All of them expect no "Repaired" in the log, which shows that the files they use are
 * accepted as they stand.
 */
using Skidline.Engine.Hosting;
using Skidline.Game.Garage;
using Skidline.Game.Harness;
using Skidline.Game.Profile;
using Skidline.Game.Race;
using Skidline.Game.Scenes;
using Skidline.Game.Tests.Menu;
using Skidline.Game.Tests.Race;

namespace Skidline.Game.Tests.Garage;

/// <summary>The car file as the menu and a direct start read it, and the car in play it restores.</summary>
public sealed class CarFileTests : IDisposable
{
    /// <summary>
    /// The text is compared byte for byte, so property order and spacing matter as much as the
    /// values.
    /// </summary>
    private const string Owned = "{\"is_Unlocked\":true,\"speed_level\":0,\"drift_level\":0,\"friction_level\":0,\"wheel_level\":0,\"unlockedColors\":[true,true,true,false,false,false,false,false],\"selectedColorIndex\":-1}";
    private const string Locked = "{\"is_Unlocked\":false,\"speed_level\":0,\"drift_level\":0,\"friction_level\":0,\"wheel_level\":0,\"unlockedColors\":[true,true,true,false,false,false,false,false],\"selectedColorIndex\":-1}";

    /// <summary>
    /// Not readonly, because a test that needs seeded files replaces it; Dispose then releases
    /// whichever fixture is current.
    /// </summary>
    private MenuFixture game = new(firstRun: false);

    private int Cars => game.Content.Cars.Cars.Count;

    public void Dispose() => game.Dispose();

    private string PathOf() => game.Runtime.DataFolder.PathOf(CarDataFile.FileName);

    [Fact]
    public void TheFirstMenuWritesTheStartingProgressByteForByte()
    {
        game.OpenMenu(waitForIntro: false);
        var cars = game.Content.Cars.Cars.Count;
        // Cars 0 and 1 start owned, and each line ends in a newline, the last one too.
        var expected = string.Concat(Enumerable.Range(0, cars).Select(i => (i < 2 ? Owned : Locked) + "\n"));
        Assert.Equal(expected, File.ReadAllText(PathOf()));
        Assert.Equal(0, game.Config.SelectedCarIndex);
        Assert.False(game.Runtime.Log.Contains("Repaired"));
    }

    // A car is stored as the choice: one the player owns stays, any other gives way to car 0.
    [Theory]
    [InlineData(3, true, 3)]
    [InlineData(3, false, 0)]
    [InlineData(42, true, 0)]
    [InlineData(-2, true, 0)]
    public void TheStoredCarIsPutInPlayOnlyWhenItIsOwned(int stored, bool owned, int inPlay)
    {
        // Seeds go in through the constructor, so the fixture made for this test is released first
        // and a seeded one takes its place.
        game.Dispose();
        game = new MenuFixture(s =>
        {
            s.Set(PrefKeys.SelectedCar, stored);
            s.File(CarDataFile.FileName, string.Concat(Enumerable.Range(0, Cars).Select(i => (i < 2 || (owned && i == 3) ? Owned : Locked) + "\n")));
        }, firstRun: false);
        game.OpenMenu(waitForIntro: false);

        Assert.Equal(inPlay, game.Config.SelectedCarIndex);
        Assert.Equal(inPlay, game.Pref(PrefKeys.SelectedCar));
        // A refused choice is corrected both in play and in the preferences and logged once; an
        // owned car is kept without a message.
        Assert.Equal(inPlay == stored ? 0 : 1, game.Runtime.Log.Count($"SelectedCar {stored} is not an owned car"));
        Assert.False(game.Runtime.Log.Contains("Repaired"));
    }

    [Fact]
    public void ASavedPaintIsOnTheTrackWithoutTheGarageShowingTheCar()
    {
        var painted = Owned.Replace("\"selectedColorIndex\":-1", "\"selectedColorIndex\":2");
        using var host = new HeadlessHost(GameInstaller.Install);
        // The host comes first because its data folder decides where the file goes, and the file
        // must be there before the run starts.
        File.WriteAllText(host.Runtime.DataFolder.PathOf(CarDataFile.FileName),
            string.Concat(Enumerable.Range(0, Cars).Select(i => (i == 0 ? painted : i < 2 ? Owned : Locked) + "\n")));
        var (report, failure) = HeadlessRunner.Run(host, RunArgs.Parse("--mode", "raceday"), 1f);

        Assert.Null(failure);
        var context = GameContext.Of(host.Runtime);
        var car = host.Runtime.FindObjectOfType<GameManager>()!.PlayerCar!;
        Assert.Contains(context.Content.Cars.Cars[0].Name, car.Name);
        // Paint index 2 from the file has to reach the car's material as the third colour option,
        // although no garage screen ever applied it.
        Assert.Equal(context.Content.Cars.ColorOptions[2], context.CarAssets.Catalogue[0].Paint.Color);
        Assert.Equal((0, 2), (report.Car, report.Paint));
        Assert.False(host.Runtime.Log.Contains("Repaired"), string.Join("\n", host.Runtime.Log.Lines));
    }
}
