/*
 * Keeps the race HUD's colours in one place and builds its sprites from a shape, fills, a border
 * and sometimes an icon. The colours are fixed when the class is first used, and some sprites are
 * built from them, so a change to Accent reaches both the texts that use it and the border of
 * Panel. The sprite methods hold no state: each call creates a new Sprite, so code that wants to
 * share or swap one has to keep the instance it got. RaceResultsBuilder takes its backdrop, cards,
 * text colours and buttons from here.
 */
using Skidline.Engine.Render;
using Skidline.Engine.UI;
using Skidline.Game.Icons;

namespace Skidline.Game.Race.Hud;

/// <summary>The race HUD's look: colours and the shape-drawn sprites of its buttons, bars and panels.</summary>
public static class RaceHudStyle
{
    public static readonly Color32 Accent = new(255, 196, 40);
    public static readonly Color32 Card = new(16, 20, 32, 248);
    /// <summary>
    /// Black at alpha 150 of 255, about 59 percent, so a full-screen panel in this colour darkens
    /// the track but leaves it visible.
    /// </summary>
    public static readonly Color32 Dim = new(0, 0, 0, 150);
    public static readonly Color32 Muted = new(170, 180, 200);
    public static readonly Color32 Warning = new(230, 50, 50, 230);
    public static readonly Color32 BarBack = new(20, 24, 36, 200);
    public static readonly Color32 BoostFill = new(60, 190, 255);
    public static readonly Color32 DriftFill = new(255, 120, 40);

    /// <summary>The tint of a held driving control, and of one let go.</summary>
    public static readonly Color32 Pressed = new(255, 210, 80);
    public static readonly Color32 Released = Color32.White;

    public static Sprite Control(SpriteIcon icon) => new("control-" + icon, SpriteShape.Circle, new Color32(30, 36, 52, 190))
    {
        FillBottom = new Color32(14, 18, 28, 200),
        Border = new Color32(255, 255, 255, 140),
        BorderWidth = 4f,
        Icon = icon,
        IconScale = 0.45f,
    };

    /// <summary>
    /// The caller gives one colour and the lower fill is derived from it, so the two ends of the
    /// gradient can't drift apart.
    /// </summary>
    public static Sprite Pedal(SpriteIcon icon, Color32 fill) => new("pedal-" + icon, SpriteShape.RoundedRectangle, fill)
    {
        FillBottom = fill.Scaled(0.6f),
        Border = new Color32(255, 255, 255, 140),
        BorderWidth = 4f,
        Icon = icon,
        IconScale = 0.45f,
        Roundness = 0.25f,
    };

    /// <summary>
    /// The full and empty looks differ only in name and colours. Shape, border width and icon scale
    /// are shared, so swapping one for the other on a button doesn't change its outline.
    /// </summary>
    public static Sprite Boost(bool full) => new(full ? "boost-full" : "boost-empty", SpriteShape.Circle,
        full ? new Color32(40, 150, 255, 230) : new Color32(40, 46, 60, 190))
    {
        FillBottom = full ? new Color32(20, 80, 200, 230) : new Color32(20, 24, 34, 200),
        Border = full ? new Color32(160, 230, 255) : new Color32(255, 255, 255, 90),
        BorderWidth = 5f,
        Icon = GameIcons.Flame,
        IconColor = full ? Color32.White : new Color32(150, 160, 180),
        IconScale = 0.5f,
    };

    public static Sprite Round(SpriteIcon icon) => new("round-" + icon, SpriteShape.Circle, new Color32(30, 36, 52, 220))
    {
        Border = new Color32(255, 255, 255, 120),
        BorderWidth = 3f,
        Icon = icon,
        IconScale = 0.5f,
    };

    /// <summary>
    /// Built on Card, whose alpha of 248 is almost opaque, so text on it stays readable over the
    /// track; Board uses 170 and lets more through.
    /// </summary>
    public static Sprite Panel() => new("hud-card", SpriteShape.RoundedRectangle, Card)
    {
        Border = Accent.WithAlpha(160),
        BorderWidth = 3f,
        Roundness = 0.06f,
    };

    /// <summary>The see-through boards over the track (laps, drift, respawn).</summary>
    public static Sprite Board() => new("hud-board", SpriteShape.RoundedRectangle, new Color32(10, 14, 24, 170))
    {
        Border = new Color32(255, 255, 255, 60),
        BorderWidth = 2f,
        Roundness = 0.12f,
    };

    public static Sprite Banner(Color32 fill) => new("banner", SpriteShape.Slanted, fill) { FillBottom = fill.Scaled(0.7f) };

    public static Sprite MenuButton(Color32 fill) => new("hud-button", SpriteShape.RoundedRectangle, fill)
    {
        FillBottom = fill.Scaled(0.65f),
        Border = new Color32(255, 255, 255, 90),
        BorderWidth = 3f,
    };

    /// <summary>The loading screen's backgrounds, one chosen at random per load.</summary>
    public static Sprite[] LoadingBackgrounds() => new[]
    {
        new Sprite("loading-stripes", SpriteShape.Rectangle, new Color32(22, 30, 52)) { FillBottom = new Color32(8, 10, 20), Pattern = SpritePattern.Stripes },
        new Sprite("loading-checker", SpriteShape.Rectangle, new Color32(40, 24, 30)) { FillBottom = new Color32(10, 8, 12), Pattern = SpritePattern.Checker },
        new Sprite("loading-dots", SpriteShape.Rectangle, new Color32(20, 40, 40)) { FillBottom = new Color32(6, 12, 14), Pattern = SpritePattern.Dots },
    };
}
