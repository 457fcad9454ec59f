using System.Numerics;

namespace Skidline.Engine.Render;

/// <summary>
/// Looks along its transform's forward axis. Screen points are in pixels from the bottom-left
/// corner (x right, y up), with the distance in front of the camera in z (negative behind it).
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000f;

    /// <summary>The camera with the highest depth is the one the scene is drawn through.</summary>
    public int Depth { get; set; }

    public Screen Screen => RenderWorld.Of(Runtime).Screen;

    /// <summary>The main camera of a runtime (see <see cref="RenderWorld.MainCamera"/>).</summary>
    public static Camera? Main(Runtime runtime) => RenderWorld.Of(runtime).MainCamera;

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        return new Vector3(v.X * Screen.Width, v.Y * Screen.Height, v.Z);
    }

    /// <summary>0–1 across the screen (bottom-left origin), depth in z.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var local = Transform.InverseTransformDirection(world - Transform.Position);
        var depth = local.Z;
        var tanHalf = MathF.Tan(FieldOfView * 0.5f * MathF.PI / 180f);
        var aspect = Screen.Width / (float)Screen.Height;
        var d = MathF.Abs(depth) < 1e-6f ? 1e-6f : depth;
        var x = local.X / (d * tanHalf * aspect);
        var y = local.Y / (d * tanHalf);
        return new Vector3((x + 1f) * 0.5f, (y + 1f) * 0.5f, depth);
    }

    /// <summary>The world-space direction through a screen point (pixels, bottom-left origin).</summary>
    public Vector3 ScreenPointToDirection(Vector2 screen)
    {
        var tanHalf = MathF.Tan(FieldOfView * 0.5f * MathF.PI / 180f);
        var aspect = Screen.Width / (float)Screen.Height;
        var x = (screen.X / Screen.Width * 2f - 1f) * tanHalf * aspect;
        var y = (screen.Y / Screen.Height * 2f - 1f) * tanHalf;
        return Vector3.Normalize(Transform.TransformDirection(new Vector3(x, y, 1f)));
    }

    internal bool CompareTagMain() => GameObject.Tag == MainCameraTag;

    protected internal override void OnEnable() => RenderWorld.Of(Runtime).Cameras.Add(this);
    protected internal override void OnDisable() => RenderWorld.Of(Runtime).Cameras.Remove(this);
}
