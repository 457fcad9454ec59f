/*
 * Holds a runtime's tweens in one list and advances them at the end of each frame. Killing only
 * marks a tween inactive; the sweep after the stepping loop takes it off the list.
 */
namespace Skidline.Engine.Tweens;

/// <summary>Steps every running tween once per frame, after the frame's updates.</summary>
public sealed class TweenSystem : IRuntimeSystem
{
    private readonly List<Tween> running = new();
    private readonly GameTime time;

    private TweenSystem(GameTime time)
    {
        this.time = time;
    }

    public static TweenSystem Of(Runtime runtime) => runtime.GetOrAddSystem(static rt => new TweenSystem(rt.Time));

    /// <summary>
    /// Still counts killed tweens until the next sweep.
    /// </summary>
    public int RunningCount => running.Count;

    public T Add<T>(T tween) where T : Tween
    {
        running.Add(tween);
        return tween;
    }

    /// <summary>Kills every tween on a target; returns how many were running.</summary>
    public int Kill(Component target, bool complete = false)
    {
        var n = 0;
        foreach (var t in running)
        {
            if (t.Target != target || !t.IsActive)
                continue;
            // Leaves the list itself unchanged, so the foreach stays valid; completion handlers do
            // not run, even with complete set.
            t.Kill(complete);
            n++;
        }
        return n;
    }

    public bool IsTweening(Component target)
    {
        foreach (var t in running)
            if (t.Target == target && t.IsActive)
                return true;
        return false;
    }

    void IRuntimeSystem.EndOfFrame()
    {
        // Taken before stepping because a completion handler may add a tween, which then gets its
        // first step next frame.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var t = running[i];
            t.Step(t.IgnoreTimeScale ? time.UnscaledDeltaTime : time.DeltaTime);
        }
        running.RemoveAll(static t => !t.IsActive);
    }

    void IRuntimeSystem.SceneUnloaded() => running.RemoveAll(static t => t.Target.IsDestroyed);
}
