using Skidline.Engine.UI;

namespace Skidline.Game.Race;

/// <summary>
/// The time displays of the race runs, written into a caller's buffer: they change every frame,
/// so they go to <see cref="Text.SetChars"/> without becoming strings.
/// </summary>
public static class RaceTexts
{
    /// <summary>"+ " then seconds (modulo 60) ":" hundredths, no leading zeros: 12.25 s reads "+ 12:25".</summary>
    public static ReadOnlySpan<char> DriftTime(Span<char> into, float seconds)
    {
        var (_, second, hundredths) = Parts(seconds);
        var line = new TextLine(into);
        line.Add("+ ");
        line.Add(second);
        line.Add(':');
        line.Add(hundredths);
        return line.Written;
    }

    /// <summary>Two-digit minutes and seconds, then hundredths without a leading zero: 65.5 s reads "01:05:50".</summary>
    public static ReadOnlySpan<char> LapTimer(Span<char> into, int minute, int second, int milisecond)
    {
        var line = new TextLine(into);
        line.Add(minute, 2);
        line.Add(':');
        line.Add(second, 2);
        line.Add(':');
        line.Add(milisecond);
        return line.Written;
    }

    /// <summary>The lap text: lap "/" laps, and "Final Lap" once the last lap has begun, also behind the results.</summary>
    public static ReadOnlySpan<char> Lap(Span<char> into, int lap, int maxLap)
    {
        var line = new TextLine(into);
        if (lap >= maxLap)
            line.Add("Final Lap");
        else
        {
            line.Add(lap);
            line.Add('/');
            line.Add(maxLap);
        }
        return line.Written;
    }

    /// <summary>Splits a running time into its display parts.</summary>
    public static (int Minute, int Second, int Milisecond) Parts(float seconds)
    {
        var whole = (int)seconds;
        return (whole / 60, whole % 60, (int)((seconds - whole) * 100f));
    }
}
