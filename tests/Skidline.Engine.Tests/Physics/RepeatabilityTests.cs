using System.Numerics;

using Skidline.Engine.Physics;

namespace Skidline.Engine.Tests.Physics;

/// <summary>
/// Jitter walks its pair table in hash order, and a pair's hash takes the tree's node numbers and
/// a seed drawn per process. Scenery made first renumbers the nodes, as another process reseeds
/// the hash: whatever depends on that order comes out differently, so these compare outcomes
/// with more and more scenery made first.
/// </summary>
public class RepeatabilityTests
{
    private const int Variants = 8;

    private static PhysicsScene SceneWithSceneryFirst(int scenery)
    {
        var scene = new PhysicsScene();
        for (var i = 0; i < scenery; i++)
            scene.StaticBox("Scenery " + i, new Vector3(200 + 10 * i, 0, 200), Vector3.One);
        for (var i = 0; i < 4; i++)
            scene.StaticBox("Kerb " + i, new Vector3(i * 1.5f - 2.25f, 0.25f, 0), new Vector3(1.4f, 0.5f, 6));
        return scene;
    }

    /// <summary>A body of three boxes side by side, so that it meets several kerbs, each with several shapes.</summary>
    private static Rigidbody Car(PhysicsScene scene, Vector3 position, Quaternion rotation)
    {
        var car = scene.Runtime.CreateObject("Car");
        car.Transform.Position = position;
        car.Transform.Rotation = rotation;
        var rb = car.AddComponent<Rigidbody>();
        rb.Mass = 900;
        for (var i = 0; i < 3; i++)
        {
            var part = car.CreateChild("Part " + i);
            part.Transform.LocalPosition = new Vector3(i - 1f, 0, 0.2f * i);
            part.AddComponent<BoxCollider>().Size = new Vector3(1.1f, 0.6f, 2.5f);
        }
        return rb;
    }

    /// <summary>The car lands tilted and spinning across the kerbs; its final pose, bit for bit.</summary>
    private static string Crash(int sceneryFirst)
    {
        using var scene = SceneWithSceneryFirst(sceneryFirst);
        var rb = Car(scene, new Vector3(0.3f, 1.6f, 0.2f), Quaternion.CreateFromYawPitchRoll(0.3f, 0.2f, 0.15f));
        rb.Velocity = new Vector3(1.5f, -2f, 3f);
        rb.AngularVelocity = new Vector3(0.4f, 1.1f, -0.7f);
        scene.Steps(90);
        var p = rb.Transform.Position;
        var q = rb.Transform.Rotation;
        return string.Join(",", new[] { p.X, p.Y, p.Z, q.X, q.Y, q.Z, q.W }.Select(f => BitConverter.SingleToInt32Bits(f).ToString("x8")));
    }

    /// <summary>
    /// The car drops flat onto the kerbs and onto a plate of many triangles laid over them (one
    /// collider that it meets with several shapes at once), inside three trigger zones: the
    /// hooks its object got, in order, with where each contact was.
    /// </summary>
    private static List<string> Hooks(int sceneryFirst)
    {
        using var scene = SceneWithSceneryFirst(sceneryFirst);
        Plate(scene, 0.5f, 6);
        for (var i = 0; i < 3; i++)
            scene.StaticBox("Zone " + i, new Vector3(i * 1.5f - 1.5f, 0.5f, 0), new Vector3(1f, 3f, 1f), trigger: true);
        var log = PhysicsScene.Watch(Car(scene, new Vector3(0, 0.9f, 0), Quaternion.Identity).GameObject);
        scene.Steps(10);
        return log.Events.Concat(log.Collisions.Select(c => $"{c.GameObject.Name} at {c.Point} {c.Normal}")).ToList();
    }

    /// <summary>A flat mesh of cells × cells squares, 1 m each, centred at the origin at the height given.</summary>
    private static void Plate(PhysicsScene scene, float height, int cells)
    {
        var vertices = new List<Vector3>();
        for (var z = 0; z <= cells; z++)
            for (var x = 0; x <= cells; x++)
                vertices.Add(new Vector3(x - cells / 2f, height, z - cells / 2f));
        var indices = new List<int>();
        for (var z = 0; z < cells; z++)
            for (var x = 0; x < cells; x++)
            {
                var i = z * (cells + 1) + x;
                indices.AddRange(new[] { i, i + cells + 1, i + 1, i + 1, i + cells + 1, i + cells + 2 });
            }
        scene.Runtime.CreateObject("Plate").AddComponent<MeshCollider>().SetMesh(vertices, indices);
    }

    [Fact]
    public void A_crash_ends_alike_whatever_order_the_broad_phase_finds_its_contacts_in()
    {
        var first = Crash(0);
        for (var k = 1; k < Variants; k++)
            Assert.Equal(first, Crash(k));
    }

    [Fact]
    public void Contacts_and_overlaps_begun_in_one_step_reach_the_hooks_in_one_order_whatever_order_they_were_found_in()
    {
        var first = Hooks(0);
        Assert.True(first.Count(e => e.StartsWith("collision Kerb", StringComparison.Ordinal)) >= 2, string.Join("\n", first));
        Assert.Equal(3, first.Count(e => e.StartsWith("collision Plate", StringComparison.Ordinal)));
        Assert.Equal(3, first.Where(e => e.StartsWith("enter Zone", StringComparison.Ordinal)).Distinct().Count());
        for (var k = 1; k < Variants; k++)
            Assert.Equal(first, Hooks(k));
    }
}
