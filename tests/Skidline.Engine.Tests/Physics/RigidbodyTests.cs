/*
 * Builds small physics scenes in code, steps them a fixed number of times and checks velocities,
 * body counts, rest heights and ray hits. Each test makes and disposes its own PhysicsScene, so no
 * state passes between tests. Setup goes through components and transforms, and scene.Steps then
 * runs the simulation that the later asserts read. Expected values follow from the sizes given:
 * floors are one unit thick and centred at y = -0.5, so their top is at y = 0 and a resting body's
 * height is its own half-height.
 */
using System.Numerics;

using Skidline.Engine.Physics;

namespace Skidline.Engine.Tests.Physics;

public class RigidbodyTests
{
    /// <summary>
    /// Force and Impulse divide by the 4 kg mass, while Acceleration and VelocityChange ignore it.
    /// Force and Acceleration also scale with the 0.02 s step: 100 / 4 × 0.02 = 0.5, but 100 × 0.02
    /// = 2.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 100f, 0.5f)]          // 100 N on 4 kg for one 0.02 s step
    [InlineData(ForceMode.Acceleration, 100f, 2f)]     // 100 m/s² for one step
    [InlineData(ForceMode.Impulse, 10f, 2.5f)]         // 10 N·s on 4 kg
    [InlineData(ForceMode.VelocityChange, 3f, 3f)]
    public void Each_force_mode_changes_velocity_by_its_own_rule(ForceMode mode, float amount, float expected)
    {
        using var scene = new PhysicsScene();
        // Without gravity or any other body, the applied force is the only thing that changes the
        // velocity.
        scene.World.Gravity = Vector3.Zero;
        var rb = scene.Ball("Ball", Vector3.Zero, mass: 4f);
        rb.AngularDrag = 0;
        scene.Steps(1);

        rb.AddForce(new Vector3(amount, 0, 0), mode);
        scene.Steps(1);

        Assert.Equal(expected, rb.Velocity.X, 3);
        // The step that takes in the force must also move the body with the new velocity, since
        // only one step has run since AddForce.
        Assert.True(rb.Transform.Position.X > 0);
    }

    [Fact]
    public void Torque_impulses_and_mass_changes_act_on_the_body()
    {
        using var scene = new PhysicsScene();
        scene.World.Gravity = Vector3.Zero;
        var rb = scene.Ball("Ball", Vector3.Zero, mass: 4f);
        rb.AngularDrag = 0;
        scene.Steps(1);
        rb.AddTorque(new Vector3(0, 1, 0), ForceMode.Impulse);
        // Read with no step in between, so an impulse has to show in AngularVelocity as soon as
        // AddTorque returns.
        var spinAtFour = rb.AngularVelocity.Y;
        rb.Mass = 1f;
        // Clears the first spin so that the second impulse starts from rest and the two results
        // can be compared.
        rb.AngularVelocity = Vector3.Zero;
        rb.AddTorque(new Vector3(0, 1, 0), ForceMode.Impulse);

        Assert.True(spinAtFour > 0);
        // For one shape the inertia grows in proportion to the mass, so a quarter of the mass
        // gives four times the spin from the same impulse.
        Assert.Equal(spinAtFour * 4, rb.AngularVelocity.Y, 2);
        Assert.Throws<ArgumentOutOfRangeException>(() => rb.Mass = 0);
    }

    [Fact]
    public void A_destroyed_body_leaves_the_world_and_a_disabled_one_comes_back()
    {
        using var scene = new PhysicsScene();
        scene.StaticBox("Floor", new Vector3(0, -0.5f, 0), new Vector3(200, 1, 200));
        scene.Steps(1);
        // Taken once the floor has been through a step, so the later counts measure only what the
        // balls add.
        var empty = scene.World.JitterBodyCount;
        var kept = scene.Ball("Kept", new Vector3(0, 0.5f, 0));
        var gone = scene.Ball("Gone", new Vector3(5, 0.5f, 0));
        scene.Steps(1);
        Assert.Equal(empty + 2, scene.World.JitterBodyCount);

        kept.GameObject.SetActive(false);
        scene.Runtime.Destroy(gone.GameObject);
        scene.Steps(1);
        // Both balls are out of play, yet the count falls only by one, from empty + 2 to empty +
        // 1: destroying a body takes it out of this count, disabling it does not.
        Assert.Equal(empty + 1, scene.World.JitterBodyCount);

        kept.GameObject.SetActive(true);
        scene.Steps(20);
        Assert.InRange(kept.Transform.Position.Y, 0.4f, 0.6f);
        // BodyCount takes in the ball that came back but not the static floor.
        Assert.Equal(1, scene.World.BodyCount);
    }

    [Fact]
    public void A_body_back_from_the_pool_allocates_nothing_and_a_collider_resized_while_out_gets_its_new_size()
    {
        using var scene = new PhysicsScene();
        scene.StaticBox("Floor", new Vector3(0, -0.5f, 0), new Vector3(200, 1, 200));
        var ball = scene.Ball("Ball", new Vector3(0, 0.5f, 0));
        scene.Steps(5);
        // Moves the ball while it is inactive and runs no step, so the measurement covers only
        // leaving, moving and coming back.
        void Trip(Vector3 to)
        {
            ball.GameObject.SetActive(false);
            ball.Transform.Position = to;
            ball.GameObject.SetActive(true);
        }
        // The first trip sizes the lists it passes through.
        Trip(new Vector3(10, 0.5f, 0));
        var before = GC.GetAllocatedBytesForCurrentThread();
        Trip(new Vector3(-20, 0.5f, 7));
        // The counter belongs to this thread, so allocations made on other threads cannot upset
        // the exact zero.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        scene.Steps(20);
        Assert.InRange(ball.Transform.Position.Y, 0.45f, 0.55f);

        ball.GameObject.SetActive(false);
        // The ball comes back centred near y = 0.5 with radius 1, about half a unit deep in the
        // floor. The steps that follow must push it up to y = 1, which happens only if the new
        // radius reached the simulation.
        ball.GetComponent<SphereCollider>()!.Radius = 1f;
        ball.GameObject.SetActive(true);
        scene.Steps(30);
        Assert.InRange(ball.Transform.Position.Y, 0.95f, 1.05f);
    }

    [Fact]
    public void Moving_the_transform_in_code_moves_the_body()
    {
        using var scene = new PhysicsScene();
        scene.StaticBox("Floor", new Vector3(0, -0.5f, 0), new Vector3(200, 1, 200));
        var rb = scene.Ball("Ball", new Vector3(0, 0.5f, 0));
        scene.Steps(20);

        // Written straight to the transform of a body already at rest. If the simulation put its
        // own pose back, X would return to 0 within the five steps.
        rb.Transform.Position = new Vector3(50, 0.5f, 0);
        scene.Steps(5);

        Assert.InRange(rb.Transform.Position.X, 49.9f, 50.1f);
        Assert.InRange(rb.Transform.Position.Y, 0.4f, 0.6f);
    }

    [Fact]
    public void A_ray_finds_the_first_collider_on_the_masked_layers_with_its_material()
    {
        using var scene = new PhysicsScene();
        var ice = new PhysicsMaterial("Ice", 0.2f);
        var floor = scene.StaticBox("Floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        floor.Material = ice;
        scene.StaticBox("Roof", new Vector3(0, 3, 0), new Vector3(4, 0.2f, 4), layer: 9);
        scene.StaticBox("Sensor", new Vector3(0, 5, 0), new Vector3(4, 0.2f, 4), trigger: true);
        scene.Steps(1);

        Assert.True(scene.World.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, out var first));
        // The ray comes down from y = 10 and passes the Sensor's top at 5.1 before the Roof's at
        // 3.1, so getting the Roof shows that triggers are skipped.
        Assert.Equal("Roof", first.Collider.Name);
        // The mask has every bit set but bit 9, which leaves out the Roof's layer and lets the ray
        // go on to the floor, 10 units below its start.
        Assert.True(scene.World.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, out var masked, 100f, ~(1 << 9)));
        Assert.Equal("Floor", masked.Collider.Name);
        Assert.Same(ice, masked.Material);
        Assert.Equal(10f, masked.Distance, 2);
        Assert.Equal(Vector3.UnitY, masked.Normal);
        // A length of 5 ends the ray at y = 5, with the Roof masked out and the floor's top still
        // 5 units further down.
        Assert.False(scene.World.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, out _, 5f, ~(1 << 9)));
    }

    [Theory]
    [InlineData("box", 0.5f)]
    [InlineData("sphere", 0.5f)]
    [InlineData("capsule", 1f)]
    public void Each_shape_comes_to_rest_on_the_floor_at_its_own_height(string shape, float restHeight)
    {
        using var scene = new PhysicsScene();
        scene.StaticBox("Floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        var go = scene.Runtime.CreateObject(shape);
        go.Transform.Position = new Vector3(0, 3, 0);
        go.AddComponent<Rigidbody>().Mass = 2;
        switch (shape)
        {
            case "box": go.AddComponent<BoxCollider>(); break;
            case "sphere": go.AddComponent<SphereCollider>(); break;
            default:
                // Height is the full length with the round ends included, so a capsule of height 2
                // rests with its centre at 1.
                var capsule = go.AddComponent<CapsuleCollider>();
                capsule.Radius = 0.3f;
                capsule.Height = 2f;
                break;
        }

        // 200 steps of 0.02 s give each shape four seconds to fall from y = 3 and settle.
        scene.Steps(200);

        Assert.InRange(go.Transform.Position.Y, restHeight - 0.05f, restHeight + 0.05f);
    }
}
