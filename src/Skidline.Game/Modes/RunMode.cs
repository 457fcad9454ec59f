using Skidline.Engine;
using Skidline.Game.Data.Levels;
using Skidline.Game.Data.Tracks;
using Skidline.Game.Harness;
using Skidline.Game.Profile;
using Skidline.Game.Race;
using Skidline.Game.Scenes.Tracks;

namespace Skidline.Game.Modes;

/// <summary>
/// One kind of run: its name on the command line, its levels and their unlock file, the kind of
/// track they name, how its run is set up on a track, what its report and counters add, and how
/// the autopilot drives it. It holds no state; the loaded levels live in the content.
/// </summary>
public abstract class RunMode
{
    /// <summary>The value the menu and the track scenes know the mode by.</summary>
    public abstract CurrentMode Mode { get; }

    /// <summary>The mode's word on the command line and in the report.</summary>
    public abstract string Name { get; }

    /// <summary>The kind of track its levels must name.</summary>
    public abstract TrackKind TrackKind { get; }

    /// <summary>Its level list under the data folder; null for a mode without levels.</summary>
    public virtual string? LevelFile => null;

    /// <summary>The save file of its level locks; null for a mode without levels.</summary>
    public virtual string? UnlockFile => null;

    /// <summary>This version plays its runs to a result, so a direct start may ask for it.</summary>
    public virtual bool IsPlayable => false;

    /// <summary>A finished run in the first three counts as a race won.</summary>
    public virtual bool CountsWins => true;

    /// <summary>The run's drift points go into the player's drift total.</summary>
    public virtual bool CountsDrift => false;

    /// <summary>The seconds the run survived go into the player's escape total.</summary>
    public virtual bool CountsEscape => false;

    /// <summary>The autopilot takes the bends faster than the tyres hold, so the car slides.</summary>
    public virtual bool AutopilotDrifts => false;

    /// <summary>Levels a direct start may ask for, numbered from 0 (its level list holds them).</summary>
    public virtual int LevelCount => 4;

    /// <summary>The driver the autopilot option puts in this mode's runs.</summary>
    public virtual Component CreateAutopilot() => new Autopilot();

    /// <summary>Reads and checks its level list as its own record type; a mode without levels has none.</summary>
    internal virtual IReadOnlyList<LevelRecord> ReadLevels(LevelReader reader) => [];

    /// <summary>
    /// Sets up the run on a built track scene of this mode's kind; <paramref name="level"/> is
    /// the level that names the track, or null for a mode without levels.
    /// </summary>
    public abstract void SetUp(Runtime runtime, TrackScene track, TrackData data, LevelRecord? level);

    /// <summary>Writes what a finished run of this mode adds to the report: its tier and its own figures.</summary>
    public virtual void AddToReport(RunReport report, GameManager manager)
    {
    }
}
