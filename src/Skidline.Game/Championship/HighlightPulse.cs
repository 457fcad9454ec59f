using Skidline.Engine.Render;
using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Data.Menu;

namespace Skidline.Game.Championship;

/// <summary>The frame round the selected championship; while played it breathes, so the series to race next stands out.</summary>
public sealed class HighlightPulse : Component
{
    private readonly Image frame;
    private readonly SeriesHighlight look;
    private Color32 color;
    private bool playing;

    public HighlightPulse(Image frame, SeriesHighlight look)
    {
        this.frame = frame;
        this.look = look;
        color = frame.Color;
    }

    /// <summary>The frame's colour when still (the pulse fades it, never changes its hue).</summary>
    public Color32 Color
    {
        get => color;
        set
        {
            color = value;
            frame.Color = value;
        }
    }

    public void Play() => playing = true;

    public void Stop()
    {
        playing = false;
        frame.Color = color;
    }

    protected override void OnUpdate()
    {
        if (!playing)
            return;
        var wave = 0.5f + 0.5f * MathF.Sin((float)Time.UnscaledTime * look.RadiansPerSecond);
        var alpha = look.LowestAlpha + (1f - look.LowestAlpha) * wave;
        frame.Color = new Color32(color.R, color.G, color.B, (byte)(color.A * alpha));
    }
}
