using System.Globalization;

namespace Skidline.Engine.Storage;

/// <summary>The per-user folder that holds the preference file and the game's own files.</summary>
public sealed class DataFolder
{
    private readonly IClock clock;
    private readonly GameLog log;

    public DataFolder(string path, IClock clock, GameLog log)
    {
        Path = System.IO.Path.GetFullPath(path);
        this.clock = clock;
        this.log = log;
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    /// <summary>$XDG_DATA_HOME/Skidline, else ~/.local/share/Skidline; local app data elsewhere.</summary>
    public static string DefaultPath()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
            return System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Skidline");
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && System.IO.Path.IsPathRooted(xdg))
            return System.IO.Path.Combine(xdg, "Skidline");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return System.IO.Path.Combine(home, ".local", "share", "Skidline");
    }

    /// <summary>The full path of a file in this folder; a leading '/' of the game's file names is allowed.</summary>
    public string PathOf(string fileName) => System.IO.Path.Combine(Path, fileName.TrimStart('/', '\\'));

    public bool Exists(string fileName) => File.Exists(PathOf(fileName));

    /// <summary>Moves a damaged file aside as NAME.corrupt-&lt;time&gt; and logs one line naming the repair.</summary>
    public string MoveAside(string fileName, string reason)
    {
        var path = PathOf(fileName);
        var stamp = clock.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = path + ".corrupt-" + stamp;
        for (var n = 1; File.Exists(aside); n++)
            aside = path + ".corrupt-" + stamp + "-" + n;
        if (File.Exists(path))
            File.Move(path, aside);
        log.Write($"Repaired {System.IO.Path.GetFileName(path)}: {reason}; the old file is kept as {System.IO.Path.GetFileName(aside)}");
        return aside;
    }
}
