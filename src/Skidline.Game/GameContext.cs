using Skidline.Engine;
using Skidline.Game.Data.Cars;
using Skidline.Game.Data;
using Skidline.Game.Economy.DailyRewards;
using Skidline.Game.Modes;
using Skidline.Game.Platform;
using Skidline.Game.Profile;
using Skidline.Game.Scenes.Cars;

namespace Skidline.Game;

/// <summary>
/// What the game keeps for the whole process, across scene loads: the shared configuration
/// record, the loaded content, what was built from it, the player's progress (and, as they
/// come, the platform services).
/// </summary>
public sealed class GameContext : IRuntimeSystem
{
    public So_GameConfig Config { get; } = new();

    /// <summary>The authored content, loaded and checked when the game was installed.</summary>
    public required GameContent Content { get; init; }

    public required CarAssets CarAssets { get; init; }

    /// <summary>The player's progress on each catalogue car, in catalogue order, as the car file was last read.</summary>
    public required Level_UpgradeData[] CarProgress { get; init; }

    /// <summary>The selected car as authored, found in the catalogue by the configuration's index.</summary>
    public So_CarData SelectedCar() => Content.Cars.Cars[Config.SelectedCarIndex];

    /// <summary>The table of run modes, as the content was loaded by it.</summary>
    public RunModes Modes => Content.Modes;

    /// <summary>The local date and time the daily rewards go by.</summary>
    public required LocalDateSource LocalDate { get; init; }

    /// <summary>Started with --dev: the main screen offers the developer log.</summary>
    public bool DeveloperMode { get; set; }

    /// <summary>The advertising controller; null until one is installed, and then every advert is skipped.</summary>
    public IAdController? AdController { get; set; }

    public static GameContext Of(Runtime runtime) =>
        runtime.GetSystem<GameContext>() ?? throw new InvalidOperationException("The game is not installed in this runtime.");
}
