using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Data.Levels;
using Skidline.Game.Profile;

namespace Skidline.Game.Frontend;

/// <summary>What a level screen is built with: its view, its levels, the menu it reports to and the shared title.</summary>
public sealed record LevelSelectSetup
{
    public required LevelSelectView View { get; init; }
    public required IReadOnlyList<LevelRecord> Levels { get; init; }
    public required SplashManger Menu { get; init; }
    public required ProfileManager Profile { get; init; }
    public required So_GameConfig Config { get; init; }

    /// <summary>The modes screen's title picture, swapped as the screen changes.</summary>
    public required Image Title { get; init; }

    public required Sprite ModesTitle { get; init; }
    public required Sprite ModeTitle { get; init; }
    public required Sprite OptionsTitle { get; init; }

    /// <summary>The mode cards, shown again on the way back.</summary>
    public required GameObject ModeSelect { get; init; }
}
