using System.Numerics;

using Skidline.Game.Race;

namespace Skidline.Game.Tests.Race;

public class RaceStandingTests
{
    private static readonly Vector3 Forward = Vector3.UnitZ;
    private static readonly RaceStanding Player = new(2, 5, 25, new Vector3(0, 0, 10));

    public static TheoryData<RaceStanding, bool> Cases => new()
    {
        { new RaceStanding(1, 9, 19, new Vector3(0, 0, 99)), true },   // a lap down, whatever its place
        { new RaceStanding(3, 1, 41, Vector3.Zero), false },          // a lap up
        { new RaceStanding(2, 4, 24, new Vector3(0, 0, 99)), true },  // fewer waypoints on another waypoint
        { new RaceStanding(2, 6, 26, Vector3.Zero), false },          // more waypoints
        { new RaceStanding(2, 6, 25, Vector3.Zero), false },          // another waypoint, equal count: ahead
        { new RaceStanding(2, 5, 25, new Vector3(0, 0, 9)), true },   // same waypoint, behind along forward
        { new RaceStanding(2, 5, 25, new Vector3(0, 0, 11)), false }, // same waypoint, in front
        { new RaceStanding(2, 5, 25, new Vector3(4, 0, 10)), false }, // exact tie along forward: ahead
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void RanksByLapThenWaypointsThenForwardDirection(RaceStanding other, bool playerIsAhead) =>
        Assert.Equal(playerIsAhead, Player.IsAhead(other, Forward));
}
