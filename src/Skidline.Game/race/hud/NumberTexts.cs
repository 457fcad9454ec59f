namespace Skidline.Game.Race.Hud;

/// <summary>
/// Decimal texts of small whole numbers, made once and reused, so displays that change every
/// frame (speed, timers, scores) allocate nothing once warmed up.
/// </summary>
public static class NumberTexts
{
    private const int Cached = 4096;
    private static readonly string?[] Plain = new string?[Cached];
    private static readonly string?[] TwoDigits = new string?[100];

    public static string Of(int value)
    {
        if ((uint)value >= Cached)
            return value.ToString();
        return Plain[value] ??= value.ToString();
    }

    /// <summary>At least two digits, with a leading zero below 10.</summary>
    public static string TwoDigit(int value)
    {
        if ((uint)value >= 100)
            return value.ToString("00");
        return TwoDigits[value] ??= value.ToString("00");
    }
}
