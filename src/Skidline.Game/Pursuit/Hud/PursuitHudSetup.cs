using Skidline.Game.Pursuit.Pickups;
using Skidline.Game.Pursuit.Run;
using Skidline.Game.Profile;

namespace Skidline.Game.Pursuit.Hud;

/// <summary>Builds a pursuit run's HUD, its pickups and its game over from the run, hands them to it, and hooks the cops' count and siren to the HUD.</summary>
public static class PursuitHudSetup
{
    public static void Build(PursuitRun run)
    {
        var hud = PursuitHudBuilder.Build(run.Runtime, run.Data.BuildIndex, run.Camera.GameObject, run.DeveloperTools, run.Track.Saver);
        var pickups = PursuitPickups.Build(run.Runtime, run.Track, run.Data.Pickups!, hud);
        run.Hud = hud;
        run.Pickups = pickups;
        if (run.Cops is { } cops)
        {
            cops.ActiveChanged = hud.ShowCops;
            hud.SirenSwitch = on => cops.IsSoundOn = on;
        }
        run.Results = new PursuitGameOver
        {
            Runtime = run.Runtime,
            Hud = hud,
            MapData = run.Level,
            Mode = GameContext.Of(run.Runtime).Modes.Of(Profile.CurrentMode.Pursuit),
            Pickups = pickups,
            Cops = run.Cops,
            Stage = run.Track.Stage,
        };
    }
}
