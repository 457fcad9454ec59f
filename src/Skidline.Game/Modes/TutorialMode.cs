using Skidline.Engine;
using Skidline.Game.Data.Levels;
using Skidline.Game.Data.Tracks;
using Skidline.Game.Profile;
using Skidline.Game.Scenes.Tracks;
using Skidline.Game.Tutorial;

namespace Skidline.Game.Modes;

/// <summary>The tutorial: a guided drive on the practice track, opened from the mode select; it pays nothing.</summary>
public sealed class TutorialMode : RunMode
{
    public override CurrentMode Mode => CurrentMode.Gamemode;
    public override string Name => "tutorial";
    public override TrackKind TrackKind => TrackKind.Tutorial;
    public override bool IsPlayable => true;

    // The drift prompt needs a slide, which the autopilot only gets by taking the bends too fast.
    public override bool AutopilotDrifts => true;

    public override void SetUp(Runtime runtime, TrackScene track, TrackData data, LevelRecord? level) =>
        TutorialSetup.Add(runtime, track, data);
}
