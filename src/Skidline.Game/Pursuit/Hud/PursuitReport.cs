using Skidline.Game.Harness;
using Skidline.Game.Pursuit.Pickups;
using Skidline.Game.Pursuit.Run;

namespace Skidline.Game.Pursuit.Hud;

/// <summary>What a pursuit run adds to the run report: its tier, the seconds survived, and its cops, powers and health pickups.</summary>
public static class PursuitReport
{
    public static void Fill(RunReport report, PursuitRun run)
    {
        if (run.Results is PursuitGameOver { IsCompleted: true } over)
        {
            report.Tier = over.Tier;
            report.SurvivedSeconds = over.SurvivedSeconds;
        }
        else
            report.SurvivedSeconds = run.Car?.TotalSurvivedTime ?? 0;
        report.DriftScore = run.Car?.DriftScore ?? 0;
        report.CopsWrecked = run.Cops?.CopsWrecked ?? 0;
        report.PowersDrawn = run.Powers?.PowersDrawn ?? 0;
        report.HealthTaken = (run.Pickups as PickupSpawners)?.Health.Taken ?? 0;
    }
}
