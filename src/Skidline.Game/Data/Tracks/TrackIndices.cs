/*
 * Maps a scene's build index to the kind of track it holds, and gives null for an index outside 2
 * to 13, which callers must handle.
 */
using Skidline.Game.Scenes;

namespace Skidline.Game.Data.Tracks;

/// <summary>Which build indices hold which kind of track.</summary>
public static class TrackIndices
{
    public const int First = BuildIndex.FirstTrack;
    public const int Last = BuildIndex.Last;

    public static TrackKind? KindOf(int buildIndex) => buildIndex switch
    {
        >= 2 and <= 5 => TrackKind.Circuit,
        >= 6 and <= 9 => TrackKind.Drift,
        >= 10 and <= 12 => TrackKind.Pursuit,
        13 => TrackKind.Tutorial,
        _ => null,
    };
}
