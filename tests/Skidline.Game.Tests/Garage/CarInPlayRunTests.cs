/*
 * Plays whole headless runs and checks which car ends up on the track, at which upgrade levels,
 * and what the run report says about it. Start seeds a host's saved state, plays the run and hands
 * back the report with the host, because the assertions go on reading the scene, the prefs and the
 * car file after the run has ended. The choice of car lives in a pref while ownership and levels
 * live in the car file, so a seeded car needs both. The last test seeds only prefs and gets its
 * car through the garage buttons.
 */
using Skidline.Engine.Hosting;
using Skidline.Game.Garage;
using Skidline.Game.Harness;
using Skidline.Game.Profile;
using Skidline.Game.Race;
using Skidline.Game.Scenes;
using Skidline.Game.Tests.Race;

namespace Skidline.Game.Tests.Garage;

/// <summary>The car a run drives: the stored choice, or --car for one direct start, with its upgrades and paint.</summary>
public sealed class CarInPlayRunTests
{
    /// <summary>
    /// The seed runs before HeadlessRunner.Run so the run finds the state already stored. The
    /// caller owns the returned host and disposes it once its assertions are done.
    /// </summary>
    private static (RunReport Report, HeadlessHost Host) Start(Action<HeadlessHost>? seed, params string[] args)
    {
        var host = new HeadlessHost(GameInstaller.Install);
        seed?.Invoke(host);
        var (report, failure) = HeadlessRunner.Run(host, RunArgs.Parse(args), 0.5f);
        Assert.Null(failure);
        return (report, host);
    }

    /// <summary>
    /// Needs a run that has reached a race: without a GameManager holding a player car this throws
    /// a null reference.
    /// </summary>
    private static string PlayerCarName(HeadlessHost host) => host.Runtime.FindObjectOfType<GameManager>()!.PlayerCar!.Name;

    private static string CarName(HeadlessHost host, int car) => GameContext.Of(host.Runtime).Content.Cars.Cars[car].Name;

    // The stored choice is car 3, bought with its speed at level 2.
    private static void OwnCarThree(HeadlessHost host)
    {
        var context = GameContext.Of(host.Runtime);
        var file = new CarDataFile(host.Runtime.DataFolder, context.Content.Cars, host.Runtime.SaveFailures);
        // Saves one record for each catalogue car, in index order, so that a record's position is
        // its car number; all but number 3 keep their defaults.
        var records = Enumerable.Range(0, context.Content.Cars.Cars.Count).Select(file.Default).ToArray();
        records[3].IsUnlocked = true;
        records[3].SpeedLevel = 2;
        Assert.True(file.TrySave(records));
        host.Runtime.Prefs.SetInt(PrefKeys.SelectedCar, 3);
    }

    /// <summary>
    /// Row two drives the stored car 3 at its saved level 2. Row three overrides it with car 5,
    /// which has no saved levels, so the level is 0. Row four drives car 3 without owning it, also
    /// at level 0.
    /// </summary>
    [Theory]
    [InlineData(false, null, 0, 0)]
    [InlineData(true, null, 3, 2)]
    [InlineData(true, "5", 5, 0)]
    [InlineData(false, "3", 3, 0)]
    public void ADirectStartDrivesTheStoredCarUnlessToldAnother(bool ownsCarThree, string? car, int driven, int speedLevel)
    {
        string[] args = car == null ? ["--mode", "raceday"] : ["--mode", "raceday", "--car", car];
        var (report, host) = Start(ownsCarThree ? OwnCarThree : null, args);
        using (host)
        {
            Assert.Contains(CarName(host, driven) + " (race)", PlayerCarName(host));
            Assert.Equal(driven, report.Car);
            Assert.Equal([speedLevel, 0, 0, 0], report.Upgrades);
            Assert.Contains($"\"car\":{driven},\"paint\":-1,\"upgrades\":[{speedLevel},0,0,0]", report.ToJson());
            // --car is for this run only.
            Assert.Equal(ownsCarThree ? 3 : 0, host.Runtime.Prefs.GetInt(PrefKeys.SelectedCar));
            var top = GameContext.Of(host.Runtime).Content.Cars.Cars[driven];
            var vehicle = host.Runtime.FindObjectOfType<GameManager>()!.PlayerCar!.GetComponent<Skidline.Vehicle.VehicleController>()!;
            // The && binds first: cars 0 and 1 count as owned in any row, car 3 only when seeded.
            // Row two therefore expects SpeedUpgrade[2], and the other rows expect entry 0.
            var owned = ownsCarThree && driven == 3 || driven < 2;
            Assert.Equal(top.SpeedUpgrade[owned ? speedLevel : 0], vehicle.MaxSpeed);
        }
    }

    /// <summary>
    /// Index 10 is the first one past the end of a ten-car catalogue. The error is thrown out of
    /// Run, not handed back as its failure value.
    /// </summary>
    [Fact]
    public void ACarBeyondTheCatalogueIsRefusedBeforeAnythingLoads()
    {
        using var host = new HeadlessHost(GameInstaller.Install);
        var error = Assert.Throws<BadOptionError>(() => HeadlessRunner.Run(host, RunArgs.Parse("--mode", "raceday", "--car", "10"), 0.5f));
        Assert.Equal("--car needs a catalogue car 0 to 9, not 10", error.Message);
    }

    [Fact]
    public void ACarBoughtAndSelectedInTheGarageRacesFromTheMenu()
    {
        using var host = new HeadlessHost(GameInstaller.Install);
        host.Runtime.Prefs.SetInt(PrefKeys.TotalCoin, 1000000);
        host.Runtime.Prefs.SetInt(PrefKeys.IsThisFirstTime, 1);
        // The presses depend on their order: two NEXT go from car 0 to car 2, and BUY must come
        // before SELECT because a locked car shows no SELECT button.
        var options = RunArgs.Parse("--press", "GARAGE", "--press", "NEXT", "--press", "NEXT", "--press", "BUY", "--press", "SELECT",
            "--press", "BACK", "--press", "PLAY", "--press", "RACE DAY", "--press", "LEVEL 1", "--press", "RACE", "--autopilot", "--until-results");
        var (report, failure) = HeadlessRunner.Run(host, options, null);

        Assert.Null(failure);
        Assert.True(report.Finished, report.ToJson());
        var price = CarNamePrice(host, 2);
        Assert.Equal(2, report.Car);
        // The report's starting balance is taken after the purchase, so the price is already gone
        // from it.
        Assert.Equal(1000000 - price, report.CoinsBefore);
        Assert.StartsWith("{\"is_Unlocked\":true,", File.ReadAllLines(host.Runtime.DataFolder.PathOf(CarDataFile.FileName))[2]);
        // Race day lines up the field from three places below the player's car up to its own: 0, 1, 2 and 3 for car 2.
        var field = host.Runtime.FindObjectOfType<RacingManager>()!.RacingCars.Where(c => !c.IsPlayer).Select(c => c.GameObject.Name).Order();
        // Both sides are sorted, so this checks who races and not their places on the grid.
        Assert.Equal(new[] { 0, 1, 2, 3 }.Select(i => CarName(host, i) + " (AI)").Order(), field);
    }

    private static int CarNamePrice(HeadlessHost host, int car) => GameContext.Of(host.Runtime).Content.Cars.Cars[car].Price;
}
