using Skidline.Engine;
using Skidline.Game.Data;
using Skidline.Game.Modes;
using Skidline.Game.Platform;
using Skidline.Game.Profile;

namespace Skidline.Game;

/// <summary>
/// What the game keeps for the whole process, across scene loads: the shared configuration
/// record, the loaded content (and, as they come, the platform services).
/// </summary>
public sealed class GameContext : IRuntimeSystem
{
    public So_GameConfig Config { get; } = new();

    /// <summary>The authored content, loaded and checked when the game was installed.</summary>
    public GameContent Content { get; init; } = null!;

    /// <summary>The table of run modes, as the content was loaded by it.</summary>
    public RunModes Modes => Content.Modes;

    /// <summary>The advertising controller; null until one is installed, and then every advert is skipped.</summary>
    public IAdController? AdController { get; set; }

    public static GameContext Of(Runtime runtime) =>
        runtime.GetSystem<GameContext>() ?? throw new InvalidOperationException("The game is not installed in this runtime.");
}
