using Skidline.Game.Data;

namespace Skidline.Game.Tests.Content;

public class ShippedContentTests
{
    private static readonly GameContent Content = ContentLoader.LoadShipped();

    [Fact]
    public void TheCatalogueHasEnoughDistinctCarsWithRisingPricesAndAClassA()
    {
        var cars = Content.Cars.cars;
        Assert.True(cars.Count >= 8);
        Assert.Contains(cars, c => c.car_Class == "A");
        for (var i = 1; i < cars.Count; i++)
            Assert.True(cars[i].price >= cars[i - 1].price);
        Assert.Equal(cars.Count, cars.Select(c => (c.body.length, c.handling.mass, c.handling.engineTorque, c.speed_Upgrade[0])).Distinct().Count());
        foreach (var car in cars)
            foreach (var levels in new[] { car.speed_Upgrade.Count, car.drift_Upgrade.Count, car.friction_Upgrade.Count, car.wheel_Upgrade.Count })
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
            Assert.Equal(0, list[0].requireLevel);
            Assert.True(list[^1].requireLevel > list[0].requireLevel && list[^1].requireDiomand > list[0].requireDiomand);
        }
    }

    [Fact]
    public void EveryTrackIndexHasItsTrackAndTheNightFlagsMatchTheLevelScreens()
    {
        Assert.Equal(Enumerable.Range(2, 12), Content.Tracks.Select(t => t.buildIndex));
        // The level screens switch headlights on for drift levels 0, 1, 3, pursuit levels 1, 2 and the tutorial.
        int[] night = [6, 7, 9, 11, 12, 13];
        foreach (var t in Content.Tracks)
            Assert.Equal(night.Contains(t.buildIndex), t.night);
        Assert.Equal(12, Content.Tracks.Select(t => t.name).Distinct().Count());
    }
}
