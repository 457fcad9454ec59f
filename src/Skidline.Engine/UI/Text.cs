namespace Skidline.Engine.UI;

/// <summary>A line (or lines, split at '\n') of text. Texts do not take the pointer unless asked to.</summary>
public sealed class Text : Graphic
{
    public Text()
    {
        RaycastTarget = false;
    }

    public string Value { get; set; } = "";

    /// <summary>Height of a line in reference pixels.</summary>
    public float FontSize { get; set; } = 36f;

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>A dark drop shadow that keeps the text legible over the 3D scene.</summary>
    public bool Shadow { get; set; } = true;
}
