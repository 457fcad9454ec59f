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
        seconds = Runtime.Prefs.GetInt(PrefKeys.Counter(AchievmentKeys.TotalTimePlayed));
        InvokeRepeating(nameof(InvokeTotalTimePlaying), InvokeTotalTimePlaying, 0f, 1f);
    }

    private void InvokeTotalTimePlaying()
    {
        seconds++;
        Runtime.Prefs.SetInt(PrefKeys.Counter(AchievmentKeys.TotalTimePlayed), seconds);
    }
}
