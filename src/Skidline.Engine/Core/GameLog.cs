namespace Skidline.Engine;

/// <summary>Developer log lines; kept in memory for the debug log panel and tests.</summary>
public sealed class GameLog
{
    private const int Capacity = 2000;
    private readonly List<string> lines = new();
    private readonly TextWriter? echo;

    // The error stream is taken now: setting it up at the first line written, often a race's
    // result, allocated a few kilobytes there.
    public GameLog(bool echo) => this.echo = echo ? Console.Error : null;

    public IReadOnlyList<string> Lines => lines;

    /// <summary>Raised for every new line (the debug log panel listens).</summary>
    public event Action<string>? LineWritten;

    public void Write(string line)
    {
        if (lines.Count == Capacity)
            lines.RemoveAt(0);
        lines.Add(line);
        echo?.WriteLine(line);
        LineWritten?.Invoke(line);
    }

    public bool Contains(string text)
    {
        foreach (var l in lines)
            if (l.Contains(text, StringComparison.Ordinal))
                return true;
        return false;
    }

    public int Count(string text)
    {
        var n = 0;
        foreach (var l in lines)
            if (l.Contains(text, StringComparison.Ordinal))
                n++;
        return n;
    }
}
