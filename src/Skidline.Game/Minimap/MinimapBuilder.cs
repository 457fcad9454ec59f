using System.Numerics;

using Skidline.Engine.Render;
using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Data.Tracks;

namespace Skidline.Game.Minimap;

/// <summary>
/// Puts a minimap on a run: its own canvas under the HUD's (so pause and results panels cover it),
/// in its mode's corner, clear of the HUD's boards and of every control layout's buttons.
/// </summary>
public static class MinimapBuilder
{
    public const string CanvasName = "Minimap";

    /// <summary>Under the race HUD (10), over the boost streaks (5).</summary>
    private const int SortOrder = 8;

    private const float Padding = 14f;
    private const float PlayerSide = 32f;

    /// <summary>Below the race HUD's 190-high lap board; a manual layout's boost starts 530 down.</summary>
    public static readonly Place RaceCorner = Place.TopLeft(30, 240, 280, 280);

    /// <summary>Below the pursuit HUD's 270-high board, as wide as the city maps are.</summary>
    public static readonly Place PursuitCorner = Place.TopLeft(30, 316, 264, 206);

    /// <summary>The tutorial's checklist fills the top left: at the right, under the pause key's caption, above a right-hand layout's boost at 450.</summary>
    public static readonly Place TutorialCorner = Place.TopRight(30, 220, 230, 220);

    /// <summary>
    /// Builds the map of <paramref name="track"/> following <paramref name="playerCar"/>, in its mode's
    /// corner unless given a place; it finds tagged objects itself, others are marked on what it returns.
    /// </summary>
    public static TrackMinimap Attach(Runtime runtime, TrackData track, GameObject playerCar, Place? place = null)
    {
        var at = place ?? track.Kind switch
        {
            TrackKind.Pursuit => PursuitCorner,
            TrackKind.Tutorial => TutorialCorner,
            _ => RaceCorner,
        };
        using (runtime.BeginConstruction())
        {
            var outline = TrackOutline.Of(track, at.Size - new Vector2(2 * Padding));
            var ui = new UiBuilder(runtime);
            var canvas = ui.Canvas(CanvasName, SortOrder);
            var panel = ui.Panel(canvas, "Map", at, Color32.White, MinimapLook.Background(), blocksPointer: false);
            var area = ui.Group(panel, "Area", Place.Fill(Padding));
            ui.Panel(area, "Outline", Place.Fill(), Color32.White, MinimapLook.Outline(outline.Icon), blocksPointer: false);
            var pickups = ui.Group(area, "Pickups", Place.Fill());
            var cars = ui.Group(area, "Cars", Place.Fill());
            var player = ui.Panel(area, "Player", Place.Center(0, 0, PlayerSide, PlayerSide), Color32.White, MinimapLook.Player(), blocksPointer: false);
            return canvas.GameObject.AddComponent(new TrackMinimap
            {
                Projection = outline.Projection,
                Panel = panel.GameObject,
                Area = area,
                PickupLayer = pickups,
                CarLayer = cars,
                PlayerCar = playerCar,
                PlayerMarker = player.RectTransform,
            });
        }
    }
}
