using Skidline.Engine;

namespace Skidline.Game.Profile;

/// <summary>
/// Counts "Total_Time_Played": loads the value at start, then adds one every second of game
/// time, the first at once. Paused time (time scale 0) is not counted.
/// </summary>
public sealed class PlayTimeCounter : Component
{
    private int seconds;

    protected override void OnStart()
    {
        seconds = Runtime.Prefs.GetInt(PrefKeys.Counter(AchievmentKeys.Total_Time_Played));
        InvokeRepeating("Invoke_TotalTime_Playing", Invoke_TotalTime_Playing, 0f, 1f);
    }

    private void Invoke_TotalTime_Playing()
    {
        seconds++;
        Runtime.Prefs.SetInt(PrefKeys.Counter(AchievmentKeys.Total_Time_Played), seconds);
    }
}
