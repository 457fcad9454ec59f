using System.Numerics;

using Skidline.Engine.UI;
using Skidline.Engine;

namespace Skidline.Game.Frontend;

/// <summary>A thin bar beside a scrolling list: its thumb shows how much of the list is in view and where.</summary>
public sealed class ListScrollBar : Component
{
    private readonly VerticalList list;
    private readonly RectTransform thumb;

    /// <param name="thumb">Anchored across the top of this object's rectangle; its height and place are set here.</param>
    public ListScrollBar(VerticalList list, RectTransform thumb)
    {
        this.list = list;
        this.thumb = thumb;
    }

    protected override void OnLateUpdate()
    {
        var track = GetComponent<RectTransform>()!.Size.Y;
        var max = list.MaxScroll;
        var overflows = max > 0f && list.ContentHeight > 0f;
        if (thumb.GameObject.ActiveSelf != overflows)
            thumb.GameObject.SetActive(overflows);
        if (!overflows)
            return;
        var height = Math.Max(track * (list.ContentHeight - max) / list.ContentHeight, track * 0.08f);
        thumb.SizeDelta = new Vector2(thumb.SizeDelta.X, height);
        thumb.AnchoredPosition = new Vector2(thumb.AnchoredPosition.X, -(track - height) * list.ScrollOffset / max);
    }
}
