using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Skidline.Engine.Physics;

/// <summary>
/// Jitter 2.13 makes a collision solver of about 35 KB per thread the first time that thread
/// tests two overlapping moving shapes: in a race, at the first bump after the start. One
/// test of two overlapping boxes at the first physics step makes it before the countdown is over.
/// </summary>
internal static class JitterWarmUp
{
    // Jitter keeps the solver per thread, so the warm-up is per thread too.
    [ThreadStatic]
    private static bool done;

    public static void OnThisThread()
    {
        if (done)
            return;
        done = true;
        var box = new BoxShape(1f);
        var orientation = JQuaternion.Identity;
        var at = JVector.Zero;
        var overlapping = new JVector(0.5f, 0f, 0f);
        NarrowPhase.MprEpa(box, box, orientation, orientation, at, overlapping, out _, out _, out _, out _);
    }
}
