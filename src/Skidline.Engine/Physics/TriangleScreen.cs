using System.Numerics;

using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Skidline.Engine.Physics;

/// <summary>
/// A quick test that rules out rays that plainly miss a triangle, so only the likely hits pay
/// for Jitter's exact test: a wheel's ray meets the boxes of two or three road triangles and
/// hits one. It only says no with a centimetre to spare, so every ray the exact test would
/// take still gets to it.
/// </summary>
internal readonly struct TriangleScreen
{
    private const float Spare = 0.01f;

    // Each plane holds a unit normal in xyz and its offset in w: the face, then one per edge
    // with its normal lying in the face and pointing inwards.
    private readonly Vector4 face, edgeA, edgeB, edgeC;
    private readonly bool active;

    /// <summary>False for the default value, which stands for a screen not made yet.</summary>
    public bool IsMade { get; }

    private TriangleScreen(Vector3 a, Vector3 b, Vector3 c)
    {
        var n = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        face = Plane(n, a);
        edgeA = Plane(Vector3.Normalize(Vector3.Cross(n, b - a)), a);
        edgeB = Plane(Vector3.Normalize(Vector3.Cross(n, c - b)), b);
        edgeC = Plane(Vector3.Normalize(Vector3.Cross(n, a - c)), c);
        active = float.IsFinite(face.W + edgeA.W + edgeB.W + edgeC.W);
        IsMade = true;
    }

    // Made, but stops nothing: for shapes that are not triangles.
    private TriangleScreen(bool isMade)
    {
        IsMade = isMade;
    }

    /// <summary>A screen for a triangle shape, or one that lets every ray through for any other shape.</summary>
    public static TriangleScreen For(RigidBodyShape shape)
    {
        if (shape is not TriangleShape triangle)
            return new TriangleScreen(isMade: true);
        triangle.GetWorldVertices(out JVector a, out JVector b, out JVector c);
        return new TriangleScreen(a, b, c);
    }

    /// <summary>False only when the ray surely passes the triangle by, or meets it beyond <paramref name="limit"/>.</summary>
    public bool MayHit(Vector3 origin, Vector3 dir, float limit)
    {
        if (!active)
            return true;
        var n = new Vector3(face.X, face.Y, face.Z);
        var across = Vector3.Dot(n, dir);
        if (MathF.Abs(across) < 1e-3f)
            return true;
        var t = (face.W - Vector3.Dot(n, origin)) / across;
        if (t < -Spare || t > limit + Spare)
            return false;
        var p = origin + dir * t;
        return Inside(edgeA, p) && Inside(edgeB, p) && Inside(edgeC, p);
    }

    private static bool Inside(Vector4 edge, Vector3 p) =>
        edge.X * p.X + edge.Y * p.Y + edge.Z * p.Z - edge.W > -Spare;

    private static Vector4 Plane(Vector3 normal, Vector3 through) => new(normal, Vector3.Dot(normal, through));
}
