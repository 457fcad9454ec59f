using Skidline.Engine;
using Skidline.Game.Data;
using Skidline.Vehicle;

namespace Skidline.Game.Scenes.Cars;

/// <summary>The engine objects built from the car content when the game is installed; the content itself stays as loaded.</summary>
public sealed class CarAssets
{
    private CarAssets(IReadOnlyList<BuiltCar> catalogue, Template police)
    {
        Catalogue = catalogue;
        Police = police;
    }

    /// <summary>One entry per catalogue car, in catalogue order.</summary>
    public IReadOnlyList<BuiltCar> Catalogue { get; }

    /// <summary>The police car as the pursuit pools it.</summary>
    public Template Police { get; }

    public static CarAssets Build(GameContent content, VehicleSoundClips sounds) =>
        new(CarTemplates.ForCatalogue(content.Cars, sounds), PoliceTemplate.Create(content.Police, sounds));
}
