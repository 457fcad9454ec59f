/*
 * Runs enumerator bodies a piece at a time, each resuming where its last yield left it. Start
 * takes the first step at once, and Run then steps the running routines once per frame. What a
 * body yields sets the wait that Step must see pass before it moves on. Stopping or finishing only
 * sets IsDone; the entry leaves the list at the end of the next Run.
 */
using System.Collections;

namespace Skidline.Engine;

/// <summary>Wait this many scaled seconds (stops while the time scale is 0).</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => Seconds = seconds;
    public float Seconds { get; }
}

/// <summary>Wait this many real seconds, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime
{
    public WaitForSecondsRealtime(float seconds) => Seconds = seconds;
    public float Seconds { get; }
}

/// <summary>Wait until a condition holds, checked once per frame.</summary>
public sealed class WaitUntil
{
    public WaitUntil(Func<bool> condition) => Condition = condition;
    public Func<bool> Condition { get; }
}

/// <summary>A running routine; yielding it from another routine waits for it to finish.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> stack = new();
    private double waitScaledUntil;
    private double waitRealUntil;
    private Func<bool>? waitCondition;
    private Routine? waitRoutine;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    public Component Owner { get; }
    public bool IsDone { get; private set; }

    public void Stop() => IsDone = true;

    internal void Step(GameTime time)
    {
        if (IsDone)
            return;
        // The small tolerance lets a wait end on its frame when summed frame times fall just
        // short: a 0.5 s wait begun at 2.0 ends once time reaches 2.5, less 1e-6.
        if (time.Time < waitScaledUntil - 1e-6 || time.UnscaledTime < waitRealUntil - 1e-6)
            return;
        if (waitCondition != null && !waitCondition())
            return;
        if (waitRoutine is { IsDone: false })
            return;
        waitCondition = null;
        waitRoutine = null;

        // Loops so that a nested body starts, and its parent resumes after it ends, within the
        // same step; only a real wait costs a frame.
        while (stack.Count > 0)
        {
            var top = stack.Peek();
            if (!top.MoveNext())
            {
                stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    return;
                case WaitForSeconds w:
                    waitScaledUntil = time.Time + w.Seconds;
                    return;
                case WaitForSecondsRealtime w:
                    waitRealUntil = time.UnscaledTime + w.Seconds;
                    return;
                case WaitUntil w:
                    if (w.Condition())
                        continue;
                    waitCondition = w.Condition;
                    return;
                case Routine r:
                    if (r.IsDone)
                        continue;
                    waitRoutine = r;
                    return;
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                default:
                    return;
            }
        }
        IsDone = true;
    }
}

/// <summary>All routines of the running scenes; stepped once per frame after the frame hooks.</summary>
public sealed class Routines
{
    private readonly List<Routine> running = new();
    private readonly GameTime time;

    internal Routines(GameTime time) => this.time = time;

    public int Count => running.Count;

    internal Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        // An inactive or destroyed owner gets a routine that is already done, so another routine
        // yielding it goes straight on.
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            routine.Stop();
            return routine;
        }
        // Listed before its first step so that a StopAll made from inside the body can reach it.
        running.Add(routine);
        routine.Step(time);
        return routine;
    }

    internal void StopAll(Component owner)
    {
        foreach (var r in running)
            if (r.Owner == owner)
                r.Stop();
    }

    internal void Run()
    {
        // Routines started during this pass lie beyond the count; they had their first step in
        // Start and wait for the next frame.
        var count = running.Count;
        for (var i = 0; i < count; i++)
            running[i].Step(time);
        running.RemoveAll(static r => r.IsDone);
    }
}
