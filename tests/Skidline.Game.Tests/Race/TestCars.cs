/*
 * Builds the simplest cars a race accepts, each from a factory that runs when the template is
 * instantiated, so every instance gets a vehicle and tuning of its own.
 */
using Skidline.Engine;
using Skidline.Game.Race;
using Skidline.Vehicle;

namespace Skidline.Game.Tests.Race;

/// <summary>Plain race templates for tests: the package's default car with the tracker, as player or AI.</summary>
internal static class TestCars
{
    public static Template Player() => new("PlayerRaceCar", rt =>
    {
        var car = VehicleAssembly.Build(rt, new VehicleTuning(), "PlayerCar");
        car.GameObject.Tag = "Player";
        // Only the player's controller is given a headlight object.
        car.GameObject.AddComponent(new Racing_Controller(car, isPlayer: true) { HeadLight = car.GameObject.CreateChild("HeadLights") });
        return car.GameObject;
    });

    /// <summary>
    /// The name goes to both the template and the built car, so a test can tell from a car which
    /// template it came from.
    /// </summary>
    public static Template Ai(string name) => new(name, rt =>
    {
        var car = VehicleAssembly.Build(rt, new VehicleTuning(), name);
        car.GameObject.AddComponent(new AiDriver { Car = car });
        car.GameObject.AddComponent(new Racing_Controller(car, isPlayer: false));
        return car.GameObject;
    });
}
