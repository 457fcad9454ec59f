using Skidline.Engine.Render;

namespace Skidline.Engine.UI;

/// <summary>Something drawn on a canvas: tinted, and optionally a target for the pointer.</summary>
public abstract class Graphic : Component
{
    private RectTransform? rect;

    public Color32 Color { get; set; } = Color32.White;

    /// <summary>Whether the pointer can hit this graphic (and so reach the control it belongs to).</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform =>
        rect ??= GetComponent<RectTransform>() ?? throw new InvalidOperationException($"'{Name}' needs a RectTransform.");
}
