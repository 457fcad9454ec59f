using System.Numerics;

namespace Skidline.Game.Data.Tracks;

/// <summary>A point of a track's centre line: where, which way the road runs, how far along, and how it bends (1/m, + = right).</summary>
public readonly record struct TrackSample(Vector3 Position, Vector3 Forward, float Distance, float Curvature)
{
    /// <summary>The road's right-hand side (+X when the road runs along +Z).</summary>
    public Vector3 Right => new(Forward.Z, 0, -Forward.X);

    /// <summary>The point <paramref name="lateral"/> metres to the right (negative: left) of the centre line.</summary>
    public Vector3 Beside(float lateral) => Position + Right * lateral;
}
