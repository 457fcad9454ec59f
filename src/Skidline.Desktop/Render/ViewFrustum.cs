/*
 * Builds six inward-facing planes from a camera and tests boxes and spheres against them. From
 * fills the planes, Through places each one, and Dist gives the signed distance that Sees and
 * SeesSphere judge by, positive meaning inside. Tests use engine world space, before the renderer
 * mirrors x.
 */
using System.Numerics;

using Skidline.Engine.Render;
using Camera = Skidline.Engine.Render.Camera;

namespace Skidline.Desktop.Render;

/// <summary>The camera's view volume in world space, cut at the draw distance, for culling boxes.</summary>
public struct ViewFrustum
{
    private Plane left, right, top, bottom, near, far;

    public Vector3 Eye;
    public float DrawDistance;

    public static ViewFrustum From(Camera cam, float aspect, float drawDistance)
    {
        var t = cam.Transform;
        var eye = t.Position;
        var fwd = t.Forward;
        var up = t.Up;
        var rightAxis = t.Right;
        var tanV = MathF.Tan(cam.FieldOfView * 0.5f * MathF.PI / 180f);
        // FieldOfView is the full vertical angle in degrees. At 60 degrees and aspect 16:9, tanV
        // is about 0.577 and tanH about 1.026, the half height and half width of the view at depth
        // 1.
        var tanH = tanV * aspect;
        // Inward-facing side planes through the eye.
        return new ViewFrustum
        {
            Eye = eye,
            DrawDistance = drawDistance,
            left = Through(eye, Vector3.Normalize(fwd * tanH + rightAxis)),
            right = Through(eye, Vector3.Normalize(fwd * tanH - rightAxis)),
            top = Through(eye, Vector3.Normalize(fwd * tanV - up)),
            bottom = Through(eye, Vector3.Normalize(fwd * tanV + up)),
            near = Through(eye + fwd * cam.NearClip, fwd),
            far = Through(eye + fwd * drawDistance, -fwd),
        };
    }

    public readonly bool Sees(in Bounds b)
    {
        if (b.IsEmpty)
            return false;
        // A box fails only when wholly behind one plane, so some boxes just outside an edge still
        // pass; none that reach into the view are lost.
        return Inside(left, b) && Inside(right, b) && Inside(top, b) && Inside(bottom, b) && Inside(near, b) && Inside(far, b);
    }

    /// <summary>
    /// The far limit is a distance from the eye instead of the far plane, so it is rounder than the
    /// one used for boxes.
    /// </summary>
    public readonly bool SeesSphere(Vector3 center, float radius) =>
        Vector3.Distance(center, Eye) - radius < DrawDistance
        && Dist(left, center) > -radius && Dist(right, center) > -radius
        && Dist(top, center) > -radius && Dist(bottom, center) > -radius && Dist(near, center) > -radius;

    /// <summary>
    /// D is chosen so that Dist is zero at the given point.
    /// </summary>
    private static Plane Through(Vector3 point, Vector3 inwardNormal) => new(inwardNormal, -Vector3.Dot(inwardNormal, point));

    private static float Dist(Plane p, Vector3 v) => Vector3.Dot(p.Normal, v) + p.D;

    // The box is outside when even its corner farthest along the plane normal lies behind the plane.
    private static bool Inside(Plane p, in Bounds b)
    {
        // For a normal of (1, 0, 0) this takes Max.X, and for (-1, 0, 0) Min.X.
        var corner = new Vector3(p.Normal.X >= 0 ? b.Max.X : b.Min.X, p.Normal.Y >= 0 ? b.Max.Y : b.Min.Y, p.Normal.Z >= 0 ? b.Max.Z : b.Min.Z);
        return Dist(p, corner) >= 0f;
    }
}
