/*
 * Checks what bodies, triggers and layers report and how they move when they meet. Each test
 * places boxes and balls in a fresh scene, attaches logs to the objects of interest, steps the
 * simulation and compares the logged events with the final positions. Several tests also cast rays
 * to confirm that a collider is present, or absent, at a given place.
 */
using System.Numerics;

namespace Skidline.Engine.Tests.Physics;

public class ContactTests
{
    [Fact]
    public void A_falling_ball_lands_and_reports_one_collision_to_both_sides()
    {
        using var scene = new PhysicsScene();
        var floor = scene.StaticBox("Floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        floor.GameObject.Tag = "Ground";
        var ball = scene.Ball("Ball", new Vector3(0, 3, 0));
        var ballLog = PhysicsScene.Watch(ball.GameObject);
        var floorLog = PhysicsScene.Watch(floor.GameObject);

        scene.Steps(150);

        Assert.InRange(ball.Transform.Position.Y, 0.45f, 0.55f);
        // The whole list is compared, so a second enter from a bounce or while resting would fail.
        Assert.Equal(new[] { "collision Floor" }, ballLog.Events);
        Assert.Equal(new[] { "collision Ball" }, floorLog.Events);
        Assert.Equal("Ground", ballLog.Collisions[0].GameObject.Tag);
        // The ball ends at rest, so this speed has to come from the moment of impact. A fall of
        // 2.5 m under earth-like gravity gives about 7 m/s, well above the limit.
        Assert.True(ballLog.Collisions[0].RelativeVelocity.Length() > 3f);
    }

    [Fact]
    public void A_trigger_reports_enter_and_exit_once_and_stay_in_between_without_pushing()
    {
        using var scene = new PhysicsScene();
        // Without gravity the ball flies straight at constant speed, so any push from the trigger
        // would show in its final velocity.
        scene.World.Gravity = Vector3.Zero;
        var gate = scene.StaticBox("Gate", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        var gateLog = PhysicsScene.Watch(gate.GameObject);
        var ball = scene.Ball("Ball", new Vector3(0, 0, -5));
        var ballLog = PhysicsScene.Watch(ball.GameObject);
        scene.Steps(1);
        ball.Velocity = new Vector3(0, 0, 5);

        scene.Steps(100);

        Assert.Equal(1, gateLog.Count("enter Ball"));
        Assert.Equal(1, gateLog.Count("exit Ball"));
        // The ball overlaps the gate while its centre is between z = -1.5 and 1.5. That is 3 m at
        // 5 m/s, or 0.6 s, about 30 steps at most.
        Assert.InRange(gateLog.Count("stay Ball"), 10, 30);
        Assert.Equal(1, ballLog.Count("enter Gate"));
        Assert.Equal(1, ballLog.Count("exit Gate"));
        Assert.Equal(0, ballLog.Count("collision"));
        Assert.Equal(5f, ball.Velocity.Z, 3);
        Assert.True(gateLog.Events.IndexOf("enter Ball") < gateLog.Events.IndexOf("exit Ball"));
    }

    [Fact]
    public void A_trigger_resting_on_a_static_floor_reports_only_what_moves_through_it()
    {
        using var scene = new PhysicsScene();
        scene.World.Gravity = Vector3.Zero;
        var floor = scene.StaticBox("Floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        var floorLog = PhysicsScene.Watch(floor.GameObject);
        // The gate reaches from y = -0.5 to 1.5 and so overlaps the floor, whose top is at 0.
        // Neither has a rigidbody, and such a pair must stay silent.
        var gate = scene.StaticBox("Gate", new Vector3(0, 0.5f, 0), new Vector3(2, 2, 2), trigger: true);
        var gateLog = PhysicsScene.Watch(gate.GameObject);
        // The ball's underside is at 0.1, clear of the floor, so only the gate can meet it.
        var ball = scene.Ball("Ball", new Vector3(0, 0.6f, -5));
        scene.Steps(1);
        ball.Velocity = new Vector3(0, 0, 5);

        scene.Steps(100);

        Assert.Equal(1, gateLog.Count("enter Ball"));
        Assert.Equal(1, gateLog.Count("exit Ball"));
        // Matching the end of the entry covers enter, stay and exit alike.
        Assert.DoesNotContain(gateLog.Events, e => e.EndsWith("Floor", StringComparison.Ordinal));
        Assert.DoesNotContain(floorLog.Events, e => e.EndsWith("Gate", StringComparison.Ordinal));
    }

    [Fact]
    public void A_layer_pair_switched_off_never_collides_while_other_layers_still_do()
    {
        using var scene = new PhysicsScene();
        scene.World.Layers.SetCollision(8, 10, false);
        scene.StaticBox("Floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20), layer: 0);
        scene.StaticBox("Shelf", new Vector3(0, 2, 0), new Vector3(4, 0.2f, 4), layer: 10);
        // The ghost starts above the shelf, whose top is at 2.1. Were it stopped there it would
        // rest at 2.6 instead of 0.5.
        var ghost = scene.Ball("Ghost", new Vector3(0, 4, 0), layer: 8);
        var log = PhysicsScene.Watch(ghost.GameObject);

        scene.Steps(150);

        Assert.InRange(ghost.Transform.Position.Y, 0.45f, 0.55f);
        Assert.Equal(new[] { "collision Floor" }, log.Events);
        // Set as (8, 10) and read as (10, 8): the rule holds in both directions.
        Assert.False(scene.World.Layers.Collides(10, 8));
    }

    [Fact]
    public void A_deactivated_body_neither_collides_nor_triggers_and_takes_part_again_when_activated()
    {
        using var scene = new PhysicsScene();
        scene.StaticBox("Floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        var gate = scene.StaticBox("Gate", new Vector3(0, 1.5f, 0), new Vector3(2, 1, 2), trigger: true);
        var gateLog = PhysicsScene.Watch(gate.GameObject);
        var ball = scene.Ball("Ball", new Vector3(0, 0.5f, 0));
        scene.Steps(10);
        // The settled ball's top just meets the gate's underside at y = 1, so anything logged so
        // far is dropped.
        gateLog.Events.Clear();

        ball.GameObject.SetActive(false);
        // The inactive ball is put in the middle of the gate, in the blocker's path, where an
        // active one would be noticed by both.
        ball.Transform.Position = new Vector3(0, 1.5f, 0);
        var blocker = scene.Ball("Blocker", new Vector3(0, 4, 0));
        var blockerLog = PhysicsScene.Watch(blocker.GameObject);
        scene.Steps(100);

        Assert.DoesNotContain(gateLog.Events, e => e.EndsWith(" Ball", StringComparison.Ordinal));
        Assert.DoesNotContain("collision Ball", blockerLog.Events);
        Assert.InRange(blocker.Transform.Position.Y, 0.45f, 0.55f);
        // The ray passes through the ball's centre. The gate lies on the same line, but the cast
        // leaves triggers out by default, and the blocker's top at y = 1 is below it.
        Assert.False(scene.World.Raycast(new Vector3(3, 1.5f, 0), -Vector3.UnitX, out _, 10f));

        // The blocker is taken out first so that it cannot push the ball when that comes back.
        blocker.GameObject.SetActive(false);
        ball.GameObject.SetActive(true);
        scene.Steps(2);
        Assert.Equal(1, gateLog.Count("enter Ball"));
    }

    [Fact]
    public void A_static_trigger_moved_by_code_finds_what_it_was_moved_onto()
    {
        using var scene = new PhysicsScene();
        scene.StaticBox("Floor", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        var pickup = scene.StaticBox("Pickup", new Vector3(10, 1, 0), new Vector3(1, 1, 1), trigger: true);
        var ball = scene.Ball("Ball", new Vector3(0, 0.5f, 0));
        var log = PhysicsScene.Watch(ball.GameObject);
        scene.Steps(20);

        // Only the transform is changed; the collider in the world has to follow. The pickup now
        // spans y = 0.3 to 1.3 and overlaps the ball, whose top is at 1.
        pickup.Transform.Position = new Vector3(0, 0.8f, 0);
        scene.Steps(2);

        Assert.Equal(1, log.Count("enter Pickup"));
        // From y = 5 this ray ends at 0.5, short of the floor, so a hit could only be the pickup
        // left behind at its old place.
        Assert.False(scene.World.Raycast(new Vector3(10, 5, 0), -Vector3.UnitY, out var hit, 4.5f, hitTriggers: true));
        Assert.True(scene.World.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out hit, 10f, hitTriggers: true));
        Assert.Equal("Pickup", hit.Collider.Name);
    }

    [Fact]
    public void A_static_trigger_switched_off_and_on_elsewhere_allocates_nothing_and_triggers_there()
    {
        using var scene = new PhysicsScene();
        scene.StaticBox("Floor", new Vector3(0, -0.5f, 0), new Vector3(60, 1, 60));
        var pickup = scene.StaticBox("Pickup", new Vector3(10, 0.8f, 0), new Vector3(1, 1, 1), trigger: true);
        var ball = scene.Ball("Ball", new Vector3(-10, 0.5f, 0));
        var log = PhysicsScene.Watch(ball.GameObject);
        scene.Steps(20);
        // Counted while the pickup is active, for the check at the end that destroying it while
        // inactive still removes its body.
        var bodies = scene.World.JitterBodyCount;
        // The move happens while the object is inactive, so switching it on again must use the new
        // position.
        void Trip(Vector3 to)
        {
            pickup.GameObject.SetActive(false);
            pickup.Transform.Position = to;
            pickup.GameObject.SetActive(true);
        }
        // The first trip sizes the lists it passes through.
        Trip(new Vector3(20, 0.8f, 0));
        // The counter covers the current thread alone, and the two readings enclose just the
        // second trip.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Trip(new Vector3(-10, 0.8f, 0));
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        scene.Steps(2);

        Assert.Equal(1, log.Count("enter Pickup"));
        // The first trip's stop must be empty: a pickup there would reach up to 1.3, while the ray
        // ends at 0.5 above the floor.
        Assert.False(scene.World.Raycast(new Vector3(20, 5, 0), -Vector3.UnitY, out var hit, 4.5f, hitTriggers: true));
        Assert.True(scene.World.Raycast(new Vector3(-10, 5, 0), -Vector3.UnitY, out hit, 10f, hitTriggers: true));
        Assert.Equal("Pickup", hit.Collider.Name);

        pickup.GameObject.SetActive(false);
        scene.Runtime.Destroy(pickup.GameObject);
        scene.Steps(1);
        Assert.Equal(bodies - 1, scene.World.JitterBodyCount);
    }
}
