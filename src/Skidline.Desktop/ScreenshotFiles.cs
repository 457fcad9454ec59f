using System.Globalization;

namespace Skidline.Desktop;

/// <summary>Where the F12 key's pictures go and what they are called: one PNG per press, named by the local date and time.</summary>
public static class ScreenshotFiles
{
    public const string PicturesVariable = "XDG_PICTURES_DIR";
    public const string DataSubfolder = "screenshots";

    /// <summary>
    /// $XDG_PICTURES_DIR/Skidline when that names an absolute folder, else the data folder's
    /// screenshots/. The value is only ever a path: nothing in it is expanded or run.
    /// </summary>
    public static string Folder(string? picturesDir, string dataFolder) =>
        !string.IsNullOrWhiteSpace(picturesDir) && Path.IsPathFullyQualified(picturesDir)
            ? Path.Combine(picturesDir, "Skidline")
            : Path.Combine(dataFolder, DataSubfolder);

    /// <summary>A file in <paramref name="folder"/> not yet taken: Skidline-YYYY-MM-DD_HH-MM-SS.png, with -2, -3 ... for more in one second.</summary>
    public static string NewPath(string folder, DateTime localNow)
    {
        var stamp = "Skidline-" + localNow.ToString("yyyy-MM-dd_HH-mm-ss", CultureInfo.InvariantCulture);
        var path = Path.Combine(folder, stamp + ".png");
        for (var n = 2; File.Exists(path); n++)
            path = Path.Combine(folder, $"{stamp}-{n}.png");
        return path;
    }
}
