using Skidline.Engine;
using Skidline.Game.Data.Levels;
using Skidline.Game.Data.Pursuit;
using Skidline.Game.Data.Tracks;
using Skidline.Game.Pursuit.Car;
using Skidline.Game.Race;
using Skidline.Game.Scenes.Tracks;
using Skidline.Game.Vehicle;
using Skidline.Vehicle;

namespace Skidline.Game.Pursuit.Run;

/// <summary>
/// One pursuit run's references, handed to every pursuit component when it is built: the map, its
/// level, the camera, the boost effect, the car once it is spawned, and the spawners and HUD that
/// the car reports to.
/// </summary>
/// <remarks>
/// The car is spawned when the scene is created, after every builder has run, and before any
/// component's first frame: read <see cref="Car"/> from a component's start, not from its builder.
/// </remarks>
public sealed class PursuitRun : IPlayerRun
{
    public required Runtime Runtime { get; init; }
    public required TrackScene Track { get; init; }
    public required TrackData Data { get; init; }
    public required So_PursiutData Level { get; init; }

    /// <summary>The scene object of the run's bootstrap; the game manager sits on it.</summary>
    public required GameObject Bootstrap { get; init; }

    /// <summary>The chase camera, which follows the car about its centre of mass.</summary>
    public required VehicleCamera Camera { get; init; }

    /// <summary>The screen effect shown while the boost power burns.</summary>
    public required GameObject BoostEffect { get; init; }

    /// <summary>The screen tint shown while slow motion or the mines' bullet time lasts.</summary>
    public required GameObject SlowMotionEffect { get; init; }

    /// <summary>The car's authored numbers.</summary>
    public required PursuitCarData Tuning { get; init; }

    /// <summary>The developer's shortcuts (the +15 health button) are allowed in this run.</summary>
    public bool DeveloperTools { get; init; }

    /// <summary>The player's car; null until the scene's creation spawned it.</summary>
    public Player_Car_Manager? Car { get; private set; }

    /// <summary>The power meter and the drones.</summary>
    public PowerSpawner? Powers { get; internal set; }

    /// <summary>The cop spawner, set by its builder.</summary>
    public IPursuitCops? Cops { get; set; }

    /// <summary>The health and coin spawners, set by their builder.</summary>
    public IPursuitPickups? Pickups { get; set; }

    /// <summary>The pursuit HUD, set by its builder.</summary>
    public IPursuitHud? Hud { get; set; }

    /// <summary>The game-over screen and its payment, set by its builder.</summary>
    public IPursuitResults? Results { get; set; }

    public bool IsCompleted => Results?.IsCompleted == true;

    /// <summary>Takes the spawned chase car: the camera follows it and it gets the boost effect.</summary>
    public void SetPlayerCar(GameObject car)
    {
        var manager = car.GetComponent<Player_Car_Manager>()!;
        manager.Attach(this);
        Car = manager;
        var com = manager.MyCar.COM?.GameObject ?? car;
        Camera.SetPlayerCar(car, com);
    }
}
