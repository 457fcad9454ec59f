using System.Numerics;

using Skidline.Engine;

namespace Skidline.Game.Harness;

/// <summary>The ground-plane geometry the autopilots steer by.</summary>
internal static class SteerMath
{
    /// <summary>The vector with its height dropped.</summary>
    public static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    /// <summary>Degrees to the right of the car's nose toward <paramref name="point"/>.</summary>
    public static float Bearing(Transform car, Vector3 point)
    {
        var local = car.InverseTransformPoint(point);
        return MathF.Atan2(local.X, local.Z) * Rotations.Rad2Deg;
    }
}
