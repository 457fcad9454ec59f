using System.Numerics;
using System.Runtime.Intrinsics;

using Jitter2.Collision.Shapes;
using Jitter2.Collision;

namespace Skidline.Engine.Physics;

/// <summary>
/// The static shapes around a caller that casts short rays from nearly the same place every
/// step, such as a wheel or a chase camera; pass the same one with each of its rays. Their
/// boxes sit side by side, so a ray tests a handful of them instead of walking Jitter's whole
/// tree through scattered memory. The region is filled again when a ray leaves it or a static
/// collider comes, goes or moves.
/// </summary>
public sealed class RayRegion
{
    // How far the region reaches past the ray that filled it: a wheel at 50 m/s stays inside
    // for several steps, and a few more boxes cost little.
    private const float Reach = 3f;

    private Vector128<float> min, max;
    private int version = -1;
    private Vector128<float>[] mins = new Vector128<float>[64];
    private Vector128<float>[] maxs = new Vector128<float>[64];
    private RigidBodyShape[] shapes = new RigidBodyShape[64];
    private Collider[] owners = new Collider[64];
    private TriangleScreen[] screens = new TriangleScreen[64];
    private int[] stack = new int[64];

    internal int Count { get; private set; }
    internal ReadOnlySpan<Vector128<float>> Mins => mins.AsSpan(0, Count);
    internal ReadOnlySpan<Vector128<float>> Maxs => maxs.AsSpan(0, Count);
    internal ReadOnlySpan<RigidBodyShape> Shapes => shapes.AsSpan(0, Count);
    internal ReadOnlySpan<Collider> Owners => owners.AsSpan(0, Count);

    /// <summary>Whether a ray may hit candidate <paramref name="i"/>; its screen is made the first time a ray reaches its box.</summary>
    internal bool MayHit(int i, Vector3 origin, Vector3 dir, float limit)
    {
        ref var screen = ref screens[i];
        if (!screen.IsMade)
            screen = TriangleScreen.For(shapes[i]);
        return screen.MayHit(origin, dir, limit);
    }

    /// <summary>Whether the region holds every static shape a ray within these bounds can meet.</summary>
    internal bool Covers(Vector128<float> low, Vector128<float> high, int staticVersion) =>
        version == staticVersion && AtMost(min, low) && AtMost(high, max);

    /// <summary>Whether every one of x, y and z in <paramref name="a"/> is at most its match in <paramref name="b"/>.</summary>
    internal static bool AtMost(Vector128<float> a, Vector128<float> b) =>
        (Vector128.ExtractMostSignificantBits(Vector128.LessThanOrEqual(a, b)) & 7) == 7;

    /// <summary>Takes the static shapes whose boxes meet the bounds widened by <see cref="Reach"/>.</summary>
    internal void Fill(DynamicTree tree, Vector128<float> low, Vector128<float> high, int staticVersion)
    {
        var reach = Vector128.Create(Reach);
        min = low - reach;
        max = high + reach;
        version = staticVersion;
        Count = 0;
        if (tree.Proxies.Count == 0)
            return;
        var nodes = tree.Nodes;
        var top = 0;
        stack[top++] = tree.Root;
        while (top > 0)
        {
            ref readonly var node = ref nodes[stack[--top]];
            var box = node.ExpandedBox;
            if (!AtMost(box.VectorMin, max) || !AtMost(min, box.VectorMax))
                continue;
            if (!node.IsLeaf)
            {
                if (top + 2 > stack.Length)
                    Array.Resize(ref stack, stack.Length * 2);
                stack[top++] = node.Right;
                stack[top++] = node.Left;
            }
            else if (node.Proxy is RigidBodyShape shape and IColliderShape { Owner: { AttachedRigidbody: null } owner })
                Add(shape, owner, box.VectorMin, box.VectorMax);
        }
    }

    private void Add(RigidBodyShape shape, Collider owner, Vector128<float> low, Vector128<float> high)
    {
        if (Count == shapes.Length)
        {
            Array.Resize(ref shapes, Count * 2);
            Array.Resize(ref owners, Count * 2);
            Array.Resize(ref screens, Count * 2);
            Array.Resize(ref mins, Count * 2);
            Array.Resize(ref maxs, Count * 2);
        }
        shapes[Count] = shape;
        owners[Count] = owner;
        screens[Count] = default;
        mins[Count] = low;
        maxs[Count] = high;
        Count++;
    }
}
