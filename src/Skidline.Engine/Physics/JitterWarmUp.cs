using Jitter2.Collision.Shapes;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Jitter2;

namespace Skidline.Engine.Physics;

/// <summary>
/// Jitter 2.13 makes its collision objects the first time they are needed: a solver of about
/// 35 KB per thread the first time that thread tests two overlapping moving shapes, and in each
/// world an island or contact record whenever more are in use at once than ever before. In a
/// race those land at the first bumps between cars after the start; these make them up front.
/// </summary>
internal static class JitterWarmUp
{
    /// <summary>Boxes along each side of a square of touching boxes: more bodies and contacts than a race has at once.</summary>
    private const int Side = 4;

    // Jitter keeps the solver per thread, so this part is per thread too.
    [ThreadStatic]
    private static bool threadDone;

    /// <summary>Makes the thread's solver: one test of two overlapping boxes.</summary>
    public static void OnThisThread()
    {
        if (threadDone)
            return;
        threadDone = true;
        var box = new BoxShape(1f);
        var orientation = JQuaternion.Identity;
        var at = JVector.Zero;
        var overlapping = new JVector(0.5f, 0f, 0f);
        NarrowPhase.MprEpa(box, box, orientation, orientation, at, overlapping, out _, out _, out _, out _);
    }

    /// <summary>Fills the world's islands and contact records: a square of boxes touching, parting and leaving. The world must still be empty.</summary>
    public static void Pools(World world)
    {
        var gravity = world.Gravity;
        world.Gravity = JVector.Zero;
        var boxes = new RigidBody[Side * Side];
        for (var i = 0; i < boxes.Length; i++)
        {
            boxes[i] = world.CreateRigidBody();
            boxes[i].AddShape(new BoxShape(1f));
        }
        Place(boxes, 0.9f);
        Step(world);
        Place(boxes, 10f);
        Step(world);
        foreach (var body in boxes)
            world.Remove(body);
        Step(world);
        world.Gravity = gravity;
    }

    private static void Place(RigidBody[] boxes, float spacing)
    {
        for (var i = 0; i < boxes.Length; i++)
            boxes[i].Position = new JVector(i % Side * spacing, 0f, i / Side * spacing);
    }

    private static void Step(World world)
    {
        world.Step(1f / 60f, false);
        world.Step(1f / 60f, false);
    }
}
