namespace Skidline.Engine;

/// <summary>The per-frame hooks a component type may leave to <see cref="Component"/>'s empty ones.</summary>
[Flags]
internal enum FrameHook : byte
{
    FixedUpdate = 1,
    Update = 2,
    LateUpdate = 4,
}

/// <summary>
/// The components that run one per-frame hook, in the order they came to life. Most components
/// (scenery, colliders, UI) have none, and walking all of them three times a frame was a tenth
/// of a race frame: a component whose type leaves the hook to Component's empty one says so the
/// first time it runs, and from then on no component of its type is walked for that hook.
/// </summary>
internal sealed class HookList
{
    private readonly List<Component> items = new();
    private readonly FrameHook hook;
    private readonly Dictionary<Type, FrameHook> unusedByType;

    /// <param name="unusedByType">The hooks each type is known to leave empty, shared by a runtime's lists.</param>
    public HookList(FrameHook hook, Dictionary<Type, FrameHook> unusedByType)
    {
        this.hook = hook;
        this.unusedByType = unusedByType;
    }

    public int Count => items.Count;

    public void Add(Component c)
    {
        if (!LeavesEmpty(c))
            items.Add(c);
    }

    /// <summary>Runs the hook on every started, active and enabled component; ones added meanwhile wait for the next run.</summary>
    public void Run()
    {
        var n = items.Count;
        var unused = false;
        for (var i = 0; i < n; i++)
        {
            var c = items[i];
            if (!c.IsStarted || !c.IsActiveAndEnabled)
                continue;
            switch (hook)
            {
                case FrameHook.FixedUpdate:
                    c.OnFixedUpdate();
                    break;
                case FrameHook.Update:
                    c.OnUpdate();
                    break;
                default:
                    c.OnLateUpdate();
                    break;
            }
            if ((c.UnusedHooks & hook) != 0)
            {
                unusedByType[c.GetType()] = unusedByType.GetValueOrDefault(c.GetType()) | c.UnusedHooks;
                unused = true;
            }
        }
        if (unused)
            Prune();
    }

    /// <summary>Drops destroyed components and those whose type turned out not to run this hook.</summary>
    public void Prune()
    {
        var kept = 0;
        for (var i = 0; i < items.Count; i++)
        {
            var c = items[i];
            if (!c.IsDestroyed && !LeavesEmpty(c))
                items[kept++] = c;
        }
        items.RemoveRange(kept, items.Count - kept);
    }

    private bool LeavesEmpty(Component c) =>
        ((c.UnusedHooks | unusedByType.GetValueOrDefault(c.GetType())) & hook) != 0;
}
