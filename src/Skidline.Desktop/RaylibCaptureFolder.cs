namespace Skidline.Desktop;

/// <summary>
/// Raylib saves its own "screenshot000.png" on F12 into the folder that was current when the
/// window opened, overwriting any file of that name there. The window opens with a private
/// folder current instead, so that copy lands where nobody keeps files, and is removed: the
/// game's own F12 picture is the one the player gets.
/// </summary>
public sealed class RaylibCaptureFolder : IDisposable
{
    private readonly string path = Path.Combine(Path.GetTempPath(), $"skidline-capture-{Environment.ProcessId}");

    /// <summary>Runs <paramref name="open"/> with the private folder current, then puts the old one back.</summary>
    public void OpenWindowIn(Action open)
    {
        var previous = Directory.GetCurrentDirectory();
        try
        {
            Directory.CreateDirectory(path);
            Directory.SetCurrentDirectory(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // No private folder: the window still opens; raylib's copy then goes where it always did.
            open();
            return;
        }
        try
        {
            open();
        }
        finally
        {
            Directory.SetCurrentDirectory(previous);
        }
    }

    /// <summary>Removes raylib's copies of the pictures taken so far.</summary>
    public void Empty()
    {
        if (!Directory.Exists(path))
            return;
        foreach (var file in Directory.GetFiles(path, "screenshot*.png"))
            TryDelete(() => File.Delete(file));
    }

    public void Dispose()
    {
        if (Directory.Exists(path))
            TryDelete(() => Directory.Delete(path, true));
    }

    private static void TryDelete(Action delete)
    {
        try
        {
            delete();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A copy left in the temp folder harms nobody.
        }
    }
}
