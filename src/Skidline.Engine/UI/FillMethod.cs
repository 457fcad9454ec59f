namespace Skidline.Engine.UI;

/// <summary>How an image shows a fill amount below 1.</summary>
public enum FillMethod
{
    /// <summary>The whole image, whatever the fill amount.</summary>
    None,
    /// <summary>From the left edge (or the right with origin 1).</summary>
    Horizontal,
    /// <summary>From the bottom edge (or the top with origin 1).</summary>
    Vertical,
    /// <summary>A pie clockwise from the top.</summary>
    Radial,
}
