using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Skidline.Engine.Physics;

/// <summary>
/// Jitter has no triggers: this narrow-phase filter swallows every contact of a trigger shape,
/// records the overlap, and the step's overlaps are compared with the last step's.
/// </summary>
internal sealed class TriggerTracker : INarrowPhaseFilter
{
    private readonly INarrowPhaseFilter edges = new TriangleEdgeCollisionFilter();
    // Sized, and given their comparer, up front: growing or fetching the comparer at the first
    // overlaps allocated during the race.
    private HashSet<(Collider Trigger, Collider Other)> current = new(64, EqualityComparer<(Collider, Collider)>.Default);
    private HashSet<(Collider Trigger, Collider Other)> previous = new(64, EqualityComparer<(Collider, Collider)>.Default);
    private readonly List<(Collider Trigger, Collider Other, TriggerPhase Phase)> events = new(64);

    public bool Filter(RigidBodyShape a, RigidBodyShape b, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        if (a is IColliderShape sa && b is IColliderShape sb)
        {
            var ca = sa.Owner;
            var cb = sb.Owner;
            if (ca.IsTrigger || cb.IsTrigger)
            {
                current.Add(ca.IsTrigger ? (ca, cb) : (cb, ca));
                return false;
            }
        }
        return edges.Filter(a, b, ref pointA, ref pointB, ref normal, ref penetration);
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
        (previous, current) = (current, previous);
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
    public void Forget(Collider c)
    {
        previous.RemoveWhere(p => p.Trigger == c || p.Other == c);
        current.RemoveWhere(p => p.Trigger == c || p.Other == c);
    }
}
