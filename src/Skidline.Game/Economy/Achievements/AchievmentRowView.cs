using Skidline.Engine.Render;
using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Data.Achievements;

namespace Skidline.Game.Economy.Achievements;

/// <summary>One built row of the achievements list: the record it shows, its texts, bar, icons, buttons and their looks.</summary>
public sealed record AchievmentRowView
{
    public required So_Achievment Record { get; init; }
    public required GameObject Row { get; init; }
    public required Image Background { get; init; }

    /// <summary>The row's face once claimed, and while it waits for its target.</summary>
    public required Sprite NormalBox { get; init; }

    /// <summary>The row's face when it is claimable as the menu opens.</summary>
    public required Sprite CanGetBox { get; init; }

    public required Text Title { get; init; }
    public required Text Progress { get; init; }
    public required Image ProgressBar { get; init; }
    public required Text Bonus { get; init; }
    public required GameObject CoinIcon { get; init; }
    public required GameObject DiamondIcon { get; init; }
    public required GameObject Collected { get; init; }
    public required Button Get { get; init; }
    public required Button Reward { get; init; }
    public required Sprite GetLock { get; init; }
    public required Sprite RewardLock { get; init; }
    public required Sprite GetActive { get; init; }
    public required Sprite RewardActive { get; init; }
}
