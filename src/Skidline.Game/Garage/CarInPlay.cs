using Skidline.Engine;
using Skidline.Game.Profile;
using Skidline.Game.Vehicle;
using Skidline.Vehicle;

namespace Skidline.Game.Garage;

/// <summary>The car the player drives: restored from the car file and the stored choice, and dressed once a run has spawned it.</summary>
public static class CarInPlay
{
    /// <summary>
    /// Reads the car file into the player's progress, paints every car with its saved colour and
    /// puts the stored car in play; a stored car that is not an owned one gives way to car 0.
    /// </summary>
    public static CarDataFile Restore(Runtime runtime)
    {
        var context = GameContext.Of(runtime);
        var file = new CarDataFile(runtime.DataFolder, context.Content.Cars, runtime.SaveFailures);
        var records = file.Load();
        for (var i = 0; i < records.Length; i++)
        {
            context.CarProgress[i] = records[i];
            CarPaint.Apply(context, i);
        }
        var stored = runtime.Prefs.GetInt(PrefKeys.SelectedCar);
        var selected = stored;
        if (stored < 0 || stored >= records.Length || !records[stored].IsUnlocked)
        {
            selected = 0;
            runtime.Prefs.SetInt(PrefKeys.SelectedCar, selected);
            runtime.Log.Write($"SelectedCar {stored} is not an owned car; car {selected} is in play instead");
        }
        context.Config.SetSelectedCar(selected);
        return file;
    }

    /// <summary>
    /// Gives the car a run has spawned the selected car's paint and, through the tuning
    /// component, its upgrade values. Every run calls this once its car exists.
    /// </summary>
    public static void ApplyTo(Runtime runtime, VehicleController car, CarConfigure tuning)
    {
        var context = GameContext.Of(runtime);
        CarPaint.Apply(context, context.Config.SelectedCarIndex);
        tuning.SetCar(car);
    }
}
