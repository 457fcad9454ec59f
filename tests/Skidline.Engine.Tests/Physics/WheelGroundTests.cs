using System.Numerics;

using Skidline.Engine.Physics;

namespace Skidline.Engine.Tests.Physics;

/// <summary>What a wheel's ray stands on while the wheels are pushed: other bodies count, its own body never does.</summary>
public class WheelGroundTests
{
    [Fact]
    public void Wheels_stand_on_the_body_under_them_or_the_floor_beside_it_and_never_on_their_own_car()
    {
        using var scene = new PhysicsScene();
        var floor = scene.StaticBox("Floor", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        var slab = SlabBody(scene, new Vector3(0, 0.25f, 0));
        for (var i = 0; i < 4; i++)
            scene.Ball("Ball" + i, new Vector3(-6 + 4 * i, 0.5f, 6));
        // The cart's right wheels hang past the slab's edge onto the floor.
        var wheels = Cart(scene, new Vector3(1.5f, 1.1f, 0));

        scene.Steps(100);

        Assert.All(wheels, w => Assert.True(w.IsGrounded, w.Name));
        Assert.Same(slab, Ground(wheels[0]));
        Assert.Same(slab, Ground(wheels[1]));
        Assert.Same(floor, Ground(wheels[2]));
        Assert.Same(floor, Ground(wheels[3]));
    }

    private static Collider? Ground(WheelCollider wheel)
    {
        Assert.True(wheel.GetGroundHit(out var hit));
        return hit.Collider as Collider;
    }

    private static BoxCollider SlabBody(PhysicsScene scene, Vector3 at)
    {
        var go = scene.Runtime.CreateObject("Slab");
        go.Transform.Position = at;
        go.AddComponent<Rigidbody>().Mass = 2000f;
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(3.5f, 0.5f, 6);
        return box;
    }

    /// <summary>A box body on four wheels, left ones first; its body box reaches below the wheel tops.</summary>
    private static WheelCollider[] Cart(PhysicsScene scene, Vector3 at)
    {
        var go = scene.Runtime.CreateObject("Cart");
        go.Transform.Position = at;
        go.AddComponent<Rigidbody>().Mass = 400f;
        go.AddComponent<BoxCollider>().Size = new Vector3(1.6f, 0.6f, 3);
        var wheels = new WheelCollider[4];
        var corners = new[] { new Vector3(-0.7f, 0, 1.2f), new Vector3(-0.7f, 0, -1.2f), new Vector3(0.7f, 0, 1.2f), new Vector3(0.7f, 0, -1.2f) };
        for (var i = 0; i < 4; i++)
        {
            var wheel = scene.Runtime.CreateObject("Wheel" + i);
            wheel.Transform.SetParent(go.Transform, false);
            wheel.Transform.LocalPosition = corners[i];
            wheels[i] = wheel.AddComponent<WheelCollider>();
            wheels[i].Spring = 20000f;
            wheels[i].Damper = 3000f;
        }
        return wheels;
    }
}
