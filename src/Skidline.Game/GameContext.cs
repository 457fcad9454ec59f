using Skidline.Engine;
using Skidline.Game.Profile;

namespace Skidline.Game;

/// <summary>
/// What the game keeps for the whole process, across scene loads: the shared configuration
/// record (and, as they come, the loaded content and the platform services).
/// </summary>
public sealed class GameContext : IRuntimeSystem
{
    public So_GameConfig Config { get; } = new();

    public static GameContext Of(Runtime runtime) =>
        runtime.GetSystem<GameContext>() ?? throw new InvalidOperationException("The game is not installed in this runtime.");
}
