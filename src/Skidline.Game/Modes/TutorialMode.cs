using Skidline.Engine;
using Skidline.Game.Data.Levels;
using Skidline.Game.Data.Tracks;
using Skidline.Game.Profile;
using Skidline.Game.Scenes.Tracks;
using Skidline.Game.Scenes;

namespace Skidline.Game.Modes;

/// <summary>The tutorial run on the practice track, opened from the mode select. Its run is not built yet.</summary>
public sealed class TutorialMode : RunMode
{
    public override CurrentMode Mode => CurrentMode.Gamemode;
    public override string Name => "tutorial";
    public override TrackKind TrackKind => TrackKind.Tutorial;

    public override void SetUp(Runtime runtime, TrackScene track, TrackData data, LevelRecord? level) =>
        NotReadyNotice.Show(runtime, "THE TUTORIAL RUN IS NOT READY YET");
}
