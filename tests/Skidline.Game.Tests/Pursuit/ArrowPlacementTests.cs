using System.Numerics;

using Skidline.Game.Pursuit.Pickups;

namespace Skidline.Game.Tests.Pursuit;

public class ArrowPlacementTests
{
    private static readonly Vector2 Centre = new(960, 540);

    [Theory]
    // Near the centre: 80 px above the coin, pointing down.
    [InlineData(300, 0, 10, 1260, 620, -90)]
    [InlineData(0, -500, 10, 960, 120, -90)]
    // Off centre: on the 500 px circle, pointing toward the coin.
    [InlineData(800, 0, 10, 1460, 540, 0)]
    [InlineData(0, 700, 10, 960, 1040, 90)]
    // Behind the camera the projection is mirrored through the centre, however near it lands.
    [InlineData(-800, 0, -10, 1460, 540, 0)]
    [InlineData(-100, 0, -5, 1460, 540, 0)]
    // Straight behind: at the bottom of the circle, pointing back.
    [InlineData(0, 0, -10, 960, 40, -90)]
    public void TheArrowHoversOverANearCoinAndRidesTheCircleForAFarOrHiddenOne(float dx, float dy, float depth, float x, float y, float angle)
    {
        var placement = ArrowPlacement.Of(new Vector3(Centre.X + dx, Centre.Y + dy, depth), Centre, 500, 80);
        Assert.Equal(x, placement.Position.X, 2);
        Assert.Equal(y, placement.Position.Y, 2);
        Assert.Equal(angle, placement.AngleDegrees, 2);
    }
}
