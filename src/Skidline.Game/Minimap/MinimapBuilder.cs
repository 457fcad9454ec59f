using Skidline.Engine.Render;
using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Data.Tracks;

namespace Skidline.Game.Minimap;

/// <summary>
/// Puts a minimap on a run: its own canvas under the HUD's (so pause and results panels cover it),
/// in the top-left corner below the lap board, clear of every control layout's buttons.
/// </summary>
public static class MinimapBuilder
{
    public const string CanvasName = "Minimap";

    /// <summary>Under the race HUD (10), over the boost streaks (5).</summary>
    private const int SortOrder = 8;

    private const float Padding = 14f;
    private const float PlayerSide = 32f;

    /// <summary>Below the 190-high lap board at the top left; a manual layout's boost starts 530 down.</summary>
    public static readonly Place Corner = Place.TopLeft(30, 240, 280, 280);

    /// <summary>Builds the map of <paramref name="track"/> following <paramref name="playerCar"/>; mark other objects on what it returns.</summary>
    public static TrackMinimap Attach(Runtime runtime, TrackData track, GameObject playerCar, Place? place = null)
    {
        using (runtime.BeginConstruction())
        {
            var outline = TrackOutline.Of(track);
            var ui = new UiBuilder(runtime);
            var canvas = ui.Canvas(CanvasName, SortOrder);
            var panel = ui.Panel(canvas, "Map", place ?? Corner, Color32.White, MinimapLook.Background(), blocksPointer: false);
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
