namespace Skidline.Game.Race;

/// <summary>The time displays of the race runs.</summary>
public static class RaceTexts
{
    // Cached: the drift timer changes every frame while the car drifts.
    private static readonly Hud.TimeTexts DriftTexts = new("+ ", ":", padHundredths: false, maxWhole: 59);

    /// <summary>"+ " then seconds (modulo 60) ":" hundredths, no leading zeros: 12.25 s reads "+ 12:25".</summary>
    public static string DriftTime(float seconds)
    {
        var whole = (int)seconds;
        var hundredths = (int)((seconds - whole) * 100f);
        return DriftTexts.Get(whole % 60, hundredths);
    }

    /// <summary>Two-digit minutes and seconds, then hundredths without a leading zero: 65.5 s reads "01:05:50".</summary>
    public static string LapTimer(int minute, int second, int milisecond) =>
        (minute <= 9 ? "0" : "") + minute + (second <= 9 ? ":0" : ":") + second + ":" + milisecond;

    /// <summary>Splits a running time into its display parts.</summary>
    public static (int Minute, int Second, int Milisecond) Parts(float seconds)
    {
        var whole = (int)seconds;
        return (whole / 60, whole % 60, (int)((seconds - whole) * 100f));
    }
}
