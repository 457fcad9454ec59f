/*
 * Checks the championship list at load, throwing a ContentError at the first fault. Check first
 * tests a championship's own fields and the lengths of its parallel lists, then walks the stages.
 * Each stage goes from type to run mode through StageModes, from scene index to track through
 * TrackAt, and from both to a level through LevelOn. It needs levels and tracks that are already
 * loaded, and GameContent.StageOf later repeats the same lookups relying on this result.
 */
using Skidline.Game.Data.Levels;
using Skidline.Game.Data.Tracks;
using Skidline.Game.Modes;

namespace Skidline.Game.Data.Championships;

/// <summary>
/// Championships whose arrays agree in length and whose every stage names a track of its type's
/// kind that the type's mode has a level on; the figure beside a stage and its night flag must be
/// its level's and its track's, so no copy can disagree with what the run pays and shows.
/// </summary>
internal static class ChampionshipChecks
{
    public const int MinStages = 3;
    public const int MaxStages = 5;

    /// <summary>
    /// The levels dictionary must hold an entry for each mode a stage type maps to, because it is
    /// indexed directly.
    /// </summary>
    public static void Check(string file, IReadOnlyList<So_ChampionshipData> championships, RunModes modes,
        IReadOnlyDictionary<Profile.CurrentMode, IReadOnlyList<LevelRecord>> levels, IReadOnlyDictionary<string, TrackData> tracks)
    {
        var check = new FieldCheck(file);
        check.That(championships.Count > 0, "$", "lists no championship");
        for (var c = 0; c < championships.Count; c++)
        {
            var champ = championships[c];
            var at = $"[{c}]";
            check.That(champ.Name.Trim().Length > 0, at + ".name", "is empty");
            check.That(champ.CarLevel is 1 or 2, at + ".carLevel", "must be 1 (class A) or 2 (class B)");
            check.That(champ.PlayerLevel >= 0, at + ".playerLevel", "must be 0 or above");
            check.That(champ.StageCount is >= MinStages and <= MaxStages, at + ".all_Stages", $"needs {MinStages} to {MaxStages} stages, not {champ.StageCount}");
            // These three length checks must come before the stage loop, which uses one index into
            // all four lists. With 4 stages, each list needs 4 entries and s runs from 0 to 3.
            check.That(champ.AllStagesBonus.Count == champ.StageCount, at + ".all_Stages_bonus", $"needs one figure per stage ({champ.StageCount})");
            check.That(champ.AllLevelSceneIndexes.Count == champ.StageCount, at + ".all_Level_SceanIndexs", $"needs one scene per stage ({champ.StageCount})");
            check.That(champ.IsNightScene.Count == champ.StageCount, at + ".is_Night_Scean", $"needs one flag per stage ({champ.StageCount})");
            check.That(champ.ChampionshipWonBonus > 0, at + ".championShip_Won_Bonus", "must be above 0");
            check.That(champ.ChampionshipWonExperience > 0, at + ".championShip_Won_Experience", "must be above 0");
            for (var s = 0; s < champ.StageCount; s++)
            {
                var type = champ.AllStages[s];
                // An undefined type has to stop here, since ModeOf would throw an
                // ArgumentOutOfRangeException that names no file or field.
                check.That(Enum.IsDefined(type), $"{at}.all_Stages[{s}]", "must be Race, Drift, TimeLap or Pursuit");
                var mode = modes.Of(StageModes.ModeOf(type));
                var index = champ.AllLevelSceneIndexes[s];
                var track = TrackAt(tracks, index);
                var sceneField = $"{at}.all_Level_SceanIndexs[{s}]";
                // A failed check throws, so track and level are not null in the lines after their
                // own checks.
                check.That(track != null, sceneField, $"no track has build index {index}");
                check.That(track!.Kind == mode.TrackKind, sceneField, $"scene {index} is a {track.Kind} track, not one for a {type} stage");
                var level = LevelOn(levels[mode.Mode], tracks, track);
                check.That(level != null, sceneField, $"no {mode.Name} level is played on scene {index}");
                // The figure is a copy kept for display: if the level's first total is 1200, this
                // entry must be 1200 too.
                check.That(champ.AllStagesBonus[s] == level!.FirstTotalBonus, $"{at}.all_Stages_bonus[{s}]",
                    $"must be the stage level's first_TotalBonus ({level.FirstTotalBonus})");
                check.That(champ.IsNightScene[s] == track.Night, $"{at}.is_Night_Scean[{s}]",
                    $"must be the track's night flag ({(track.Night ? "true" : "false")})");
            }
        }
    }

    /// <summary>
    /// Returns null for an unknown index so that Check can report the field at fault, where
    /// GameContent.Track throws.
    /// </summary>
    private static TrackData? TrackAt(IReadOnlyDictionary<string, TrackData> tracks, int buildIndex)
    {
        foreach (var t in tracks.Values)
            if (t.BuildIndex == buildIndex)
                return t;
        return null;
    }

    /// <summary>
    /// Does the work of GameContent.LevelOn before a GameContent exists; a level naming an unknown
    /// track is skipped here.
    /// </summary>
    private static LevelRecord? LevelOn(IReadOnlyList<LevelRecord> levels, IReadOnlyDictionary<string, TrackData> tracks, TrackData track)
    {
        foreach (var level in levels)
            if (tracks.TryGetValue(level.Track, out var t) && t == track)
                return level;
        return null;
    }
}
