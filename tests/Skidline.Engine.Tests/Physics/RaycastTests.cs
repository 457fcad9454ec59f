/*
 * Compares two ways of casting a ray with a direct cast on the physics library's tree, and checks
 * that a cached region keeps up with static colliders. The first test sends many rays through a
 * busy scene and expects identical answers; the second repeats one ray while boxes move, appear or
 * are switched off. Helpers supply the reference cast, random directions and a bumpy mesh.
 */
using System.Numerics;

using Jitter2.Collision;
using Skidline.Engine.Physics;

namespace Skidline.Engine.Tests.Physics;

/// <summary>Our ray walks (the tree walk and a wheel's cached region) must find exactly what Jitter's own walk finds.</summary>
public class RaycastTests
{
    [Fact]
    public void Rays_find_what_Jitters_walk_finds_on_a_bumpy_mesh_among_boxes_and_moving_balls()
    {
        using var scene = new PhysicsScene();
        Terrain(scene, 40, 2f);
        scene.StaticBox("Crate", new Vector3(3, 0.5f, 3), new Vector3(1, 1, 1));
        scene.StaticBox("Wall", new Vector3(-5, 1, 0), new Vector3(0.3f, 2, 12));
        scene.StaticBox("Gate", new Vector3(0, 1, -6), new Vector3(4, 2, 1), trigger: true);
        for (var i = 0; i < 6; i++)
            scene.Ball("Ball" + i, new Vector3(-8 + 3 * i, 3 + i, 2 * (i % 3)));
        // A fixed seed repeats the same rays on each run with the same runtime.
        var random = new Random(7);
        // The regions outlive the steps and each serves every third ray, so they are reused from
        // shifting origins while the balls move.
        var regions = new[] { new RayRegion(), new RayRegion(), new RayRegion() };
        var hits = 0;

        for (var step = 0; step < 60; step++)
        {
            scene.Steps(1);
            for (var r = 0; r < 40; r++)
            {
                var region = regions[r % regions.Length];
                // Short rays that wander like wheels, and a few long ones in any direction.
                var origin = new Vector3(-15 + step * 0.5f + r % 7, 0.5f + (float)random.NextDouble() * 3, -10 + r * 0.5f);
                // Every fifth ray goes 30 m in a random direction. The others go 4 m almost
                // straight down, with a sideways part of at most 0.025.
                var dir = r % 5 == 0 ? RandomDirection(random) : new Vector3(0.05f * (float)(random.NextDouble() - 0.5), -1, 0);
                var length = r % 5 == 0 ? 30f : 4f;
                var expected = JitterCast(scene.World, origin, dir, length);
                var walked = scene.World.Raycast(origin, dir, out var a, length);
                var cached = scene.World.Raycast(origin, dir, out var b, length, region: region);
                Assert.Equal(expected.HasValue, walked);
                Assert.Equal(expected.HasValue, cached);
                // A miss leaves nothing more to compare, as both casts have just been checked to
                // miss too.
                if (expected is not { } e)
                    continue;
                hits++;
                Assert.Same(e.Collider, a.Collider);
                Assert.Same(e.Collider, b.Collider);
                // Compared without tolerance: all three casts must give the very same numbers.
                Assert.Equal(e.Distance, a.Distance);
                Assert.Equal(e.Distance, b.Distance);
                Assert.Equal(e.Normal, a.Normal);
                Assert.Equal(e.Normal, b.Normal);
            }
        }
        // Of 2400 rays more than 1500 must hit, or the test could pass with all casts agreeing on
        // misses.
        Assert.True(hits > 1500, $"only {hits} rays hit anything");
    }

    [Fact]
    public void A_cached_region_sees_a_static_collider_that_moved_came_or_went()
    {
        using var scene = new PhysicsScene();
        scene.StaticBox("Floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        var region = new RayRegion();
        var origin = new Vector3(0, 2, 0);
        // The same ray and region are used each time, so only the scene can change the answer.
        // From y = 2 to the floor's top at 0 the distance is 2.
        float Down()
        {
            Assert.True(scene.World.Raycast(origin, -Vector3.UnitY, out var hit, 5f, region: region));
            return hit.Distance;
        }

        Assert.Equal(2f, Down(), 3);
        // At x = 8 the step is well away from the ray, so the distance must stay 2.
        var step = scene.StaticBox("Step", new Vector3(8, 0.5f, 0), new Vector3(1, 1, 1));
        scene.Steps(1);
        Assert.Equal(2f, Down(), 3);
        // The step's top is now at 0.75, and 2 - 0.75 = 1.25.
        step.Transform.Position = new Vector3(0, 0.25f, 0);
        scene.Steps(1);
        Assert.Equal(1.25f, Down(), 3);
        step.Enabled = false;
        scene.Steps(1);
        Assert.Equal(2f, Down(), 3);
        // This collider is new to a region already in use. Its top is at 1.75, so the distance is
        // 0.25.
        scene.StaticBox("Post", new Vector3(0, 1, 0), new Vector3(0.2f, 1.5f, 0.2f));
        scene.Steps(1);
        Assert.Equal(0.25f, Down(), 3);
    }

    private static (Collider Collider, float Distance, Vector3 Normal)? JitterCast(PhysicsWorld world, Vector3 origin, Vector3 dir, float length)
    {
        var unit = Vector3.Normalize(dir);
        // Keeps proxies that belong to one of our colliders and are not triggers, to match what
        // Raycast does by default.
        DynamicTree.RayCastFilterPre solid = p => p is IColliderShape { Owner.IsTrigger: false };
        // Like ours, a miss is tried again from a millimetre away, for rays through a shared edge.
        var nudge = MathF.Abs(unit.Y) < 0.9f ? new Vector3(0, 1e-3f, 0) : new Vector3(1e-3f, 0, 1e-3f);
        // The nudge is upward for a ray with |Y| under 0.9 and horizontal for a steeper one, so it
        // shifts the ray sideways rather than mainly along itself. The second cast runs only after
        // a miss and overwrites the first one's results.
        if (!world.Tree.RayCast(origin, unit, length, solid, null, out var proxy, out var normal, out var lambda)
            && !world.Tree.RayCast(origin + nudge, unit, length, solid, null, out proxy, out normal, out lambda))
            return null;
        // The direction has length 1, so lambda is already the distance.
        return (((IColliderShape)proxy!).Owner, lambda, normal);
    }

    /// <summary>
    /// Y falls between -0.7 and 0.3, so more of these rays point down, towards the terrain, than
    /// up.
    /// </summary>
    private static Vector3 RandomDirection(Random random) =>
        Vector3.Normalize(new Vector3((float)random.NextDouble() - 0.5f, (float)random.NextDouble() - 0.7f, (float)random.NextDouble() - 0.5f));

    /// <summary>A square grid of cells, each two triangles at pseudo-random heights.</summary>
    private static void Terrain(PhysicsScene scene, int cells, float cell)
    {
        // A row of cells needs one more vertex than cells: 40 cells take 41.
        var n = cells + 1;
        var vertices = new List<Vector3>();
        for (var z = 0; z < n; z++)
            for (var x = 0; x < n; x++)
                vertices.Add(new Vector3((x - cells / 2) * cell, MathF.Sin(x * 1.3f) * MathF.Cos(z * 0.7f) * 0.4f, (z - cells / 2) * cell));
        var indices = new List<int>();
        for (var z = 0; z < cells; z++)
            for (var x = 0; x < cells; x++)
            {
                // Vertices were added with x running fastest, so i + 1 is the next in x and i + n
                // the next in z. For the first cell with n = 41 the triangles are 0, 41, 1 and 1,
                // 41, 42, sharing an edge and both facing up.
                var i = z * n + x;
                indices.AddRange(new[] { i, i + n, i + 1, i + 1, i + n, i + n + 1 });
            }
        var go = scene.Runtime.CreateObject("Terrain");
        go.AddComponent<MeshCollider>().SetMesh(vertices, indices);
    }
}
