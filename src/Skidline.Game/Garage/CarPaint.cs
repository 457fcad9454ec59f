using Skidline.Engine.Render;
using Skidline.Game.Data.Cars;
using Skidline.Game.Profile;

namespace Skidline.Game.Garage;

/// <summary>The painting rule: a car wears its factory colour until a paint option is chosen for it.</summary>
public static class CarPaint
{
    public static Color32 Of(So_CarData car, Level_UpgradeData progress, IReadOnlyList<Color32> options) =>
        progress.SelectedColorIndex < 0 ? car.DefaultColor : options[progress.SelectedColorIndex];

    /// <summary>Paints catalogue car <paramref name="index"/>'s body material, which its show model and templates share, by the rule.</summary>
    public static void Apply(GameContext context, int index) =>
        context.CarAssets.Catalogue[index].Paint.Color =
            Of(context.Content.Cars.Cars[index], context.CarProgress[index], context.Content.Cars.ColorOptions);
}
