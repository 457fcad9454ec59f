namespace Skidline.Engine.Render;

/// <summary>A scene's sky gradient, fog and ambient light. Night scenes use dark values and rely on lamps and headlights.</summary>
public sealed class SceneLighting : Component
{
    public Color32 SkyTop { get; set; }
    public Color32 SkyHorizon { get; set; }
    public Color32 FogColor { get; set; }

    /// <summary>Exponential-squared fog density per metre; 0 turns fog off.</summary>
    public float FogDensity { get; set; }

    /// <summary>Light that reaches every surface: sky colour from above, ground colour from below.</summary>
    public Color32 AmbientSky { get; set; }
    public Color32 AmbientGround { get; set; }

    /// <summary>Geometry farther than this from the camera is not drawn; fog should hide the edge.</summary>
    public float DrawDistance { get; set; }

    public SceneLighting()
    {
        UseDay();
    }

    protected internal override void OnEnable() => RenderWorld.Of(Runtime).Lightings.Add(this);
    protected internal override void OnDisable() => RenderWorld.Of(Runtime).Lightings.Remove(this);

    /// <summary>Sets the values of a clear day: blue sky, light haze.</summary>
    public void UseDay()
    {
        SkyTop = new Color32(86, 140, 214);
        SkyHorizon = new Color32(200, 222, 240);
        FogColor = new Color32(200, 222, 240);
        FogDensity = 0.0035f;
        AmbientSky = new Color32(120, 130, 150);
        AmbientGround = new Color32(70, 64, 56);
        DrawDistance = 600f;
    }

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
