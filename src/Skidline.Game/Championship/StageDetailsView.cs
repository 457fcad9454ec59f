using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Frontend;

namespace Skidline.Game.Championship;

/// <summary>A stage's details: its kind, picture, the three prize tiers and the button that starts it.</summary>
public sealed record StageDetailsView
{
    public required GameObject Panel { get; init; }
    public required Button Back { get; init; }
    public required Image Title { get; init; }
    public required Image Picture { get; init; }

    /// <summary>The first, second and third tier's rank pictures.</summary>
    public required IReadOnlyList<Image> Ranks { get; init; }

    /// <summary>First, second and third tier: credit (place or target), bonus and experience.</summary>
    public required IReadOnlyList<TierTexts> Tiers { get; init; }

    /// <summary>Over the credit column: what the credit texts measure.</summary>
    public required Text TargetCaption { get; init; }

    /// <summary>Shown for a stage already cleared, whose replay pays nothing.</summary>
    public required GameObject ClearedNote { get; init; }

    public required Button Start { get; init; }

    /// <summary>Indexed by stage type: the title picture, the rank picture and the credit column's caption.</summary>
    public required IReadOnlyList<StageLook> Looks { get; init; }
}

/// <summary>How the details show one stage type.</summary>
public sealed record StageLook(Sprite Title, Sprite Rank, string TargetCaption);
