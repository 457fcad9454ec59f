/*
 * Keeps a list of delayed calls that Run fires once their due time on the scaled clock has come.
 * Cancel and one-shot firing only flag an entry, so the list keeps its indexes while actions run.
 * Run then compacts the list and moves flagged entries to the spare stack, where Add takes them up
 * again.
 */
namespace Skidline.Engine;

/// <summary>Named calls after a delay or repeating, on scaled time; they die with their component.</summary>
/// <remarks>A finished call is kept for the next one, so calls made every so often allocate nothing.</remarks>
public sealed class TimedCalls
{
    private sealed class Call
    {
        public Component Owner = null!;
        public string Name = "";
        public Action Action = null!;
        public double Due;
        public float Rate;
        public bool Cancelled;
    }

    private readonly List<Call> calls = new();
    private readonly Stack<Call> spare = new();
    private readonly GameTime time;
    private bool anyCancelled;

    internal TimedCalls(GameTime time) => this.time = time;

    public int Count => calls.Count;

    internal void Add(Component owner, string name, Action action, float delay, float rate)
    {
        if (owner.IsDestroyed)
            return;
        var call = spare.Count > 0 ? spare.Pop() : new Call();
        call.Owner = owner;
        call.Name = name;
        call.Action = action;
        // A negative delay counts as zero, making the call due at the next Run.
        call.Due = time.Time + Math.Max(0f, delay);
        call.Rate = rate;
        call.Cancelled = false;
        calls.Add(call);
    }

    internal void Cancel(Component owner, string? name)
    {
        foreach (var c in calls)
            if (c.Owner == owner && (name == null || c.Name == name))
            {
                c.Cancelled = true;
                anyCancelled = true;
            }
    }

    internal bool IsPending(Component owner, string name)
    {
        foreach (var c in calls)
            if (!c.Cancelled && c.Owner == owner && c.Name == name)
                return true;
        return false;
    }

    internal void Run()
    {
        var now = time.Time + 1e-6;
        // Calls added by an action wait for the next Run, even with no delay.
        var count = calls.Count;
        for (var i = 0; i < count; i++)
        {
            var c = calls[i];
            if (c.Cancelled || c.Due > now)
                continue;
            // The rate is added to the due time, not to now, so late frames cause no drift: due
            // 1.0 with rate 0.5, run at 1.2, is next due at 1.5.
            if (c.Rate > 0)
                c.Due += c.Rate;
            else
            {
                // Flagged before the action runs, so IsPending is already false inside it.
                c.Cancelled = true;
                anyCancelled = true;
            }
            c.Action();
        }
        if (anyCancelled)
        {
            RemoveCancelled();
            anyCancelled = false;
        }
    }

    private void RemoveCancelled()
    {
        var kept = 0;
        for (var i = 0; i < calls.Count; i++)
        {
            var c = calls[i];
            if (!c.Cancelled)
                calls[kept++] = c;
            else
            {
                // Dropped so a dead scene's components are not held by the spare calls.
                c.Owner = null!;
                c.Action = null!;
                spare.Push(c);
            }
        }
        calls.RemoveRange(kept, calls.Count - kept);
    }
}
