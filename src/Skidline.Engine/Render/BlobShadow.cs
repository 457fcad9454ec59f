using System.Numerics;

namespace Skidline.Engine.Render;

/// <summary>A soft dark patch on the ground under an object (a car), turning with its heading.</summary>
public sealed class BlobShadow : Component
{
    /// <summary>Width (x) and length (z) of the patch in metres.</summary>
    public Vector2 Size { get; set; } = new(2.2f, 4.6f);

    /// <summary>0 = invisible, 1 = black at the centre.</summary>
    public float Opacity { get; set; } = 0.8f;

    /// <summary>Where the patch lies, in the object's own space (usually just under the wheels).</summary>
    public Vector3 LocalOffset { get; set; } = new(0f, -0.45f, 0f);

    /// <summary>World height of the ground under the object, when known (wheel contacts); otherwise the offset decides.</summary>
    public float? GroundHeight { get; set; }

    /// <summary>Centre of the patch in world space.</summary>
    public Vector3 WorldCenter
    {
        get
        {
            var p = Transform.TransformPoint(LocalOffset);
            return GroundHeight is { } y ? p with { Y = y + 0.03f } : p;
        }
    }

    protected internal override void OnEnable() => RenderWorld.Of(Runtime).Shadows.Add(this);
    protected internal override void OnDisable() => RenderWorld.Of(Runtime).Shadows.Remove(this);
}
