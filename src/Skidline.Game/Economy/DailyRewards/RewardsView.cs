using Skidline.Engine.UI;
using Skidline.Engine;

namespace Skidline.Game.Economy.DailyRewards;

/// <summary>The daily-reward canvas: the fifteen tiles in day order, the line under them and its close button.</summary>
public sealed record RewardsView
{
    public required GameObject Canvas { get; init; }
    public required IReadOnlyList<RewardTileView> Tiles { get; init; }

    /// <summary>Says which day can be claimed now, or when the next one opens.</summary>
    public required Text Status { get; init; }

    public required Button Close { get; init; }

    /// <summary>The canvas's keys: Enter claims the day that can be claimed.</summary>
    public required ScreenKeys Keys { get; init; }
}
