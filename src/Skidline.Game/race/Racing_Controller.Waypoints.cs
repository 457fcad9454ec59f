using System.Numerics;
using Skidline.Engine.UI;
using Skidline.Vehicle;

namespace Skidline.Game.Race;

public sealed partial class Racing_Controller
{
    private void TakeWaypoints()
    {
        var container = Runtime.FindObjectOfType<WaypointsContainer>();
        waypoints = container == null ? [] : container.waypoints.ToArray();
        current_Waypoint_index = 0;
        next_Waypoint_index = 1;
        previous_Waypoint_index = waypoints.Length - 1;
        if (waypoints.Length < 2)
            return;
        next_waypoint_pos = waypoints[next_Waypoint_index].Position;
        previous_waypoint_pos = waypoints[previous_Waypoint_index].Position;
    }

    /// <summary>Advances past reached waypoints and catches driving back past the last one.</summary>
    public void Check_WrongWay()
    {
        if (waypoints.Length < 2)
            return;
        // A fast car can reach more waypoints between two checks than one; it takes all it has
        // reached, or it would fall behind and, past a hairpin, look as if it drove the wrong way.
        for (var i = 0; i < waypoints.Length && CheckOneWaypoint(); i++)
        {
        }
    }

    /// <summary>One wrong-way test; true when the car reached its next waypoint, so the one after may be reached too.</summary>
    private bool CheckOneWaypoint()
    {
        var position = Transform.Position;
        next_wayPoint_distance = (int)Vector3.Distance(position, next_waypoint_pos);
        previous_wayPoint_distance = (int)Vector3.Distance(position, previous_waypoint_pos);
        heading = previous_waypoint_pos - position;
        dProduct = Vector3.Dot(heading, waypoints[previous_Waypoint_index].Forward);
        if (dProduct > 0f)
        {
            if (previous_wayPoint_distance > warning_distnce && previous_wayPoint_distance > deadZone)
            {
                vehicleCar.Respawn_Car(waypoints[current_Waypoint_index]);
                return false;
            }
            ShowWrongWay(previous_wayPoint_distance > warning_distnce);
            return false;
        }
        ShowWrongWay(false);
        var reached = next_wayPoint_distance <= wayPoint_pass_Distance;
        if (!reached && previous_wayPoint_distance < deadZone)
            return false;
        previous_Waypoint_index = current_Waypoint_index;
        current_Waypoint_index = Wrap(current_Waypoint_index + 1);
        next_Waypoint_index = Wrap(next_Waypoint_index + 1);
        totalWaypointPassed++;
        next_waypoint_pos = waypoints[next_Waypoint_index].Position;
        previous_waypoint_pos = waypoints[previous_Waypoint_index].Position;
        return reached;
    }

    private int Wrap(int index) => index >= waypoints.Length ? index - waypoints.Length : index;

    private void ShowWrongWay(bool show)
    {
        var sign = racing_UIManager?.lbl_wrongWay;
        if (sign != null && sign.ActiveSelf != show)
            sign.SetActive(show);
    }

    /// <summary>One crossing of the finish line after the half-way checkpoint.</summary>
    public void Lap_Completed()
    {
        var manager = racingManager!;
        currentLap++;
        manager.Add_Winner(this);
        if (currentLap > manager.maxLap)
        {
            vehicleCar.canControl = false;
            if (!isPlayer)
            {
                isHalfCompleted = false;
                return;
            }
            ScorePendingDrift();
            racing_UIManager?.Show_Final_DriftSCore(score);
            manager.Show_GameCompleted();
        }
        if (isPlayer && racing_UIManager?.txt_CurrentLap is { } lapText)
            lapText.SetChars(RaceTexts.Lap(stackalloc char[TextLine.Capacity], currentLap, manager.maxLap));
        isHalfCompleted = false;
    }
}
