namespace Skidline.Game.Race.Hud;

/// <summary>
/// "whole + separator + hundredths" texts, cached per pair so a timer that changes every
/// frame allocates nothing once every value has been seen.
/// </summary>
public sealed class TimeTexts
{
    private readonly string prefix;
    private readonly string separator;
    private readonly bool padHundredths;
    private readonly string?[][] cache;

    public TimeTexts(string prefix, string separator, bool padHundredths, int maxWhole)
    {
        this.prefix = prefix;
        this.separator = separator;
        this.padHundredths = padHundredths;
        cache = new string?[maxWhole + 1][];
    }

    public string Get(int whole, int hundredths)
    {
        if ((uint)whole >= cache.Length || (uint)hundredths >= 100)
            return Make(whole, hundredths);
        var row = cache[whole] ??= new string?[100];
        return row[hundredths] ??= Make(whole, hundredths);
    }

    private string Make(int whole, int hundredths) =>
        prefix + whole + separator + (padHundredths ? hundredths.ToString("00") : hundredths.ToString());
}
