using System.Runtime.Intrinsics;

using Jitter2.Collision.Shapes;
using Jitter2.Collision;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Skidline.Engine.Physics;

/// <summary>
/// The shapes on rigidbodies, grouped by body with one box around each group, taken while the
/// wheels cast their rays and nothing moves. A wheel's ray then passes its own car and every
/// body it cannot reach at one test each, where it tested each of their shapes (about sixteen
/// per ray in a pursuit, nearly all out of reach).
/// </summary>
internal sealed class BodyBounds
{
    // Far wider than the slack and rounding of the exact box test, so a body whose shapes a ray
    // reaches always passes the plain overlap test with the ray's own box.
    private static readonly Vector128<float> Margin = Vector128.Create(0.05f);

    private (RigidBodyShape Shape, Collider Owner)[] entries = new (RigidBodyShape, Collider)[64];
    private JBody?[] bodies = new JBody?[16];
    private Vector128<float>[] mins = new Vector128<float>[16];
    private Vector128<float>[] maxs = new Vector128<float>[16];
    private int[] ends = new int[16];
    private int placedCount;

    /// <summary>Whether the groups hold the tree as it is now.</summary>
    public bool IsTaken { get; private set; }

    public int Count { get; private set; }

    public JBody? BodyOf(int group) => bodies[group];

    /// <summary>Whether the group's widened box overlaps the box from <paramref name="low"/> to <paramref name="high"/>.</summary>
    public bool Overlaps(int group, Vector128<float> low, Vector128<float> high) =>
        RayRegion.AtMost(mins[group], high) && RayRegion.AtMost(low, maxs[group]);

    /// <summary>The shapes of one group, in the order they joined the world.</summary>
    public ReadOnlySpan<(RigidBodyShape Shape, Collider Owner)> ShapesOf(int group) =>
        entries.AsSpan(group == 0 ? 0 : ends[group - 1], ends[group] - (group == 0 ? 0 : ends[group - 1]));

    /// <summary>Groups the shapes by body; a shape out of the tree joins no box and is never tested, as before.</summary>
    public void Take(List<(RigidBodyShape Shape, Collider Owner)> moving, DynamicTree tree)
    {
        Count = 0;
        if (entries.Length < moving.Count)
            entries = new (RigidBodyShape, Collider)[moving.Count * 2];
        var nodes = tree.Nodes;
        var placed = 0;
        // Few bodies: one pass per body keeps each group's shapes in their joining order.
        for (var i = 0; i < moving.Count; i++)
        {
            var body = moving[i].Owner.Body;
            if (IndexOf(body) >= 0)
                continue;
            var group = Count++;
            Grow();
            bodies[group] = body;
            var low = Vector128.Create(float.MaxValue);
            var high = Vector128.Create(float.MinValue);
            for (var k = i; k < moving.Count; k++)
            {
                if (moving[k].Owner.Body != body)
                    continue;
                entries[placed++] = moving[k];
                var at = ((IDynamicTreeProxy)moving[k].Shape).NodePtr;
                if ((uint)at >= (uint)nodes.Length)
                    continue;
                low = Vector128.Min(low, nodes[at].ExpandedBox.VectorMin);
                high = Vector128.Max(high, nodes[at].ExpandedBox.VectorMax);
            }
            mins[group] = low - Margin;
            maxs[group] = high + Margin;
            ends[group] = placed;
        }
        placedCount = placed;
        IsTaken = true;
    }

    /// <summary>Forgets the groups: bodies are about to move.</summary>
    public void Drop()
    {
        IsTaken = false;
        Array.Clear(entries, 0, placedCount);
        Array.Clear(bodies, 0, Count);
    }

    private int IndexOf(JBody? body)
    {
        for (var g = 0; g < Count; g++)
            if (bodies[g] == body)
                return g;
        return -1;
    }

    private void Grow()
    {
        if (Count <= bodies.Length)
            return;
        Array.Resize(ref bodies, bodies.Length * 2);
        Array.Resize(ref mins, mins.Length * 2);
        Array.Resize(ref maxs, maxs.Length * 2);
        Array.Resize(ref ends, ends.Length * 2);
    }
}
