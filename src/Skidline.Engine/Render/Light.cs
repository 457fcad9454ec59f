namespace Skidline.Engine.Render;

/// <summary>
/// A light at its object's transform, shining along the transform's forward axis (directional
/// and spot lights). Hiding its object switches it off, as a headlight group does.
/// </summary>
public sealed class Light : Component
{
    public LightType Type { get; set; } = LightType.Point;
    public Color32 Color { get; set; } = Color32.White;
    public float Intensity { get; set; } = 1f;

    /// <summary>Distance in metres at which a point or spot light has faded out.</summary>
    public float Range { get; set; } = 10f;

    /// <summary>Full cone angle of a spot light, in degrees.</summary>
    public float SpotAngle { get; set; } = 40f;

    protected internal override void OnEnable() => RenderWorld.Of(Runtime).Lights.Add(this);
    protected internal override void OnDisable() => RenderWorld.Of(Runtime).Lights.Remove(this);
}
