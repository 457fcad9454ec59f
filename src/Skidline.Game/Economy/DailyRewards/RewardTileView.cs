using Skidline.Engine.Render;
using Skidline.Engine.UI;
using Skidline.Engine;

namespace Skidline.Game.Economy.DailyRewards;

/// <summary>One day's tile as built: the button it is, its face, its bonus text, its claimed mark and its two looks.</summary>
public sealed record RewardTileView
{
    /// <summary>The whole tile; pressed by its caption, "DAY 1" to "DAY 15".</summary>
    public required Button Button { get; init; }

    public required Image Face { get; init; }
    /// <summary>The bonus's pictogram and amount, shown until the day is claimed.</summary>
    public required GameObject Prize { get; init; }

    public required Text Bonus { get; init; }

    /// <summary>Shown in the prize's place once the day is claimed.</summary>
    public required GameObject CollectedMark { get; init; }

    /// <summary>The ribbon that names the day that can be claimed now.</summary>
    public required GameObject TodayMark { get; init; }

    public required Sprite NormalSprite { get; init; }
    public required Sprite CurrentDaySprite { get; init; }
}
