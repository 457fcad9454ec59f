using System.Collections.Concurrent;

namespace Skidline.Engine;

/// <summary>Work posted from other threads, run at the start of the next frame on the main thread.</summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> queue = new();

    public void Post(Action action) => queue.Enqueue(action);

    public int Count => queue.Count;

    internal void Drain()
    {
        // Only what was queued before this frame runs now; later posts wait a frame.
        var n = queue.Count;
        while (n-- > 0 && queue.TryDequeue(out var action))
            action();
    }
}
