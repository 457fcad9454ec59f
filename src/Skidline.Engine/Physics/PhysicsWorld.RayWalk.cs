using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

using Jitter2.Collision.Shapes;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Skidline.Engine.Physics;

public sealed partial class PhysicsWorld
{
    // Boxes are widened by this much so rounding in the slab test never drops a box the ray
    // touches; a box taken in error only costs one exact test.
    private const float BoxSlack = 1e-3f;

    // Past this many shapes on rigidbodies, testing each of them per ray costs more than the tree walk.
    private const int MovingShapesForRegion = 64;

    private readonly List<(RigidBodyShape Shape, Collider Owner)> movingShapes = new();
    private readonly BodyBounds bodyBounds = new();
    private int[] rayStack = new int[64];
    private int staticVersion;
    private float rayTie;

    /// <summary>
    /// The closest accepted shape along a ray shorter than <paramref name="maxDistance"/>. With a
    /// region, the candidates are its static shapes and every shape on a rigidbody: a wheel's ray
    /// then tests a few boxes side by side in memory, where a walk down Jitter's tree visited
    /// about 40 nodes scattered through it (wheel rays were a quarter of a race frame). Without
    /// one, the tree is walked in Jitter's own order. Either way the shapes' own ray tests decide
    /// every hit, so the results are those of Jitter's walk.
    /// </summary>
    private bool Cast(Vector3 origin, Vector3 dir, float maxDistance, RayRegion? region,
        out IDynamicTreeProxy? proxy, out JVector normal, out float lambda)
    {
        var ray = new Ray(origin, dir);
        proxy = null;
        normal = default;
        lambda = maxDistance;
        rayTie = float.NaN;
        if (region != null && float.IsFinite(maxDistance) && movingShapes.Count <= MovingShapesForRegion)
        {
            CastInRegion(ray, region, ref proxy, ref normal, ref lambda);
            if (proxy == null || rayTie != lambda)
                return proxy != null;
            // Two shapes at the same distance (a ray along a shared edge): Jitter's walk order
            // picks one, so walk it the same way.
            proxy = null;
            lambda = maxDistance;
        }
        WalkTree(ray, ref proxy, ref normal, ref lambda);
        return proxy != null;
    }

    private void CastInRegion(in Ray ray, RayRegion region, ref IDynamicTreeProxy? proxy, ref JVector normal, ref float lambda)
    {
        var end = ray.Start + ray.Direction * lambda;
        var low = Vector128.Min(ray.Start, end);
        var high = Vector128.Max(ray.Start, end);
        if (!region.Covers(low, high, staticVersion))
            region.Fill(world.DynamicTree, low, high, staticVersion);
        var mins = region.Mins;
        var maxs = region.Maxs;
        var shapes = region.Shapes;
        var owners = region.Owners;
        for (var i = 0; i < shapes.Length; i++)
            if (ray.Reaches(mins[i], maxs[i], lambda) && region.MayHit(i, ray.Origin, ray.Dir, lambda))
                TryShape(ray, shapes[i], owners[i], ref proxy, ref normal, ref lambda);
        if (!bodyBounds.IsTaken)
        {
            TryMovingShapes(ray, CollectionsMarshal.AsSpan(movingShapes), ref proxy, ref normal, ref lambda);
            return;
        }
        for (var g = 0; g < bodyBounds.Count; g++)
            if (bodyBounds.BodyOf(g) != rayIgnores && bodyBounds.Overlaps(g, low, high))
                TryMovingShapes(ray, bodyBounds.ShapesOf(g), ref proxy, ref normal, ref lambda);
    }

    private void TryMovingShapes(in Ray ray, ReadOnlySpan<(RigidBodyShape Shape, Collider Owner)> moving,
        ref IDynamicTreeProxy? proxy, ref JVector normal, ref float lambda)
    {
        var nodes = world.DynamicTree.Nodes;
        for (var i = 0; i < moving.Length; i++)
        {
            var (shape, owner) = moving[i];
            // A wheel's ray starts inside its own car's box: most shapes here are ruled out by owner.
            if (!AcceptRayOwner(owner))
                continue;
            var at = ((IDynamicTreeProxy)shape).NodePtr;
            if ((uint)at >= (uint)nodes.Length)
                continue;
            ref readonly var box = ref nodes[at].ExpandedBox;
            if (ray.Reaches(box.VectorMin, box.VectorMax, lambda))
                TryShape(ray, shape, owner, ref proxy, ref normal, ref lambda);
        }
    }

    private void WalkTree(in Ray ray, ref IDynamicTreeProxy? proxy, ref JVector normal, ref float lambda)
    {
        var tree = world.DynamicTree;
        if (tree.Proxies.Count == 0)
            return;
        var nodes = tree.Nodes;
        var top = 0;
        if (ray.Reaches(nodes[tree.Root].ExpandedBox.VectorMin, nodes[tree.Root].ExpandedBox.VectorMax, lambda, out _))
            rayStack[top++] = tree.Root;
        while (top > 0)
        {
            ref readonly var node = ref nodes[rayStack[--top]];
            if (node.IsLeaf)
            {
                if (node.Proxy is RigidBodyShape shape and IColliderShape { Owner: var owner })
                    TryShape(ray, shape, owner, ref proxy, ref normal, ref lambda);
                continue;
            }
            ref readonly var left = ref nodes[node.Left].ExpandedBox;
            ref readonly var right = ref nodes[node.Right].ExpandedBox;
            var toLeft = ray.Reaches(left.VectorMin, left.VectorMax, lambda, out var enterLeft);
            var toRight = ray.Reaches(right.VectorMin, right.VectorMax, lambda, out var enterRight);
            if (top + 2 > rayStack.Length)
                Array.Resize(ref rayStack, rayStack.Length * 2);
            // The nearer child goes last, so it is walked first.
            if (toLeft && toRight && enterLeft < enterRight)
            {
                rayStack[top++] = node.Right;
                rayStack[top++] = node.Left;
            }
            else
            {
                if (toLeft)
                    rayStack[top++] = node.Left;
                if (toRight)
                    rayStack[top++] = node.Right;
            }
        }
    }

    private void TryShape(in Ray ray, RigidBodyShape shape, Collider owner, ref IDynamicTreeProxy? proxy, ref JVector normal, ref float lambda)
    {
        if (!AcceptRayOwner(owner))
            return;
        if (!shape.RayCast(ray.From, ray.Along, out var n, out var l))
            return;
        if (l == lambda && proxy != null)
            rayTie = l;
        if (l < lambda)
        {
            proxy = shape;
            normal = n;
            lambda = l;
        }
    }

    /// <summary>A ray ready for box tests: start, direction and the inverse slopes, with w kept at 0.</summary>
    private readonly struct Ray
    {
        public readonly Vector128<float> Start;
        public readonly Vector128<float> Direction;
        public readonly Vector128<float> Inverse;
        public readonly JVector From;
        public readonly JVector Along;
        public readonly Vector3 Origin;
        public readonly Vector3 Dir;

        public Ray(Vector3 origin, Vector3 dir)
        {
            Start = Vector128.Create(origin.X, origin.Y, origin.Z, 0);
            Direction = Vector128.Create(dir.X, dir.Y, dir.Z, 0);
            Inverse = Vector128.Create(1 / NonZero(dir.X), 1 / NonZero(dir.Y), 1 / NonZero(dir.Z), 0);
            From = origin;
            Along = dir;
            Origin = origin;
            Dir = dir;
        }

        // An axis the ray runs across gets a huge but finite slope, so no box test sees 0 * infinity.
        private static float NonZero(float d) => MathF.Abs(d) < 1e-30f ? 1e-30f : d;

        /// <summary>Whether the ray meets the box before <paramref name="limit"/> (a slab test on all three axes at once).</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public bool Reaches(Vector128<float> min, Vector128<float> max, float limit) => Reaches(min, max, limit, out _);

        // Every value here is finite, so the plain processor min and max serve: the library's
        // ones also order NaN and negative zero, which made this test twice as long.
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public bool Reaches(Vector128<float> min, Vector128<float> max, float limit, out float enter)
        {
            var slack = Vector128.Create(BoxSlack);
            var a = (min - slack - Start) * Inverse;
            var b = (max + slack - Start) * Inverse;
            var near = Vector128.MinNative(a, b);
            var far = Vector128.MaxNative(a, b);
            enter = Larger(Larger(near.GetElement(0), near.GetElement(1)), Larger(near.GetElement(2), 0));
            var exit = Smaller(Smaller(far.GetElement(0), far.GetElement(1)), Smaller(far.GetElement(2), limit));
            return enter <= exit;
        }

        private static float Larger(float x, float y) => x > y ? x : y;

        private static float Smaller(float x, float y) => x < y ? x : y;
    }
}
