using System.Numerics;

namespace Skidline.Engine.UI;

/// <summary>
/// Stacks its active children from the top, each as tall as its own size delta says and as
/// wide as the list. A scrollable list clips its rows and scrolls by wheel or drag.
/// </summary>
public sealed class VerticalList : Component
{
    private float scrollOffset;

    public float Spacing { get; set; } = 10f;
    public float PaddingTop { get; set; }
    public float PaddingBottom { get; set; }
    public float PaddingSide { get; set; }
    public bool Scrollable { get; set; }

    /// <summary>Height of all rows with spacing and padding, after the last layout.</summary>
    public float ContentHeight { get; private set; }

    /// <summary>How far the rows are scrolled up, 0 to the overflow.</summary>
    public float ScrollOffset
    {
        get => scrollOffset;
        set => scrollOffset = Math.Clamp(value, 0f, MaxScroll);
    }

    public float MaxScroll
    {
        get
        {
            var rect = GetComponent<RectTransform>();
            return rect == null ? 0f : Math.Max(0f, ContentHeight - rect.Size.Y);
        }
    }

    public void ScrollBy(float delta) => ScrollOffset = scrollOffset + delta;

    /// <summary>Places the rows; runs every frame after the frame's updates, and may be called at once.</summary>
    public void Layout()
    {
        ContentHeight = Place(apply: false);
        scrollOffset = Math.Clamp(scrollOffset, 0f, MaxScroll);
        Place(apply: true);
    }

    private float Place(bool apply)
    {
        var y = PaddingTop;
        var any = false;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            var row = child.ActiveSelf ? child.GetComponent<RectTransform>() : null;
            if (row == null)
                continue;
            var height = row.SizeDelta.Y;
            if (apply)
                row.Set(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f),
                    new Vector2(0f, -y + scrollOffset), new Vector2(-2f * PaddingSide, height));
            y += height + Spacing;
            any = true;
        }
        return y - (any ? Spacing : 0f) + PaddingBottom;
    }

    protected internal override void OnLateUpdate() => Layout();
}
