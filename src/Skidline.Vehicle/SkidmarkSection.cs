using System.Numerics;

namespace Skidline.Vehicle;

/// <summary>
/// A ring of skid-mark points for one ground surface. Each point joins the one before it into a
/// strip; the oldest points are overwritten once the ring is full.
/// </summary>
public sealed class SkidmarkSection
{
    public readonly struct Mark
    {
        public Mark(Vector3 position, Vector3 normal, Vector3 side, float intensity, int previous)
        {
            Position = position;
            Normal = normal;
            Side = side;
            Intensity = intensity;
            Previous = previous;
        }

        public Vector3 Position { get; }
        public Vector3 Normal { get; }

        /// <summary>Half the mark's width, across the direction of travel.</summary>
        public Vector3 Side { get; }
        public float Intensity { get; }

        /// <summary>Index of the point this one continues, or −1 where a strip starts.</summary>
        public int Previous { get; }
    }

    private readonly Mark[] marks;
    private int next;

    public SkidmarkSection(int capacity = 1024)
    {
        marks = new Mark[Math.Max(capacity, 2)];
    }

    public int Capacity => marks.Length;
    public int Count { get; private set; }

    /// <summary>Bumped on every change; a renderer rebuilds its mesh when it moves.</summary>
    public int Version { get; private set; }

    public ref readonly Mark this[int index] => ref marks[index];

    /// <summary>Adds a point; returns its index for the next call of the same wheel.</summary>
    public int Add(Vector3 position, Vector3 normal, float halfWidth, float intensity, int previous)
    {
        var side = Vector3.UnitX * halfWidth;
        if (previous >= 0 && previous < marks.Length)
        {
            var along = position - marks[previous].Position;
            if (along.LengthSquared() < 0.01f)
                return previous;
            var cross = Vector3.Cross(along, normal);
            if (cross.LengthSquared() > 1e-8f)
                side = Vector3.Normalize(cross) * halfWidth;
        }
        var index = next;
        marks[index] = new Mark(position + normal * 0.02f, normal, side, intensity, previous == index ? -1 : previous);
        next = (next + 1) % marks.Length;
        Count = Math.Min(Count + 1, marks.Length);
        Version++;
        return index;
    }

    public void Clear()
    {
        next = 0;
        Count = 0;
        Version++;
    }
}
