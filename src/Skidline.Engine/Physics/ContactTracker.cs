using System.Numerics;

using Jitter2.Dynamics;

namespace Skidline.Engine.Physics;

/// <summary>
/// Turns Jitter's per-shape-pair contact events into one collision-began per collider pair,
/// delivered after the step so that hooks may change the world.
/// </summary>
internal sealed class ContactTracker
{
    private readonly Dictionary<ulong, Collider> owners = new();
    // Sized, and given its comparer, up front: growing at the first bumps allocated during the race.
    private readonly Dictionary<(Collider, Collider), int> touching = new(64, EqualityComparer<(Collider, Collider)>.Default);
    private readonly List<(Collider A, Collider B, Arbiter Arbiter, ArbiterKey Key, Vector3 RelativeVelocity)> began = new(32);

    public void Register(Collider c)
    {
        foreach (var s in c.Shapes)
            owners[s.ShapeId] = c;
    }

    public bool TryGetPair(Arbiter arbiter, out Collider a, out Collider b)
    {
        var key = arbiter.Handle.Data.Key;
        a = null!;
        b = null!;
        return owners.TryGetValue(key.Key1, out a!) && owners.TryGetValue(key.Key2, out b!);
    }

    public void Begin(Arbiter arbiter)
    {
        if (!TryGetPair(arbiter, out var a, out var b))
            return;
        var key = Order(a, b);
        touching.TryGetValue(key, out var n);
        touching[key] = n + 1;
        if (n == 0)
            began.Add(Began(a, b, arbiter));
        else
            KeepFirstByKey(a, b, arbiter);
    }

    private static (Collider, Collider, Arbiter, ArbiterKey, Vector3) Began(Collider a, Collider b, Arbiter arbiter) =>
        (a, b, arbiter, arbiter.Handle.Data.Key, (Vector3)(arbiter.Body1.Velocity - arbiter.Body2.Velocity));

    /// <summary>
    /// Jitter finds a step's new contacts in an order that changes from process to process, so
    /// a pair meeting with several shapes at once reports the contact of its lowest shape pair.
    /// </summary>
    private void KeepFirstByKey(Collider a, Collider b, Arbiter arbiter)
    {
        for (var i = 0; i < began.Count; i++)
        {
            var e = began[i];
            if (((e.A == a && e.B == b) || (e.A == b && e.B == a)) && KeyOrder(arbiter.Handle.Data.Key, e.Key) < 0)
                began[i] = Began(a, b, arbiter);
        }
    }

    private static int KeyOrder(ArbiterKey x, ArbiterKey y) =>
        x.Key1 != y.Key1 ? x.Key1.CompareTo(y.Key1) : x.Key2.CompareTo(y.Key2);

    public void End(Arbiter arbiter)
    {
        if (!TryGetPair(arbiter, out var a, out var b))
            return;
        var key = Order(a, b);
        if (!touching.TryGetValue(key, out var n))
            return;
        if (n <= 1)
            touching.Remove(key);
        else
            touching[key] = n - 1;
    }

    public void Dispatch()
    {
        // In shape order, not in the order Jitter happened to find them.
        began.Sort(static (x, y) => KeyOrder(x.Key, y.Key));
        for (var i = 0; i < began.Count; i++)
        {
            var (a, b, arbiter, _, relative) = began[i];
            if (!a.IsAttached || !b.IsAttached)
                continue;
            ContactPoint(arbiter, a, b, out var point, out var normal);
            ContactHooks.CollisionEnter(a, new Collision(b, BodyObject(b), point, normal, relative));
            if (b.IsAttached && a.IsAttached)
                ContactHooks.CollisionEnter(b, new Collision(a, BodyObject(a), point, -normal, -relative));
        }
        began.Clear();
    }

    public void ForgetPair(Collider a, Collider b) => touching.Remove(Order(a, b));

    public void Forget(Collider c)
    {
        foreach (var s in c.Shapes)
            owners.Remove(s.ShapeId);
        foreach (var key in touching.Keys)
            if (key.Item1 == c || key.Item2 == c)
                touching.Remove(key);
        for (var i = began.Count - 1; i >= 0; i--)
            if (began[i].A == c || began[i].B == c)
                began.RemoveAt(i);
    }

    private static GameObject BodyObject(Collider c) => c.AttachedRigidbody?.GameObject ?? c.GameObject;

    private static (Collider, Collider) Order(Collider a, Collider b) => a.Id < b.Id ? (a, b) : (b, a);

    /// <summary>The first contact point, with the normal pointing from b towards a.</summary>
    private static void ContactPoint(Arbiter arbiter, Collider a, Collider b, out Vector3 point, out Vector3 normal)
    {
        ref var data = ref arbiter.Handle.Data;
        if ((data.UsageMask & ContactData.MaskContact0) != 0)
        {
            point = (Vector3)(data.Contact0.RelativePosition1 + arbiter.Body1.Position);
            normal = data.Contact0.Normal;
        }
        else
        {
            point = ((Vector3)arbiter.Body1.Position + (Vector3)arbiter.Body2.Position) * 0.5f;
            var d = (Vector3)(arbiter.Body1.Position - arbiter.Body2.Position);
            normal = d.LengthSquared() > 1e-12f ? Vector3.Normalize(d) : Vector3.UnitY;
        }
        // Jitter's contact normal direction is relative to body 1; a is the collider on body 1.
        if (a.Body != arbiter.Body1)
            normal = -normal;
    }
}
