namespace Skidline.Desktop.Render;

/// <summary>
/// What each quality level (0 Low, 1 Mid, 2 High) draws. Multisampling is chosen when the window
/// opens; software GL never gets it, since it halves the frame rate there.
/// </summary>
public sealed record QualitySettings(string Name, float DrawDistanceScale, int MaxLights, bool BlobShadows,
    float ParticleShare, bool Specular, bool Multisample)
{
    private static readonly QualitySettings Low = new("Low", 0.6f, 2, false, 0.35f, false, false);
    private static readonly QualitySettings Mid = new("Mid", 0.8f, 4, true, 0.7f, false, false);
    private static readonly QualitySettings High = new("High", 1f, 8, true, 1f, true, true);
    private static readonly QualitySettings HighSoftware = High with { Multisample = false };

    public static QualitySettings For(int level, bool softwareGl) => Math.Clamp(level, 0, 2) switch
    {
        0 => Low,
        1 => Mid,
        _ => softwareGl ? HighSoftware : High,
    };
}
