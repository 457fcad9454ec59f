using Skidline.Game.Data.Cars;
using Skidline.Game.Profile;

namespace Skidline.Game.Garage;

/// <summary>The four upgrade tracks by number (speed 0, drift 1, friction 2, wheel 3): their queries, levels and bar maxima.</summary>
public static class GarageTracks
{
    public const int Count = 4;

    /// <summary>The tracks' button names, which are also their captions.</summary>
    public static readonly IReadOnlyList<string> Names = new[] { "SPEED", "DRIFT", "FRICTION", "WHEEL" };

    public static float Current(So_CarData car, Level_UpgradeData p, int track) => track switch
    {
        0 => car.GetCurrentSpeed(p),
        1 => car.GetCurrentDrift(p),
        2 => car.GetCurrentFriction(p),
        _ => car.GetCurrentWheel(p),
    };

    public static string NextText(So_CarData car, Level_UpgradeData p, int track) => track switch
    {
        0 => car.GetNextSpeedUpgrade(p),
        1 => car.GetNextDriftUpgrade(p),
        2 => car.GetNextFrictionUpgrade(p),
        _ => car.GetNextWheelUpgrade(p),
    };

    public static int NextCost(So_CarData car, Level_UpgradeData p, int track) => track switch
    {
        0 => car.GetNextSpeedCost(p),
        1 => car.GetNextDriftCost(p),
        2 => car.GetNextFrictionCost(p),
        _ => car.GetNextWheelCost(p),
    };

    /// <summary>The track has a level above the current one.</summary>
    public static bool CanRaise(So_CarData car, Level_UpgradeData p, int track) => track switch
    {
        0 => p.SpeedLevel + 1 < car.SpeedUpgrade.Count,
        1 => p.DriftLevel + 1 < car.DriftUpgrade.Count,
        2 => p.FrictionLevel + 1 < car.FrictionUpgrade.Count,
        _ => p.WheelLevel + 1 < car.WheelUpgrade.Count,
    };

    /// <summary>Moves the track's level by <paramref name="levels"/> (−1 takes back a raise that could not be saved).</summary>
    public static void Raise(Level_UpgradeData p, int track, int levels)
    {
        switch (track)
        {
            case 0: p.SpeedLevel += levels; break;
            case 1: p.DriftLevel += levels; break;
            case 2: p.FrictionLevel += levels; break;
            default: p.WheelLevel += levels; break;
        }
    }

    /// <summary>The value that fills the track's bar.</summary>
    public static float Max(CarCatalogue catalogue, int track) => track switch
    {
        0 => catalogue.MaxSpeed,
        1 => catalogue.MaxDrift,
        2 => catalogue.MaxFriction,
        _ => catalogue.MaxWheel,
    };
}
