using System.Globalization;

namespace Skidline.Desktop;

/// <summary>The program's command line, parsed strictly: an unknown or malformed option is an error.</summary>
public sealed class CommandLine
{
    public string? DataDirectory { get; private set; }
    public bool Headless { get; private set; }
    public string? ScreenshotPath { get; private set; }
    public float ScreenshotAt { get; private set; } = 1f;
    public float? MaxSeconds { get; private set; }

    /// <summary>Parses <paramref name="args"/>; on failure returns null and a one-line message.</summary>
    public static CommandLine? Parse(string[] args, out string error)
    {
        var cl = new CommandLine();
        error = "";
        for (var i = 0; i < args.Length; i++)
        {
            var arg = args[i];
            string Next()
            {
                if (i + 1 >= args.Length)
                    throw new FormatException($"{arg} needs a value");
                return args[++i];
            }
            try
            {
                switch (arg)
                {
                    case "--data-dir": cl.DataDirectory = Next(); break;
                    case "--headless": cl.Headless = true; break;
                    case "--screenshot": cl.ScreenshotPath = Next(); break;
                    case "--at": cl.ScreenshotAt = Seconds(arg, Next()); break;
                    case "--max-seconds": cl.MaxSeconds = Seconds(arg, Next()); break;
                    default: throw new FormatException($"unknown option {arg}");
                }
            }
            catch (FormatException e)
            {
                error = e.Message;
                return null;
            }
        }
        return cl;
    }

    private static float Seconds(string option, string text)
    {
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || v < 0 || !float.IsFinite(v))
            throw new FormatException($"{option} needs a number of seconds, not '{text}'");
        return v;
    }

    public const string Usage =
        "usage: Skidline [--data-dir DIR] [--headless] [--max-seconds S] [--screenshot FILE --at S]";
}
