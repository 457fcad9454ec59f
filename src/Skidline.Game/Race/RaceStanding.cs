using System.Numerics;

namespace Skidline.Game.Race;

/// <summary>Where a car stands in the run: its lap, the waypoint it heads for, how many it has passed, and where it is.</summary>
public readonly record struct RaceStanding(int Lap, int Waypoint, int WaypointsPassed, Vector3 Position)
{
    /// <summary>
    /// True when <paramref name="other"/> is behind this car: a lower lap; or the same lap, another
    /// waypoint and fewer waypoints passed; or the same lap and waypoint and behind along
    /// <paramref name="forward"/>. Exact ties count as ahead.
    /// </summary>
    public bool IsAhead(in RaceStanding other, Vector3 forward)
    {
        if (other.Lap < Lap)
            return true;
        if (other.Lap != Lap)
            return false;
        if (other.Waypoint != Waypoint)
            return other.WaypointsPassed < WaypointsPassed;
        return Vector3.Dot(Position - other.Position, forward) > 0f;
    }
}
