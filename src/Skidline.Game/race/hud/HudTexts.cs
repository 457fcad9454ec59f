namespace Skidline.Game.Race.Hud;

/// <summary>The race HUD's number formats: speed, respawn timer, positions, results.</summary>
public static class HudTexts
{
    private static readonly TimeTexts Respawn = new("", ".", padHundredths: true, maxWhole: 9);
    private const int PositionCache = 16;
    private static readonly string?[] Positions = new string?[PositionCache * PositionCache];

    /// <summary>Speedometer value: the speed times the unit factor, truncated.</summary>
    public static int SpeedValue(float speedKmh, float mileConverter) => (int)(speedKmh * mileConverter);

    /// <summary>Whole seconds, ".", two-digit hundredths: 2.25 s reads 2.25, 0.5 s reads 0.50.</summary>
    public static string RespawnTime(float seconds)
    {
        var whole = (int)seconds;
        return Respawn.Get(whole, (int)((seconds - whole) * 100f));
    }

    /// <summary>Minutes, seconds and hundredths, each at least two digits: 119 s reads 01:59:00.</summary>
    public static string TotalRaceTime(float seconds)
    {
        var whole = (int)seconds;
        var hundredths = (int)((seconds - whole) * 100f);
        return NumberTexts.TwoDigit((int)(seconds / 60f)) + ":" + NumberTexts.TwoDigit((int)(seconds % 60f)) + ":"
            + NumberTexts.TwoDigit(hundredths);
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
    public static string PlayerLevel(int storedLevel) => storedLevel == 10 ? "Max" : NumberTexts.Of(storedLevel);

    /// <summary>Position, "/", number of cars.</summary>
    public static string RacePosition(int position, int total)
    {
        if ((uint)position >= PositionCache || (uint)total >= PositionCache)
            return position + "/" + total;
        return Positions[position * PositionCache + total] ??= position + "/" + total;
    }
}
