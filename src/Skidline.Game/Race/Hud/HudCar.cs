using Skidline.Vehicle;

namespace Skidline.Game.Race.Hud;

/// <summary>The player's car as the HUD's parts see it: unset until the car is spawned.</summary>
public sealed class HudCar
{
    public VehicleController? Vehicle { get; set; }

    /// <summary>The car's race tracker, taken once its upgrades are applied.</summary>
    public Racing_Controller? Tracker { get; set; }
}
