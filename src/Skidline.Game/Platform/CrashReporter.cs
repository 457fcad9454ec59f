using System.Globalization;
using System.Reflection;

using Skidline.Engine;

namespace Skidline.Game.Platform;

/// <summary>
/// Keeps a report of every unhandled exception (time, version, stack) in the data folder's
/// "crashes" folder and says in one line where it is. It writes nothing else: the saves are
/// left as the game last kept them. Switched on once for the process, it lives with the runtime.
/// </summary>
public sealed class CrashReporter : IRuntimeSystem, IDisposable
{
    public const string FolderName = "crashes";

    private readonly string folder;
    private readonly IClock clock;
    private readonly TextWriter say;
    private bool switchedOn;

    /// <param name="say">Where the one line naming the report goes (standard error in the program).</param>
    public CrashReporter(string dataFolder, IClock clock, TextWriter say)
    {
        folder = Path.Combine(dataFolder, FolderName);
        this.clock = clock;
        this.say = say;
    }

    /// <summary>The game's version, as its assembly carries it.</summary>
    public static string Version =>
        typeof(CrashReporter).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(CrashReporter).Assembly.GetName().Version?.ToString() ?? "unknown";

    /// <summary>Starts collecting what no code catches, on every thread; a second call changes nothing.</summary>
    public void SwitchOn()
    {
        if (switchedOn)
            return;
        switchedOn = true;
        AppDomain.CurrentDomain.UnhandledException += OnUnhandled;
    }

    /// <summary>Writes the report and says where; returns its path, or null when it could not be written (also said).</summary>
    public string? Report(Exception error)
    {
        var now = clock.UtcNow;
        try
        {
            Directory.CreateDirectory(folder);
            var path = FreePath(now);
            File.WriteAllText(path, Text(error, now));
            say.WriteLine($"Skidline: the game stopped on an error; a report is in {path}");
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            say.WriteLine($"Skidline: the game stopped on an error and no report could be written to {folder}: {e.Message}");
            return null;
        }
    }

    private static string Text(Exception error, DateTime utc) =>
        "Skidline crash report\n" +
        $"time: {utc.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)} UTC\n" +
        $"version: {Version}\n" +
        $"system: {Environment.OSVersion}, .NET {Environment.Version}\n" +
        $"thread: {Thread.CurrentThread.Name ?? Environment.CurrentManagedThreadId.ToString(CultureInfo.InvariantCulture)}\n\n" +
        error + "\n";

    // Two crashes in one second keep both reports.
    private string FreePath(DateTime utc)
    {
        var stem = Path.Combine(folder, "crash-" + utc.ToString("yyyy-MM-dd_HH-mm-ss", CultureInfo.InvariantCulture));
        var path = stem + ".txt";
        for (var n = 2; File.Exists(path); n++)
            path = $"{stem}-{n}.txt";
        return path;
    }

    private void OnUnhandled(object? sender, UnhandledExceptionEventArgs e)
    {
        if (e.ExceptionObject is Exception error)
            Report(error);
    }

    public void Dispose()
    {
        if (switchedOn)
            AppDomain.CurrentDomain.UnhandledException -= OnUnhandled;
        switchedOn = false;
    }
}
