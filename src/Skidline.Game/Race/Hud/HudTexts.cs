using Skidline.Engine.UI;

namespace Skidline.Game.Race.Hud;

/// <summary>
/// The race HUD's number formats: speed, respawn timer, positions, results. The ones that change
/// during the race are written into a caller's buffer for <see cref="Text.SetChars"/>.
/// </summary>
public static class HudTexts
{
    /// <summary>Speedometer value: the speed times the unit factor, truncated.</summary>
    public static int SpeedValue(float speedKmh, float mileConverter) => (int)(speedKmh * mileConverter);

    /// <summary>Whole seconds, ".", two-digit hundredths: 2.25 s reads 2.25, 0.5 s reads 0.50.</summary>
    public static ReadOnlySpan<char> RespawnTime(Span<char> into, float seconds)
    {
        var whole = (int)seconds;
        var line = new TextLine(into);
        line.Add(whole);
        line.Add('.');
        line.Add((int)((seconds - whole) * 100f), 2);
        return line.Written;
    }

    /// <summary>Position, "/", number of cars.</summary>
    public static ReadOnlySpan<char> RacePosition(Span<char> into, int position, int total)
    {
        var line = new TextLine(into);
        line.Add(position);
        line.Add('/');
        line.Add(total);
        return line.Written;
    }

    /// <summary>Minutes, seconds and hundredths, each at least two digits: 119 s reads 01:59:00.</summary>
    public static string TotalRaceTime(float seconds)
    {
        var whole = (int)seconds;
        var line = new TextLine(stackalloc char[TextLine.Capacity]);
        line.Add((int)(seconds / 60f), 2);
        line.Add(':');
        line.Add((int)(seconds % 60f), 2);
        line.Add(':');
        line.Add((int)((seconds - whole) * 100f), 2);
        return line.Written.ToString();
    }

    /// <summary>The ordinal suffix shown beside a position or tier.</summary>
    public static string Ordinal(int position) => position switch
    {
        1 => "st",
        2 => "nd",
        3 => "rd",
        _ => "th",
    };

    /// <summary>The stored player level, or "Max" at the top level.</summary>
    public static string PlayerLevel(int storedLevel) => storedLevel == 10 ? "Max" : storedLevel.ToString();
}
