using Skidline.Engine.UI;
using Skidline.Engine;

namespace Skidline.Game.Frontend;

/// <summary>One mode's level screen as built: the level cards, the details with the reward tiers, the unlock panel.</summary>
public sealed record LevelSelectView
{
    public required Button Back { get; init; }
    public required GameObject LevelPanel { get; init; }
    public required IReadOnlyList<Button> Levels { get; init; }

    /// <summary>The level list's keys: Enter opens the newest playable level.</summary>
    public required ScreenKeys LevelKeys { get; init; }

    /// <summary>The lock cover of every level but the first.</summary>
    public required IReadOnlyList<GameObject> Locks { get; init; }

    public required IReadOnlyList<Sprite> LevelPictures { get; init; }

    /// <summary>The locked picture of every level but the first.</summary>
    public required IReadOnlyList<Sprite> LockedPictures { get; init; }

    public required GameObject DetailsPanel { get; init; }
    public required Image SelectedLevel { get; init; }

    /// <summary>First, second and third prize.</summary>
    public required IReadOnlyList<TierTexts> Tiers { get; init; }

    public required Button Play { get; init; }
    public required GameObject LockPanel { get; init; }
    public required Image LockedLevel { get; init; }
    public required Text RequireLevel { get; init; }
    public required Text RequireDiamonds { get; init; }
    public required Button Unlock { get; init; }
    public required Button CloseLock { get; init; }
}
