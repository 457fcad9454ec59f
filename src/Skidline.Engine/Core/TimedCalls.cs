namespace Skidline.Engine;

/// <summary>Named calls after a delay or repeating, on scaled time; they die with their component.</summary>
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
    private readonly GameTime time;
    private bool anyCancelled;

    internal TimedCalls(GameTime time) => this.time = time;

    public int Count => calls.Count;

    internal void Add(Component owner, string name, Action action, float delay, float rate)
    {
        if (owner.IsDestroyed)
            return;
        calls.Add(new Call
        {
            Owner = owner, Name = name, Action = action,
            Due = time.Time + Math.Max(0f, delay), Rate = rate,
        });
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
        var count = calls.Count;
        for (var i = 0; i < count; i++)
        {
            var c = calls[i];
            if (c.Cancelled || c.Due > now)
                continue;
            if (c.Rate > 0)
                c.Due += c.Rate;
            else
            {
                c.Cancelled = true;
                anyCancelled = true;
            }
            c.Action();
        }
        if (anyCancelled)
        {
            calls.RemoveAll(static c => c.Cancelled);
            anyCancelled = false;
        }
    }
}
