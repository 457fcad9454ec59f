using System.Numerics;

using Skidline.Engine.Hosting;
using Skidline.Engine;
using Skidline.Game.Pursuit.Car;

namespace Skidline.Game.Tests.Pursuit;

/// <summary>Where a respawn puts the car: the first place within a growing radius, free places first.</summary>
public sealed class RespawnPlaceTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    // Places 12 m and 7 m away in that order: radius 5 finds none, radius 15 takes the first in list order.
    [InlineData(new int[0], 0)]
    [InlineData(new[] { 0 }, 1)]
    [InlineData(new[] { 1 }, 0)]
    [InlineData(new[] { 0, 1 }, 0)]
    public void TheFirstPlaceInRangeWinsAndATakenPlaceOnlyServesWhenAllAreTaken(int[] taken, int chosen)
    {
        var cops = new FakeCops();
        foreach (var x in new[] { 12f, 7f })
        {
            var place = host.Runtime.CreateObject("Place").Transform;
            place.Position = new Vector3(x, 0f, 0f);
            cops.Places.Add(place);
        }
        cops.Taken.UnionWith(taken);
        Assert.Same(cops.Places[chosen], PursuitRespawn.NearestPlace(cops, Vector3.Zero));
    }

    [Theory]
    [InlineData(5f, 0f, 180f, true)]
    [InlineData(5f, 0f, 45f, false)]
    [InlineData(5f, 90f, 0f, true)]
    [InlineData(12f, 0f, 180f, false)]
    [InlineData(5f, 0f, 300f, false)]
    public void ASlowCarTiltedPastSixtyDegreesIsStuck(float speed, float pitch, float roll, bool stuck) =>
        Assert.Equal(stuck, PursuitRespawn.IsStuck(speed, new Vector3(pitch, 0f, roll)));
}
