using Jitter2.Collision.Shapes;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Skidline.Engine.Physics;

/// <summary>
/// Jitter has no triggers: a trigger shape's pairs stop at the broad phase, which records the
/// ones that really overlap, and the step's overlaps are compared with the last step's.
/// </summary>
internal sealed class TriggerTracker
{
    // Sized, and given their comparer, up front: growing or fetching the comparer at the first
    // overlaps allocated during the race.
    private HashSet<(Collider Trigger, Collider Other)> current = new(64, EqualityComparer<(Collider, Collider)>.Default);
    private HashSet<(Collider Trigger, Collider Other)> previous = new(64, EqualityComparer<(Collider, Collider)>.Default);
    private readonly List<(Collider Trigger, Collider Other, TriggerPhase Phase)> events = new(64);
    private readonly Predicate<(Collider Trigger, Collider Other)> involvesForgetting;
    private Collider? forgetting;

    public TriggerTracker() => involvesForgetting = p => p.Trigger == forgetting || p.Other == forgetting;

    /// <summary>
    /// True for a pair with a trigger, recorded when the shapes overlap. A plain overlap test: the
    /// contact Jitter would work out first was a deep one inside a big trigger box, most of a
    /// pursuit's collision cost.
    /// </summary>
    public bool TakesPair(IColliderShape a, IColliderShape b)
    {
        var ca = a.Owner;
        var cb = b.Owner;
        if (!ca.IsTrigger && !cb.IsTrigger)
            return false;
        var sa = (RigidBodyShape)a;
        var sb = (RigidBodyShape)b;
        // The broad phase pairs padded bounds; most trigger pairs end at the tight ones.
        if (JBoundingBox.Disjoint(sa.WorldBoundingBox, sb.WorldBoundingBox))
            return true;
        var ba = sa.RigidBody;
        var bb = sb.RigidBody;
        // As Jitter's own pass: resting pairs are carried over at the end of the step.
        if (!ba.IsActive && !bb.IsActive)
            return true;
        if (NarrowPhase.Overlap(sa, sb, ba.Orientation, bb.Orientation, ba.Position, bb.Position))
            current.Add(ca.IsTrigger ? (ca, cb) : (cb, ca));
        return true;
    }

    public void BeginStep() => current.Clear();

    public void EndStep()
    {
        events.Clear();
        foreach (var pair in previous)
        {
            if (current.Contains(pair))
                continue;
            // A body asleep inside a trigger is no longer tested, but it has not left.
            if (!pair.Other.IsAttached || !pair.Trigger.IsAttached)
                continue;
            if (!pair.Other.Body!.IsActive && !pair.Trigger.Body!.IsActive)
                current.Add(pair);
            else
                events.Add((pair.Trigger, pair.Other, TriggerPhase.Exit));
        }
        foreach (var pair in current)
            events.Add((pair.Trigger, pair.Other, previous.Contains(pair) ? TriggerPhase.Stay : TriggerPhase.Enter));
        // The sets fill in the order Jitter finds overlaps, which changes from process to process.
        events.Sort(static (x, y) => DeliveryOrder(x, y));
        (previous, current) = (current, previous);
    }

    /// <summary>Exits first, then by the colliders' creation order.</summary>
    private static int DeliveryOrder((Collider Trigger, Collider Other, TriggerPhase Phase) x, (Collider Trigger, Collider Other, TriggerPhase Phase) y)
    {
        var exitX = x.Phase == TriggerPhase.Exit;
        var exitY = y.Phase == TriggerPhase.Exit;
        if (exitX != exitY)
            return exitX ? -1 : 1;
        return x.Trigger.Id != y.Trigger.Id ? x.Trigger.Id.CompareTo(y.Trigger.Id) : x.Other.Id.CompareTo(y.Other.Id);
    }

    public void Dispatch()
    {
        for (var i = 0; i < events.Count; i++)
        {
            var (trigger, other, phase) = events[i];
            if (phase != TriggerPhase.Exit && (!trigger.IsAttached || !other.IsAttached))
                continue;
            ContactHooks.Trigger(trigger, other, phase);
            ContactHooks.Trigger(other, trigger, phase);
        }
        events.Clear();
    }

    /// <summary>A collider leaving the simulation leaves its overlaps silently.</summary>
    /// <remarks>The test is made once: pooled cars leave and come back all through a run.</remarks>
    public void Forget(Collider c)
    {
        forgetting = c;
        previous.RemoveWhere(involvesForgetting);
        current.RemoveWhere(involvesForgetting);
        forgetting = null;
    }
}
