using System.Numerics;

using Skidline.Engine;
using Skidline.Vehicle;

using static Skidline.Game.Harness.SteerMath;

namespace Skidline.Game.Harness;

/// <summary>
/// Laps an open square for the drift points, with a player's buttons: flat out along a side, then
/// at the corner full lock with the gas off, which lets the tail come round and holds the slide
/// until the car runs along the next side. The gas stays off through the slide because in this
/// car it straightens the tail at once.
/// </summary>
public sealed class SquareDrift
{
    // Half the side of the lap round the square's middle: the slide runs wide of it, short of the buildings.
    private const float LapHalfSize = 38f;
    private const float TurnInDistance = 26f;
    private const float Aligned = 0.8f;
    private const float TurnInSpeed = 65f;
    private const float RunSpeed = 92f;
    private const float TurnSpeed = 45f;
    private const float WideBearing = 50f;
    private const float CrawlSpeed = 30f;
    private const float BackRoundBearing = 110f;
    private const float BackRoundSpeed = 15f;
    private const float AimDeadband = 4f;

    private enum Phase { Run, Slide }

    private Phase phase;
    // Right-hand laps: measured on this car, a right-hand slide keeps its drift flag about three times as long as a left-hand one.
    private const int Side = 1;
    private int corner = -1;
    private bool backing;

    /// <summary>The car has come to a square: it picks the corner ahead.</summary>
    public void Begin()
    {
        phase = Phase.Run;
        corner = -1;
    }

    /// <summary>
    /// One frame of a lap round the square at <paramref name="centre"/>: straight along a side,
    /// then a slide round the corner onto the next.
    /// </summary>
    public (bool Gas, bool Brake, int Side) Step(VehicleController car, Vector3 centre)
    {
        var position = Flat(car.Transform.Position);
        var velocity = Flat(car.Rigid.Velocity);
        var speed = velocity.Length();
        var heading = speed > 1f ? velocity / speed : Flat(car.Transform.Forward);
        if (corner < 0)
            corner = CornerAhead(position, heading, centre);
        // Corners in rising order turn left.
        var next = Corner(centre, corner - Side);
        if (phase == Phase.Slide)
        {
            var along = Vector3.Normalize(next - Corner(centre, corner));
            // Round the corner once the car runs along the next side.
            if (Vector3.Dot(heading, along) > Aligned)
            {
                phase = Phase.Run;
                corner = Wrap(corner - Side);
            }
            else
                return (car.Speed < CrawlSpeed, false, Side);
        }
        var at = Corner(centre, corner);
        var toCorner = Flat(at - position).Length();
        if (toCorner < TurnInDistance && car.Speed > TurnInSpeed)
        {
            phase = Phase.Slide;
            return (false, false, Side);
        }
        // At the corner too slow to slide (pushed, or just out of the last one): on to the next, or it circles this one.
        if (toCorner < TurnInDistance)
            corner = Wrap(corner - Side);
        var bearing = Bearing(car.Transform, Corner(centre, corner));
        // Slow with the corner behind (nose in a wall, or stopped by a ram): back round toward it, as from a parking space.
        if (MathF.Abs(bearing) > BackRoundBearing && car.Speed < BackRoundSpeed)
            backing = true;
        else if (MathF.Abs(bearing) < BackRoundBearing - 40f || car.Speed > BackRoundSpeed)
            backing = false;
        if (backing)
            return (false, true, -MathF.Sign(bearing));
        var wanted = MathF.Abs(bearing) > WideBearing ? TurnSpeed : RunSpeed;
        return (car.Speed < wanted, false, MathF.Abs(bearing) > AimDeadband ? MathF.Sign(bearing) : 0);
    }

    // Corners numbered round the square: 0 (+x, +z), 1 (−x, +z), 2 (−x, −z), 3 (+x, −z).
    private static Vector3 Corner(Vector3 centre, int k)
    {
        k = Wrap(k);
        return centre + new Vector3(k == 0 || k == 3 ? LapHalfSize : -LapHalfSize, 0f, k < 2 ? LapHalfSize : -LapHalfSize);
    }

    private static int Wrap(int k) => ((k % 4) + 4) % 4;

    private static int CornerAhead(Vector3 position, Vector3 heading, Vector3 centre)
    {
        var best = 0;
        var bestDot = float.MinValue;
        for (var k = 0; k < 4; k++)
        {
            var to = Corner(centre, k) - position;
            var dot = Vector3.Dot(heading, to / MathF.Max(to.Length(), 1f));
            if (dot > bestDot)
                (best, bestDot) = (k, dot);
        }
        return best;
    }
}
