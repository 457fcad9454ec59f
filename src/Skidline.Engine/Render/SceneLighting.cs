namespace Skidline.Engine.Render;

/// <summary>A scene's sky gradient, fog and ambient light. Night scenes use dark values and rely on lamps and headlights.</summary>
public sealed class SceneLighting : Component
{
    public Color32 SkyTop { get; set; } = new(86, 140, 214);
    public Color32 SkyHorizon { get; set; } = new(200, 222, 240);
    public Color32 FogColor { get; set; } = new(200, 222, 240);

    /// <summary>Exponential-squared fog density per metre; 0 turns fog off.</summary>
    public float FogDensity { get; set; } = 0.0035f;

    /// <summary>Light that reaches every surface: sky colour from above, ground colour from below.</summary>
    public Color32 AmbientSky { get; set; } = new(120, 130, 150);
    public Color32 AmbientGround { get; set; } = new(70, 64, 56);

    /// <summary>Geometry farther than this from the camera is not drawn; fog should hide the edge.</summary>
    public float DrawDistance { get; set; } = 600f;

    protected internal override void OnEnable() => RenderWorld.Of(Runtime).Lightings.Add(this);
    protected internal override void OnDisable() => RenderWorld.Of(Runtime).Lightings.Remove(this);

    /// <summary>Sets the values of a dark night scene.</summary>
    public void UseNight()
    {
        SkyTop = new Color32(6, 8, 20);
        SkyHorizon = new Color32(22, 28, 52);
        FogColor = new Color32(12, 14, 28);
        FogDensity = 0.006f;
        AmbientSky = new Color32(34, 38, 60);
        AmbientGround = new Color32(14, 14, 18);
    }
}
