using Skidline.Engine.Storage;
using Skidline.Game.Data.Championships;
using Skidline.Game.Profile;

namespace Skidline.Game.Championship;

/// <summary>
/// Puts a championship stage into the shared configuration as the stage panel's play button does;
/// the menu and a direct start both start stages through it, and then load its track.
/// </summary>
public static class StageStart
{
    /// <returns>The build index of the stage's track scene.</returns>
    public static int Prepare(So_GameConfig config, PreferenceStore prefs, ChampionshipStage stage)
    {
        config.SetCurrentMode(StageModes.ModeOf(stage.Type));
        config.SetCareerMode(true);
        config.SetCarrier(stage.ChampionshipIndex, stage.StageIndex);
        prefs.SetInt(PrefKeys.ChampionshipIndex, stage.ChampionshipIndex);
        config.SetNightScene(stage.IsNight);
        return stage.Track.BuildIndex;
    }
}
