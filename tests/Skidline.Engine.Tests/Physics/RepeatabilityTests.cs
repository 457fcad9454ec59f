using System.Numerics;
using Skidline.Engine.Physics;

namespace Skidline.Engine.Tests.Physics;

public class RepeatabilityTests
{
    /// <summary>
    /// A three-box body lands tilted and spinning across four kerbs, so several contacts begin in
    /// one step; returns its final pose, bit for bit. Jitter walks its pair table in hash order,
    /// and a pair's hash takes the tree's node numbers and a seed drawn per process: scenery made
    /// first renumbers the nodes, as another process reseeds the hash.
    /// </summary>
    private static string Crash(int sceneryFirst)
    {
        using var scene = new PhysicsScene();
        for (var i = 0; i < sceneryFirst; i++)
            scene.StaticBox("Scenery " + i, new Vector3(200 + 10 * i, 0, 200), Vector3.One);
        for (var i = 0; i < 4; i++)
            scene.StaticBox("Kerb " + i, new Vector3(i * 1.5f - 2.25f, 0.25f, 0), new Vector3(1.4f, 0.5f, 6));
        var car = scene.Runtime.CreateObject("Car");
        car.Transform.Position = new Vector3(0.3f, 1.6f, 0.2f);
        car.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.3f, 0.2f, 0.15f);
        var rb = car.AddComponent<Rigidbody>();
        rb.Mass = 900;
        for (var i = 0; i < 3; i++)
        {
            var part = car.CreateChild("Part " + i);
            part.Transform.LocalPosition = new Vector3(i - 1f, 0, 0.2f * i);
            part.AddComponent<BoxCollider>().Size = new Vector3(1.1f, 0.6f, 2.5f);
        }
        rb.Velocity = new Vector3(1.5f, -2f, 3f);
        rb.AngularVelocity = new Vector3(0.4f, 1.1f, -0.7f);
        scene.Steps(90);
        var p = car.Transform.Position;
        var q = car.Transform.Rotation;
        return string.Join(",", new[] { p.X, p.Y, p.Z, q.X, q.Y, q.Z, q.W }.Select(f => BitConverter.SingleToInt32Bits(f).ToString("x8")));
    }

    [Fact]
    public void A_crash_ends_alike_whatever_order_the_broad_phase_finds_its_contacts_in()
    {
        var first = Crash(0);
        for (var k = 1; k < 8; k++)
            Assert.Equal(first, Crash(k));
    }
}
