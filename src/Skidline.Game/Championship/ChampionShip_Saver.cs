using Skidline.Engine;
using Skidline.Game.Data.Championships;
using Skidline.Game.Profile;
using Skidline.Game.Race.Hud;

namespace Skidline.Game.Championship;

/// <summary>
/// The track side of a championship stage: whether the stage was cleared before, recording it
/// cleared, and completing the championship. The completion bonus is paid the moment the last
/// stage is written, so a player who leaves the results by any way out keeps it; CONTINUE then
/// only shows the championship-won panel.
/// </summary>
public sealed class ChampionShip_Saver : Component, IChampionshipStage
{
    private readonly List<ChampionLevelData> lines = new();
    private bool fileRead;

    public required So_GameConfig Config { private get; init; }
    public required IReadOnlyList<So_ChampionshipData> Championships { private get; init; }
    public required ChampionshipFile File { private get; init; }

    /// <summary>This run's stage completed its championship, and the bonus has been paid.</summary>
    public bool IsChampionshipCompleted { get; private set; }

    /// <summary>A saver for the scene being built, in a championship run only (null otherwise: the file is never touched).</summary>
    public static ChampionShip_Saver? AddTo(Runtime runtime)
    {
        var context = GameContext.Of(runtime);
        if (!context.Config.IsCareerMode)
            return null;
        return runtime.CreateObject("ChampionShip_Saver").AddComponent(new ChampionShip_Saver
        {
            Config = context.Config,
            Championships = context.Content.Championships,
            File = new ChampionshipFile(runtime.DataFolder, runtime.SaveFailures),
        });
    }

    // Read with the scene, so the results frame does no file work unless the stage is saved.
    protected override void OnCreate() => fileRead = File.TryLoadExisting(lines, Championships);

    public bool CheckIsLevelCleared() => fileRead && Line() is { } line && line.IsLevelCleared[Config.CarrierLevelIndex];

    public void SaveChampionship()
    {
        if (!Config.IsCareerMode)
            return;
        fileRead = File.TryLoadExisting(lines, Championships);
        if (!fileRead || Line() is not { } line)
            return;
        line.IsLevelCleared[Config.CarrierLevelIndex] = true;
        var completes = !line.IsChampionshipCleared && line.AllStagesCleared();
        line.IsChampionshipCleared |= completes;
        if (!File.TrySave(lines) || !completes)
            return;
        var champ = Championships[Config.ChampionshipIndex];
        Counters.Add(Runtime.Prefs, AchievmentKeys.TotalChampionshipWon, 1);
        Balances.EarnCoins(Runtime.Prefs, champ.ChampionshipWonBonus);
        Balances.EarnExperience(Runtime.Prefs, champ.ChampionshipWonExperience);
        IsChampionshipCompleted = true;
        Runtime.Log.Write($"Championship won: {champ.Name}");
    }

    /// <summary>CONTINUE on the results: the championship-won panel after a completing stage, otherwise home.</summary>
    public void CheckCarrierResult(HudResults results)
    {
        if (Config.IsCareerMode && IsChampionshipCompleted)
        {
            var champ = Championships[Config.ChampionshipIndex];
            results.ShowChampionshipWon(champ.ChampionshipWonBonus, champ.ChampionshipWonExperience);
        }
        else
            results.Exit.OnClickHome();
    }

    // The stage's line, or null when the configuration names no stage of the content.
    private ChampionLevelData? Line()
    {
        var champ = Config.ChampionshipIndex;
        if (champ < 0 || champ >= lines.Count || Config.CarrierLevelIndex < 0 || Config.CarrierLevelIndex >= lines[champ].IsLevelCleared.Length)
            return null;
        return lines[champ];
    }
}
