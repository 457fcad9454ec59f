using System.Collections.Concurrent;

namespace Skidline.Game.Economy.Ads;

/// <summary>
/// The stand-in advertising network: it takes requests and answers each on its own worker thread,
/// as a phone's network library does, and nothing leaves the machine. In lockstep (headless runs
/// and tests) a request returns once its answer is out, so every run sees it at the same frame.
/// </summary>
public sealed class SponsorNetwork : IDisposable
{
    private readonly BlockingCollection<Action> requests = new();
    private readonly Thread worker;
    private readonly AdsMode mode;
    private readonly bool lockstep;
    private readonly Action<AdEvent> report;
    // Only the worker touches these.
    private readonly bool[] loaded = new bool[2];
    private int lastView;
    private int unanswered;

    /// <param name="report">Called on the worker thread with every answer.</param>
    public SponsorNetwork(AdsMode mode, bool lockstep, Action<AdEvent> report)
    {
        this.mode = mode;
        this.lockstep = lockstep;
        this.report = report;
        worker = new Thread(Serve) { IsBackground = true, Name = "Sponsor network" };
        worker.Start();
    }

    /// <summary>The worker's managed thread id, for checks that answers come from it.</summary>
    public int WorkerThreadId => worker.ManagedThreadId;

    /// <summary>True when every request has been answered.</summary>
    public bool IsIdle => Volatile.Read(ref unanswered) == 0;

    public void Initialise() => Send(() => report(new AdEvent(AdEventKind.Initialised, AdFormat.Interstitial)));

    public void Load(AdFormat format) => Send(() =>
    {
        loaded[(int)format] = mode != AdsMode.None;
        report(new AdEvent(loaded[(int)format] ? AdEventKind.Loaded : AdEventKind.FailedToLoad, format));
    });

    /// <summary>Shows the loaded card of a format; a card is shown once, then a new one must be loaded.</summary>
    public void Show(AdFormat format) => Send(() =>
    {
        var wasLoaded = loaded[(int)format];
        loaded[(int)format] = false;
        report(wasLoaded && mode == AdsMode.Ok
            ? new AdEvent(AdEventKind.Opening, format, ++lastView)
            : new AdEvent(AdEventKind.FailedToShow, format));
    });

    /// <summary>The viewer watched a rewarded card to its end.</summary>
    public void Watched(int view) => Send(() => report(new AdEvent(AdEventKind.EarnedReward, AdFormat.Rewarded, view)));

    public void Dismiss(AdFormat format, int view) => Send(() => report(new AdEvent(AdEventKind.Closed, format, view)));

    private void Send(Action answer)
    {
        Interlocked.Increment(ref unanswered);
        using var answered = lockstep ? new ManualResetEventSlim() : null;
        requests.Add(() =>
        {
            try
            {
                answer();
            }
            finally
            {
                Interlocked.Decrement(ref unanswered);
                answered?.Set();
            }
        });
        answered?.Wait();
    }

    private void Serve()
    {
        foreach (var request in requests.GetConsumingEnumerable())
            request();
    }

    public void Dispose()
    {
        requests.CompleteAdding();
        worker.Join();
        requests.Dispose();
    }
}
