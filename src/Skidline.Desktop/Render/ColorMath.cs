using System.Numerics;

using Raylib_cs;
using Skidline.Engine.Render;

namespace Skidline.Desktop.Render;

/// <summary>Conversions between the engine's colours and raylib's.</summary>
public static class ColorMath
{
    public static Color ToRaylib(this Color32 c) => new(c.R, c.G, c.B, c.A);

    public static Vector3 ToRgb(this Color32 c) => new(c.R / 255f, c.G / 255f, c.B / 255f);

    /// <summary>World x mirrored, as the view shows it.</summary>
    public static Vector3 Mirror(Vector3 v) => new(-v.X, v.Y, v.Z);
}
