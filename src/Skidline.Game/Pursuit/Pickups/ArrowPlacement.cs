using System.Numerics;

namespace Skidline.Game.Pursuit.Pickups;

/// <summary>
/// Where the coin arrow sits on screen and which way it points, from the coin's screen point
/// (pixels, depth in z): near the centre it hovers above the coin pointing down; farther out,
/// or behind the camera, it rides a circle round the centre pointing toward the coin.
/// </summary>
public readonly record struct ArrowPlacement(Vector2 Position, float AngleDegrees)
{
    /// <summary>The arrow's angle while it hovers over a coin near the centre: straight down.</summary>
    public const float DownDegrees = -90f;

    public static ArrowPlacement Of(Vector3 screenPoint, Vector2 screenCentre, float radius, float yOffset)
    {
        var v = new Vector2(screenPoint.X, screenPoint.Y) - screenCentre;
        var distance = (int)v.Length();
        // A coin behind the camera projects mirrored, often near the centre: the depth decides first.
        var behind = screenPoint.Z < 0f;
        if (!behind && distance <= radius)
            return new ArrowPlacement(new Vector2(screenPoint.X, screenPoint.Y + yOffset), DownDegrees);
        if (behind)
            v = -v;
        // Straight behind there is no side to point to: the arrow sits at the bottom, pointing back.
        if (distance == 0)
            v = -Vector2.UnitY;
        var angle = MathF.Atan2(v.Y, v.X);
        var length = distance == 0 ? 1f : distance;
        return new ArrowPlacement(screenCentre + v * (radius / length), angle * 180f / MathF.PI);
    }
}
