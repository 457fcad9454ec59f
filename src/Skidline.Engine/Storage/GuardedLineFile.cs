namespace Skidline.Engine.Storage;

/// <summary>
/// A line file of the data folder whose read, write and move-aside errors never escape: each is
/// said once through <see cref="SaveFailures"/>. Once the file could not be read, or could not be
/// moved aside after damage, it is never written over, so what it holds is kept.
/// </summary>
public sealed class GuardedLineFile(DataFolder folder, string fileName, SaveFailures failures, bool holdsProgress = true, string lossNote = "")
{
    private bool writable = true;

    /// <summary>False on an error (said); otherwise <paramref name="lines"/> is the file's lines, or null when it is missing.</summary>
    public bool TryRead(out string[]? lines)
    {
        try
        {
            lines = JsonLines.ReadAllLines(folder.PathOf(fileName));
            writable = true;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            writable = false;
            failures.NotRead(fileName, e.Message + lossNote, holdsProgress);
            lines = null;
            return false;
        }
    }

    /// <summary>Rewrites the whole file atomically; false, with the file as it was, when it cannot be written or was not read.</summary>
    public bool TryWrite(IEnumerable<string> lines)
    {
        if (!writable)
            return false;
        try
        {
            JsonLines.WriteAllLines(folder.PathOf(fileName), lines);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failures.NotSaved(fileName, e.Message + lossNote, holdsProgress);
            return false;
        }
    }

    /// <summary>Moves the damaged file aside (one log line); false when it cannot, and the file then stays unwritten.</summary>
    public bool TryMoveAside(string reason)
    {
        try
        {
            folder.MoveAside(fileName, reason);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            writable = false;
            failures.NotSaved(fileName, e.Message + lossNote, holdsProgress);
            return false;
        }
    }
}
