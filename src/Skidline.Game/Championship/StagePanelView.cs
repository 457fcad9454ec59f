using Skidline.Engine.UI;
using Skidline.Engine;

namespace Skidline.Game.Championship;

/// <summary>A championship's stage panel: a card per stage, each with its prize marker or its cleared marker.</summary>
public sealed record StagePanelView
{
    public required GameObject Panel { get; init; }
    public required Button Back { get; init; }
    public required IReadOnlyList<Button> Stages { get; init; }

    /// <summary>Per stage: the prize still to win; hidden once the stage is cleared.</summary>
    public required IReadOnlyList<GameObject> GetCoin { get; init; }

    /// <summary>Per stage: shown once the stage is cleared.</summary>
    public required IReadOnlyList<GameObject> LevelCompleted { get; init; }

    /// <summary>Per stage: its picture in the details.</summary>
    public required IReadOnlyList<Sprite> Pictures { get; init; }

    /// <summary>The panel's keys: Enter opens the first stage still to clear.</summary>
    public required ScreenKeys Keys { get; init; }

    /// <summary>Stages cleared of all.</summary>
    public required Text Progress { get; init; }
}
