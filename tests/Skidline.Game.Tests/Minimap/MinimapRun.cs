using System.Numerics;

using Skidline.Engine.Hosting;
using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Data.Tracks;
using Skidline.Game.Harness;
using Skidline.Game.Minimap;
using Skidline.Game.Race;
using Skidline.Game.Scenes;
using Skidline.Game.Tests.Hud;
using Skidline.Game.Tests.Race;

namespace Skidline.Game.Tests.Minimap;

/// <summary>
/// A direct start of a mode's first level on its real track, as --mode starts it, with the
/// minimap read off the screen: where a marker sits in the map's square, as a share of its half side.
/// </summary>
internal sealed class MinimapRun : IDisposable
{
    /// <summary>Starts the run; <paramref name="beforeStart"/> runs before the track loads, <paramref name="onTrack"/> on it before its first frame.</summary>
    public MinimapRun(string mode, Action<Runtime>? beforeStart = null, Action<Runtime>? onTrack = null)
    {
        Host = new HeadlessHost(Install);
        Start(mode, beforeStart, onTrack);
    }

    public HeadlessHost Host { get; }
    public Runtime Runtime => Host.Runtime;
    public string Mode { get; private set; } = "";
    public TrackData Track { get; private set; } = null!;
    public GameObject PlayerCar => Runtime.FindObjectOfType<GameManager>()!.PlayerCar!;
    public GameObject Map => Host.Get(MinimapBuilder.CanvasName + "/Map");
    public RectTransform Area => Host.Get(MinimapBuilder.CanvasName + "/Map/Area").GetComponent<RectTransform>()!;
    public RectTransform PlayerMarker => Host.Get(MinimapBuilder.CanvasName + "/Map/Area/Player").GetComponent<RectTransform>()!;
    public TrackMinimap Minimap => Host.Get(MinimapBuilder.CanvasName).GetComponent<TrackMinimap>()!;

    /// <summary>The rivals' markers that are shown.</summary>
    public List<RectTransform> ShownCarMarkers()
    {
        var shown = new List<RectTransform>();
        foreach (var child in Host.Get(MinimapBuilder.CanvasName + "/Map/Area/Cars").Transform.Children)
            if (child.GameObject.ActiveInHierarchy)
                shown.Add(child.GameObject.GetComponent<RectTransform>()!);
        return shown;
    }

    /// <summary>Where a marker is drawn on the map, y up, in halves of the map's shorter side from its centre.</summary>
    public Vector2 OnMap(RectTransform marker)
    {
        var area = Area;
        var unit = MathF.Min(area.Size.X, area.Size.Y) * area.ScreenScale * 0.5f;
        return (marker.ScreenCenter - area.ScreenCenter) / unit;
    }

    /// <summary>Lays the player's car on the road at this point, heading along it, and runs one frame.</summary>
    public void PutCar(GameObject car, TrackSample at)
    {
        car.Transform.Position = at.Position + new Vector3(0, 0.5f, 0);
        car.Transform.Rotation = Rotations.LookRotation(at.Forward, Vector3.UnitY);
        Host.Step();
    }

    public void TapKey(InputKey key)
    {
        KeyInput.Of(Runtime).Tap(key);
        Host.Step();
    }

    /// <summary>Closes the game and starts the same run again on the same data folder.</summary>
    public void Relaunch()
    {
        Host.Restart(Install);
        Start(Mode, null, null);
    }

    public void Dispose() => Host.Dispose();

    private static void Install(Runtime runtime) => GameInstaller.Install(runtime, HudFixture.SharedContent.Value);

    private void Start(string mode, Action<Runtime>? beforeStart, Action<Runtime>? onTrack)
    {
        Mode = mode;
        beforeStart?.Invoke(Runtime);
        DirectStart.Begin(Runtime, RunArgs.Parse("--mode", mode, "--level", "0"), null);
        var context = GameContext.Of(Runtime);
        var run = context.Modes.Of(context.Config.CurrentMode);
        var levels = context.Content.LevelsOf(run);
        // The tutorial has no levels, only its own track.
        Track = levels.Count > 0 ? context.Content.TrackOf(levels[0]) : context.Content.TrackOfKind(run.TrackKind);
        onTrack?.Invoke(Runtime);
        Host.Step();
    }
}
