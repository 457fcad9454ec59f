/*
 * Checks bodies made of child colliders, a layer switched while a body rests, and a large number
 * of touching bodies. Each test builds a small physics scene, steps it until things settle, and
 * then reads contact logs or resting heights.
 */
using System.Numerics;

using Skidline.Engine.Physics;

namespace Skidline.Engine.Tests.Physics;

public class CompoundAndLayerChangeTests
{
    [Fact]
    public void Contacts_of_a_child_collider_reach_the_child_and_the_bodys_object()
    {
        using var scene = new PhysicsScene();
        scene.StaticBox("Floor", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        var post = scene.StaticBox("Post", new Vector3(0, 1, 0), new Vector3(1, 2, 1), trigger: true);
        var car = scene.Runtime.CreateObject("Car");
        car.Transform.Position = new Vector3(-6, 2, 0);
        var rb = car.AddComponent<Rigidbody>();
        // Set before the child colliders exist; the last assert checks that adding them leaves the
        // mass at 100.
        rb.Mass = 100;
        var body = car.CreateChild("Body");
        body.AddComponent<BoxCollider>().Size = new Vector3(2, 1, 1);
        var area = car.CreateChild("Area");
        area.AddComponent<SphereCollider>().Radius = 1.5f;
        area.GetComponent<SphereCollider>()!.IsTrigger = true;
        var rootLog = PhysicsScene.Watch(car);
        var bodyLog = PhysicsScene.Watch(body);
        var areaLog = PhysicsScene.Watch(area);
        var postLog = PhysicsScene.Watch(post.GameObject);

        // The car first drops onto the floor. At 4 m/s the next 100 steps, 2 s, could take it up
        // to 8 m, enough to reach the post from x = -6.
        scene.Steps(60);
        rb.Velocity = new Vector3(4, 0, 0);
        scene.Steps(100);

        Assert.Contains("collision Floor", bodyLog.Events);
        Assert.Contains("collision Floor", rootLog.Events);
        Assert.Equal(1, areaLog.Count("enter Post"));
        // The root hears for both child colliders, so more than one entry is allowed, while the
        // Area's own log must show exactly one.
        Assert.True(rootLog.Count("enter Post") >= 1);
        Assert.True(postLog.Count("enter Area") >= 1);
        Assert.DoesNotContain("collision Car", bodyLog.Events);
        Assert.Equal(100f, rb.Mass);
    }

    [Fact]
    public void Switching_a_resting_body_to_a_layer_that_may_not_touch_the_floor_lets_it_fall_through()
    {
        using var scene = new PhysicsScene();
        scene.World.Layers.SetCollision(9, 0, false);
        scene.StaticBox("Floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        scene.StaticBox("Pit", new Vector3(0, -10.5f, 0), new Vector3(20, 1, 20), layer: 9);
        var ball = scene.Ball("Ball", new Vector3(0, 0.5f, 0));
        scene.Steps(50);
        Assert.InRange(ball.Transform.Position.Y, 0.45f, 0.55f);

        // The ball is already resting on the floor, so the existing contact must end too, not just
        // new ones be refused.
        ball.GameObject.Layer = 9;
        scene.Steps(150);

        // The pit's top is at -10, so a ball of radius 0.5 rests at -9.5.
        Assert.InRange(ball.Transform.Position.Y, -9.6f, -9.4f);
    }

    [Fact]
    public void A_crowd_of_bodies_touching_each_other_still_collides_once_the_pair_table_grows()
    {
        using var scene = new PhysicsScene();
        scene.StaticBox("Floor", new Vector3(0, -0.5f, 0), new Vector3(60, 1, 60));
        var balls = new List<Rigidbody>();
        // 576 balls of diameter 1 stand 1.02 apart, with their undersides 0.1 above the floor. One
        // that lost its floor contact would sink out of the height range below.
        for (var x = 0; x < 24; x++)
            for (var z = 0; z < 24; z++)
                balls.Add(scene.Ball($"Ball {x} {z}", new Vector3(x * 1.02f - 12, 0.6f, z * 1.02f - 12)));

        scene.Steps(100);

        Assert.All(balls, b => Assert.InRange(b.Transform.Position.Y, 0.4f, 0.7f));
    }
}
