using System.Globalization;

using Skidline.Game.Harness;
using Skidline.Game.Platform;

namespace Skidline.Desktop;

/// <summary>The program's command line, parsed strictly: an unknown or malformed option is an error.</summary>
public sealed class CommandLine
{
    public string? DataDirectory { get; private set; }
    public bool Headless { get; private set; }
    public string? ScreenshotPath { get; private set; }
    public float ScreenshotAt { get; private set; } = 1f;
    public float? MaxSeconds { get; private set; }

    /// <summary>Quality level 0–2 forced for this run; null keeps the game's setting.</summary>
    public int? Quality { get; private set; }

    /// <summary>Frame rate forced for this run (0 = as fast as possible); null keeps the scene's target.</summary>
    public int? FrameRate { get; private set; }

    /// <summary>Open this build scene directly, without a run (a track to look at).</summary>
    public int? Scene { get; private set; }

    /// <summary>Print frame statistics when the program ends.</summary>
    public bool Stats { get; private set; }

    /// <summary>Offer the developer log on the main screen.</summary>
    public bool Developer { get; private set; }

    /// <summary>Fail on purpose in the first frame, on a worker thread (true) or the main one (false), to check the crash reporter; not in the usage.</summary>
    public bool? CrashOnWorker { get; private set; }

    /// <summary>Print the usage and leave without starting the game.</summary>
    public bool Help { get; private set; }

    /// <summary>The direct start of a run: mode, level, autopilot, stop and report.</summary>
    public RunOptions Run { get; } = new();

    private bool atGiven;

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
                    case "--at": cl.ScreenshotAt = Seconds(arg, Next()); cl.atGiven = true; break;
                    case "--quality": cl.Quality = QualityLevel(Next()); break;
                    case "--stats": cl.Stats = true; break;
                    case "--dev": cl.Developer = true; break;
                    case "--help" or "-h": cl.Help = true; return cl;
                    case "--scene": cl.Scene = SceneIndex(Next()); break;
                    case "--fps": cl.FrameRate = FramesPerSecond(Next()); break;
                    case "--max-seconds": cl.MaxSeconds = Seconds(arg, Next()); break;
                    case Desktop.CrashProbe.Option: cl.CrashOnWorker = ProbeOnWorker(Next()); break;
                    default:
                        if (!cl.Run.TryTake(arg, Next))
                            throw new FormatException($"unknown option {arg}");
                        break;
                }
            }
            catch (FormatException e)
            {
                error = e.Message;
                return null;
            }
        }
        try
        {
            cl.Run.Validate();
        }
        catch (FormatException e)
        {
            error = e.Message;
            return null;
        }
        if (cl.atGiven && cl.ScreenshotPath == null)
        {
            error = "--at needs --screenshot FILE";
            return null;
        }
        // In a window the steps only lead to a picture; a player's own input drives it otherwise.
        if (!cl.Headless && cl.Run.Steps.Count > 0 && cl.ScreenshotPath == null)
        {
            error = "--press and --key need --headless or --screenshot";
            return null;
        }
        if (cl.Headless && cl.ScreenshotPath != null)
        {
            error = "--screenshot needs a window; leave out --headless";
            return null;
        }
        return cl;
    }

    private static int QualityLevel(string text) => text.ToLowerInvariant() switch
    {
        "low" => 0,
        "mid" => 1,
        "high" => 2,
        _ => throw new FormatException($"--quality needs low, mid or high, not '{text}'"),
    };

    private static bool ProbeOnWorker(string text) => text switch
    {
        "main" => false,
        "worker" => true,
        _ => throw new FormatException($"{Desktop.CrashProbe.Option} needs main or worker, not '{text}'"),
    };

    private static int SceneIndex(string text)
    {
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var index) || index > 13)
            throw new FormatException($"--scene needs a build index 0 to 13, not '{text}'");
        return index;
    }

    private static int FramesPerSecond(string text)
    {
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var v) || v > 1000)
            throw new FormatException($"--fps needs a whole number from 0 to 1000, not '{text}'");
        return v;
    }

    private static float Seconds(string option, string text)
    {
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || v < 0 || !float.IsFinite(v))
            throw new FormatException($"{option} needs a number of seconds, not '{text}'");
        return v;
    }

    public const string Usage =
        "usage: Skidline [--help] [--data-dir DIR] [--headless] [--max-seconds S] [--screenshot FILE --at S] [--quality low|mid|high] [--fps N] [--stats] [--scene N] [--dev]\n       " + RunOptions.Usage +
        "\nexit status: 0 done, 1 a content file or the data folder could not be used, 2 a bad option, 3 a blank screenshot,\n" +
        "             4 no results in time, 5 a --press or --key step not done, 6 progress could not be saved,\n" +
        "             7 the game stopped on an error (a report is kept in the data folder's crashes/)";
}
