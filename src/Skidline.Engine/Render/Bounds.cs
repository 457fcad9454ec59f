/*
 * Boxes are built by folding points or other boxes into Empty, each step returning a new value, as
 * Transformed does with its corners.
 */
using System.Numerics;

namespace Skidline.Engine.Render;

/// <summary>An axis-aligned box, used for culling.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    /// <summary>
    /// Min lies above Max, so the first finite point encapsulated replaces both corners without a
    /// special case.
    /// </summary>
    public static readonly Bounds Empty = new(new Vector3(float.MaxValue), new Vector3(float.MinValue));

    public Vector3 Center => (Min + Max) * 0.5f;
    public Vector3 Size => Max - Min;
    public bool IsEmpty => Min.X > Max.X;

    public Bounds Encapsulate(Vector3 p) => new(Vector3.Min(Min, p), Vector3.Max(Max, p));

    public Bounds Encapsulate(Bounds other) =>
        other.IsEmpty ? this : new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>The box around this box's eight corners after a transform.</summary>
    public Bounds Transformed(Matrix4x4 m)
    {
        // Transforming the inverted corners would yield a huge box that no longer reads as empty.
        if (IsEmpty)
            return this;
        var result = Empty;
        for (var i = 0; i < 8; i++)
        {
            // Bits 0, 1 and 2 of i choose X, Y and Z: i = 5 gives Max.X, Min.Y, Max.Z.
            var corner = new Vector3((i & 1) == 0 ? Min.X : Max.X, (i & 2) == 0 ? Min.Y : Max.Y, (i & 4) == 0 ? Min.Z : Max.Z);
            result = result.Encapsulate(Vector3.Transform(corner, m));
        }
        return result;
    }
}
