using System.Numerics;

namespace Skidline.Vehicle;

/// <summary>A chasing driver's own way to its quarry: where to steer now and how fast it may go there.</summary>
public interface IChaseGoal
{
    /// <summary>The point to steer for this step; <paramref name="speedCap"/> is the speed allowed now, m/s.</summary>
    Vector3 Aim(out float speedCap);
}
