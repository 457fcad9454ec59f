using System.Globalization;

using Skidline.Engine.Render;
using Skidline.Engine.Tweens;
using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Data.Menu;

namespace Skidline.Game.Frontend;

/// <summary>A main-screen button that calls for attention: an alert face, a badge with a count and a slow wobble.</summary>
public sealed class AlertButton
{
    private int shownCount = -1;

    public required Button Button { get; init; }
    public required Image Face { private get; init; }
    public required GameObject Badge { private get; init; }
    public required Text BadgeCount { private get; init; }
    public required Sprite NormalSprite { private get; init; }
    public required Sprite AlertSprite { private get; init; }
    public required AttentionWobble Wobble { private get; init; }

    /// <summary>True while the badge shows.</summary>
    public bool IsAlert => Badge.ActiveSelf;

    /// <summary>The count on the badge, as last shown.</summary>
    public string BadgeText => BadgeCount.Value;

    /// <summary>
    /// Kills the running wobble, then above 0 shows the badge with <paramref name="count"/>, the alert
    /// face and a new wobble; at 0 the plain face and no badge.
    /// </summary>
    public void Show(int count)
    {
        var rect = Face.RectTransform;
        var tweens = TweenSystem.Of(Button.Runtime);
        tweens.Kill(rect);
        rect.Rotation = 0f;
        var alert = count > 0;
        Face.Sprite = alert ? AlertSprite : NormalSprite;
        Badge.SetActive(alert);
        if (count != shownCount)
        {
            BadgeCount.Value = count.ToString(CultureInfo.InvariantCulture);
            shownCount = count;
        }
        if (alert)
            tweens.Add(new PunchRotationTween(rect, Wobble.Degrees, Wobble.Seconds, Wobble.Vibrato, Wobble.Elasticity))
                .SetLoops(Wobble.Loops);
    }
}
