namespace Skidline.Engine.Storage;

/// <summary>
/// Writes one file atomically on a worker thread, so the frame that changed it never waits on
/// the disk. Only the newest content matters: a submit while a write is running, or within
/// a tenth of a second of the last one, replaces what was waiting. Submitting copies into a
/// reused buffer, so steady saves allocate nothing.
/// </summary>
public sealed class BackgroundFileWriter : IDisposable
{
    /// <summary>
    /// The least time between two writes, unless someone waits for the disk. A run faster than
    /// real time changed the play-time counter for every write the disk could take, and those
    /// writes cost a tenth of a headless pursuit's time; a player's saves lie seconds apart.
    /// </summary>
    private const long SpacingMilliseconds = 100;

    private readonly string path;
    private readonly object gate = new();
    private readonly Thread worker;
    private byte[] pending = new byte[1024];
    private byte[] writing = new byte[1024];
    private int pendingLength;
    private bool hasPending;
    private bool busy;
    private bool stopping;
    private int flushWaiters;
    private long lastWrite = long.MinValue;
    private string? failure;

    public BackgroundFileWriter(string path)
    {
        this.path = path;
        worker = new Thread(Run) { IsBackground = true, Name = "Save " + Path.GetFileName(path) };
        worker.Start();
    }

    /// <summary>Queues <paramref name="bytes"/> as the file's next content.</summary>
    public void Submit(ReadOnlySpan<byte> bytes)
    {
        lock (gate)
        {
            if (pending.Length < bytes.Length)
                pending = new byte[Math.Max(bytes.Length, pending.Length * 2)];
            bytes.CopyTo(pending);
            pendingLength = bytes.Length;
            hasPending = true;
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Waits until everything submitted is on disk.</summary>
    public void Flush()
    {
        lock (gate)
        {
            flushWaiters++;
            Monitor.PulseAll(gate);
            try
            {
                while ((hasPending || busy) && worker.IsAlive)
                    Monitor.Wait(gate);
            }
            finally
            {
                flushWaiters--;
            }
        }
    }

    /// <summary>The last write failure since the previous call, if any.</summary>
    public string? TakeFailure()
    {
        lock (gate)
        {
            var f = failure;
            failure = null;
            return f;
        }
    }

    public void Dispose()
    {
        Flush();
        lock (gate)
        {
            stopping = true;
            Monitor.PulseAll(gate);
        }
        worker.Join();
    }

    // Called holding the gate; newer submits keep replacing the pending content meanwhile.
    private void WaitForSpacing()
    {
        while (flushWaiters == 0 && !stopping)
        {
            var left = lastWrite == long.MinValue ? 0 : lastWrite + SpacingMilliseconds - Environment.TickCount64;
            if (left <= 0)
                return;
            Monitor.Wait(gate, (int)left);
        }
    }

    private void Run()
    {
        while (true)
        {
            int length;
            lock (gate)
            {
                while (!hasPending && !stopping)
                    Monitor.Wait(gate);
                if (!hasPending)
                    return;
                WaitForSpacing();
                (pending, writing) = (writing, pending);
                length = pendingLength;
                hasPending = false;
                busy = true;
            }
            string? error = null;
            try
            {
                AtomicFile.WriteAllBytes(path, writing.AsSpan(0, length));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                error = e.Message;
            }
            lock (gate)
            {
                lastWrite = Environment.TickCount64;
                busy = false;
                if (error != null)
                    failure = error;
                Monitor.PulseAll(gate);
            }
        }
    }
}
