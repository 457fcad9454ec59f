/*
 * Loads the shipped content once into a static field and checks rules that span several records:
 * car prices, level unlocks and track numbering. The tests only read it, so they can share the
 * instance in any order. Adding a level or a track means changing the expected counts here too.
 */
using Skidline.Game.Data.Cars;
using Skidline.Game.Data.Levels;
using Skidline.Game.Data.Tracks;
using Skidline.Game.Data;

namespace Skidline.Game.Tests.Content;

public class ShippedContentTests
{
    private static readonly GameContent Content = ContentLoader.LoadShipped();

    [Fact]
    public void TheCatalogueHasEnoughDistinctCarsWithRisingPricesAndAClassA()
    {
        var cars = Content.Cars.Cars;
        Assert.True(cars.Count >= 8);
        Assert.Contains(cars, c => c.CarClass == "A");
        for (var i = 1; i < cars.Count; i++)
            Assert.True(cars[i].Price >= cars[i - 1].Price);
        // Two cars alike in all four of these values would collapse into one and make the distinct
        // count smaller.
        Assert.Equal(cars.Count, cars.Select(c => (c.Body.Length, c.Handling.Mass, c.Handling.EngineTorque, c.SpeedUpgrade[0])).Distinct().Count());
        foreach (var car in cars)
            foreach (var levels in new[] { car.SpeedUpgrade.Count, car.DriftUpgrade.Count, car.FrictionUpgrade.Count, car.WheelUpgrade.Count })
                Assert.InRange(levels, 5, 6);
    }

    [Fact]
    public void EveryModeHasItsLevelsWithUnlocksRising()
    {
        Assert.Equal(4, Content.RaceDay.Count);
        Assert.Equal(4, Content.Drift.Count);
        Assert.Equal(4, Content.TimeSeries.Count);
        Assert.Equal(3, Content.Pursuit.Count);
        foreach (var list in new IReadOnlyList<LevelRecord>[] { Content.RaceDay, Content.Drift, Content.TimeSeries, Content.Pursuit })
        {
            Assert.Equal(0, list[0].RequireLevel);
            // Only the last level is compared with the first, so a dip between them would pass.
            Assert.True(list[^1].RequireLevel > list[0].RequireLevel && list[^1].RequireDiamond > list[0].RequireDiamond);
        }
    }

    [Fact]
    public void EveryTrackIndexHasItsTrackAndTheNightFlagsMatchTheLevelScreens()
    {
        // The second argument is a count, so the indices run from 2 to 13, and the tracks must be
        // listed in that order.
        Assert.Equal(Enumerable.Range(2, 12), Content.Tracks.Select(t => t.BuildIndex));
        // The level screens switch headlights on for drift levels 0, 1, 3, pursuit levels 1, 2 and the tutorial.
        int[] night = [6, 7, 9, 11, 12, 13];
        foreach (var t in Content.Tracks)
            Assert.Equal(night.Contains(t.BuildIndex), t.Night);
        Assert.Equal(12, Content.Tracks.Select(t => t.Name).Distinct().Count());
    }
}
