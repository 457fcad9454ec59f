/*
 * Pursues a target by steering at it, or ahead of it when it is a distant rigid body, unless stuck
 * recovery has taken the inputs.
 */
using System.Numerics;

using Skidline.Engine.Physics;
using Skidline.Engine;

namespace Skidline.Vehicle;

public sealed partial class AiDriver
{
    private void Chase(Transform target, float dt)
    {
        if (Recovering(dt))
            return;
        var p = Car.Transform.Position;
        var goal = target.Position;
        var distance = Vector3.Distance(p, goal);
        var body = target.GameObject.GetComponent<Rigidbody>();
        if (body != null && distance > 25f)
        {
            var closing = MathF.Max(Car.ForwardSpeed - Vector3.Dot(body.Velocity, Car.Transform.Forward), 5f);
            // At 60 m and closing at 20 m/s the lead would be 3 s, but is held to 1.5.
            var lead = Math.Clamp(distance / closing, 0, 1.5f);
            goal += body.Velocity * lead;
        }
        Car.SteerInput = SteerTowards(goal);
        Throttle(SpeedCap());
    }
}
