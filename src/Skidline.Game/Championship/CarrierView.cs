using Skidline.Engine.UI;
using Skidline.Engine;

namespace Skidline.Game.Championship;

/// <summary>The championship canvas as built: the overview of the series, a stage panel per series and the stage details.</summary>
public sealed record CarrierView
{
    public required GameObject Canvas { get; init; }
    public required Button Close { get; init; }

    /// <summary>The overview: the series list and the selected series' requirements, stages and prize.</summary>
    public required GameObject Overview { get; init; }

    /// <summary>One card per championship, in content order.</summary>
    public required IReadOnlyList<ChampionshipCard> Cards { get; init; }

    public required Text Series { get; init; }
    public required Text CarLevel { get; init; }
    public required Text PlayerLevel { get; init; }
    public required Text Status { get; init; }

    /// <summary>One row per stage a championship can have: its type and the bonus beside it.</summary>
    public required IReadOnlyList<StageTypeRow> StageTypes { get; init; }

    public required Text ChampionshipWon { get; init; }
    public required Text ChampionshipXp { get; init; }

    /// <summary>Opens the selected series' stage panel; hidden while the series is locked.</summary>
    public required Button Play { get; init; }

    /// <summary>What opens a locked series, shown in the play button's place.</summary>
    public required Text LockedNote { get; init; }

    /// <summary>One stage panel per championship, in content order.</summary>
    public required IReadOnlyList<StagePanelView> StagePanels { get; init; }

    public required StageDetailsView Details { get; init; }
}

/// <summary>A stage-type row of the overview.</summary>
public sealed record StageTypeRow(GameObject Row, Text Type, Text Bonus);
