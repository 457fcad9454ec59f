using System.Numerics;

namespace Skidline.Game.Data.Tracks;

/// <summary>The markers of a scenery traffic loop, evenly round its ellipse in driving order.</summary>
public static class TrafficPath
{
    public static Vector3[] Markers(TrafficLoop loop)
    {
        var points = new Vector3[loop.Markers];
        for (var i = 0; i < points.Length; i++)
        {
            var a = 2 * MathF.PI * i / points.Length;
            points[i] = new Vector3(loop.Centre[0] + loop.Radius[0] * MathF.Cos(a), 0, loop.Centre[1] + loop.Radius[1] * MathF.Sin(a));
        }
        return points;
    }
}
