/*
 * Checks that a PathBends that has already answered for a waypoint gives the same bend and leg
 * length as a new one after a neighbouring waypoint has moved.
 */
using System.Numerics;

using Skidline.Engine.Hosting;
using Skidline.Vehicle;

namespace Skidline.Game.Tests.Vehicle;

public class PathBendsTests
{
    [Fact]
    public void A_kept_bend_is_worked_out_again_once_one_of_its_waypoints_moves()
    {
        using var host = new HeadlessHost();
        var container = host.Runtime.CreateObject("Waypoints").AddComponent<WaypointsContainer>();
        for (var z = 0; z < 5; z++)
            container.AddWaypoint(new Vector3(0, 0, z * 10), Vector3.UnitZ);
        var points = container.Waypoints;
        var kept = new PathBends();

        Assert.Equal(0f, kept.At(points, 2, out var straightLeg, out _), 5);
        Assert.Equal(10f, straightLeg, 4);
        // Waypoint 3 moves sideways after the first answer was given, so a remembered bend of 0
        // would now be wrong.
        points[3].Position = new Vector3(10, 0, 30);

        var fresh = new PathBends().At(points, 2, out var freshLeg, out _);
        Assert.True(fresh > 0.05f);
        Assert.Equal(fresh, kept.At(points, 2, out var keptLeg, out var turns));
        Assert.Equal(freshLeg, keptLeg);
        Assert.True(turns);
        // Index 7 lies past the five waypoints; both instances must still agree there.
        Assert.Equal(new PathBends().At(points, 7, out _, out _), kept.At(points, 7, out _, out _));
    }
}
