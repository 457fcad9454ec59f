using Skidline.Engine;
using Skidline.Game.Championship;
using Skidline.Game.Economy.DailyRewards;
using Skidline.Game.Economy.Achievements;
using Skidline.Game.Economy.Shop;
using Skidline.Game.Garage;
using Skidline.Game.Platform;
using Skidline.Game.Profile;
using Skidline.Vehicle;

namespace Skidline.Game.Frontend;

/// <summary>What the menu controller is built with: the built canvases and the services its parts use.</summary>
public sealed record MenuSetup
{
    public required Runtime Runtime { get; init; }

    /// <summary>The root of every menu canvas, hidden while a sponsor card covers the screen.</summary>
    public required GameObject AllCanvas { get; init; }
    public required ProfileManager Profile { get; init; }
    public required So_GameConfig Config { get; init; }
    public required VehicleSettings VehicleSettings { get; init; }
    public required StorePage StorePage { get; init; }
    public required MainScreenView MainScreen { get; init; }
    public required GameModeView GameMode { get; init; }
    public required SettingsView Settings { get; init; }
    public required GarageView GarageScreen { get; init; }
    public required Car_Purchase_Manager Garage { get; init; }
    public required AchievementsView Achievements { get; init; }
    public required CarrierView Championship { get; init; }

    /// <summary>Every screen's currency bar, all showing the same two numbers.</summary>
    public required IReadOnlyList<CurrencyBar> CurrencyBars { get; init; }

    public required ShopView Shop { get; init; }
    public required Tutorial_Controller Guide { get; init; }
    public required LoadingView Loading { get; init; }
    public required RateUsView RateUs { get; init; }
    public required DebugLogView DebugLog { get; init; }
    public required RewardsView Rewards { get; init; }
}
