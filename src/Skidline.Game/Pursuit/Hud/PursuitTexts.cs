using Skidline.Engine.UI;

namespace Skidline.Game.Pursuit.Hud;

/// <summary>The pursuit HUD's changing texts, written into a caller's buffer for <see cref="Text.SetChars"/>.</summary>
public static class PursuitTexts
{
    /// <summary>Health and its maximum: "3 / 5".</summary>
    public static ReadOnlySpan<char> Health(Span<char> into, int current, int maximum)
    {
        var line = new TextLine(into);
        line.Add(current);
        line.Add(" / ");
        line.Add(maximum);
        return line.Written;
    }

    /// <summary>The survival clock: two-digit minutes and seconds, 65 s reads 01:05 and an hour 60:00.</summary>
    public static ReadOnlySpan<char> SurvivalClock(Span<char> into, int seconds)
    {
        var whole = Math.Max(0, seconds);
        var line = new TextLine(into);
        line.Add(whole / 60, 2);
        line.Add(':');
        line.Add(whole % 60, 2);
        return line.Written;
    }
}
