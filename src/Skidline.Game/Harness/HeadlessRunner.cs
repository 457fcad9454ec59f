using System.Diagnostics;

using Skidline.Engine;

namespace Skidline.Game.Harness;

/// <summary>Runs a direct start without a window: fixed 1/60 s frames as fast as the machine allows.</summary>
public static class HeadlessRunner
{
    public const float FrameTime = 1f / 60f;

    /// <summary>Game seconds a headless run lasts when neither a limit nor the results end it.</summary>
    public const float DefaultSeconds = 1f;

    /// <summary>Runs until the monitor says stop; returns the report.</summary>
    public static RunReport Run(Runtime runtime, RunOptions options, float? maxSeconds)
    {
        var monitor = DirectStart.Begin(runtime, options, maxSeconds ?? (options.UntilResults ? null : DefaultSeconds));
        var wall = Stopwatch.StartNew();
        while (!monitor.IsDone)
        {
            var before = Stopwatch.GetTimestamp();
            runtime.Tick(FrameTime);
            monitor.FrameDone(Stopwatch.GetElapsedTime(before).TotalMilliseconds);
        }
        return monitor.Report(wall.Elapsed.TotalSeconds);
    }

    /// <summary>Writes the report to the file, or to <paramref name="stdout"/> for "-"; false with a message when the file cannot be written.</summary>
    public static bool Write(RunReport report, string path, TextWriter stdout, out string error)
    {
        error = "";
        if (path == "-")
        {
            stdout.WriteLine(report.ToJson());
            return true;
        }
        try
        {
            File.WriteAllText(path, report.ToJson() + "\n");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"cannot write the report to {path}: {e.Message}";
            return false;
        }
    }
}
