/*
 * Finds the level's index in the content list, which is also its slot in the loaded laps, so file
 * and list must keep the same order. The kept lap goes to a ghost car when it is not empty and the
 * setting is on. The recorder gets the same array and file object, since a save rewrites every
 * level's line and the extra lines remembered by the load.
 */
using Skidline.Engine;
using Skidline.Game.Data.Levels;
using Skidline.Game.Profile;

namespace Skidline.Game.Race.Ghost;

/// <summary>Adds the ghost lap to a time trial: the recorder always, the see-through car when a lap is kept and the setting is on.</summary>
public static class GhostSetup
{
    public static void Add(Runtime runtime, TimeLap_Controller trial, So_TimeSeriesData level)
    {
        var context = GameContext.Of(runtime);
        var levels = context.Content.TimeSeries;
        var levelIndex = IndexOf(levels, level);
        var file = new GhostLapFile(runtime.DataFolder, runtime.SaveFailures);
        var laps = file.Load(levels.Count);
        var kept = laps[levelIndex];
        var cars = context.Content.Cars.Cars;
        if (!kept.IsEmpty && StoredSettings.GhostOn(runtime.Prefs))
        {
            var ghost = runtime.CreateObject("GhostCar");
            // A kept index past the car list, such as 7 with 5 cars, falls back to the selected
            // car's body.
            var body = cars[kept.Car < cars.Count ? kept.Car : context.Config.SelectedCarIndex].Body;
            var looks = GhostLooks.Build(ghost, body, context.Content.Ghost);
            ghost.AddComponent(new GhostCar { Trial = trial, Lap = kept, Looks = looks });
        }
        runtime.CreateObject("GhostRecorder").AddComponent(new GhostRecorder
        {
            Trial = trial,
            Data = context.Content.Ghost,
            File = file,
            Laps = laps,
            LevelIndex = levelIndex,
            CarIndex = context.Config.SelectedCarIndex,
        });
    }

    private static int IndexOf(IReadOnlyList<So_TimeSeriesData> levels, So_TimeSeriesData level)
    {
        for (var i = 0; i < levels.Count; i++)
            if (levels[i] == level)
                return i;
        throw new ArgumentException("The level is not one of the time series.", nameof(level));
    }
}
