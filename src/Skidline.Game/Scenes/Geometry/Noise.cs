namespace Skidline.Game.Scenes.Geometry;

/// <summary>
/// Repeatable pseudo-random numbers for building scenery: the same track always looks the
/// same, and the game's seeded random draws are left alone.
/// </summary>
public static class Noise
{
    /// <summary>A number in [0, 1) from two integers.</summary>
    public static float Hash(int a, int b = 0)
    {
        unchecked
        {
            var h = (uint)a * 0x9E3779B1u ^ (uint)b * 0x85EBCA77u;
            h ^= h >> 15;
            h *= 0x2C1B3C6Du;
            h ^= h >> 12;
            h *= 0x297A2D39u;
            h ^= h >> 15;
            return (h & 0xFFFFFF) / (float)0x1000000;
        }
    }

    /// <summary>A number in [lo, hi) from two integers.</summary>
    public static float Range(float lo, float hi, int a, int b = 0) => lo + (hi - lo) * Hash(a, b);
}
