using System.Numerics;

using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Profile;

namespace Skidline.Game.Minimap;

/// <summary>
/// The minimap of a run: the track's outline, the player's arrow and a dot for every object marked
/// on it, moved after every frame's movement. Police cars ("AiCar"), health pickups ("Health") and
/// coins ("Coin") it finds by their tags in the first frame, when the scene's pools are filled;
/// anything else is marked with <see cref="Mark"/>. M hides and shows it; the choice is kept in the
/// preferences. Built by <see cref="MinimapBuilder"/>.
/// </summary>
public sealed class TrackMinimap : Component
{
    /// <summary>The tag of a wrecked police car, whose marker stays off until it drives again.</summary>
    public const string WreckedTag = "Ai_Destroyed";

    private static readonly (string Tag, MinimapMarker Kind)[] TaggedKinds =
    [
        ("AiCar", MinimapMarker.Cop),
        ("Health", MinimapMarker.Health),
        ("Coin", MinimapMarker.Coin),
    ];

    private readonly List<Marker> markers = new();
    private bool taggedFound;

    public required MapProjection Projection { get; init; }

    /// <summary>The panel shown and hidden as a whole.</summary>
    public required GameObject Panel { get; init; }

    /// <summary>The square the markers move in; its centre is the map's centre.</summary>
    public required RectTransform Area { get; init; }

    /// <summary>Parents of the markers: pickups drawn under cars.</summary>
    public required RectTransform PickupLayer { get; init; }
    public required RectTransform CarLayer { get; init; }

    public required GameObject PlayerCar { get; init; }
    public required RectTransform PlayerMarker { get; init; }

    /// <summary>Shows <paramref name="target"/> on the map as <paramref name="kind"/> while it is active; for set-up, not for frames. A second mark of one object is ignored.</summary>
    public void Mark(GameObject target, MinimapMarker kind)
    {
        foreach (var m in markers)
            if (m.Target == target)
                return;
        var layer = kind is MinimapMarker.Rival or MinimapMarker.Cop ? CarLayer : PickupLayer;
        var ui = new UiBuilder(Runtime);
        var size = MinimapLook.SizeOf(kind);
        var image = ui.Image(layer, kind.ToString(), Place.Center(0, 0, size.X, size.Y), Engine.Render.Color32.White, MinimapLook.Of(kind));
        image.RaycastTarget = false;
        var marker = new Marker(target, image.RectTransform, kind == MinimapMarker.Cop);
        markers.Add(marker);
        Move(marker, Unit);
    }

    protected override void OnCreate()
    {
        // Nothing stored reads as shown: only the player hides it.
        Panel.SetActive(Runtime.Prefs.GetInt(PrefKeys.IsMinimapOn, 1) != 0);
        PlaceAll();
    }

    protected override void OnUpdate()
    {
        if (!KeyInput.Of(Runtime).WasPressed(InputKey.M))
            return;
        var shown = !Panel.ActiveSelf;
        Panel.SetActive(shown);
        Runtime.Prefs.SetInt(PrefKeys.IsMinimapOn, shown ? 1 : 0);
    }

    protected override void OnLateUpdate()
    {
        if (!taggedFound)
        {
            taggedFound = true;
            MarkTagged();
        }
        if (Panel.ActiveSelf)
            PlaceAll();
    }

    // Found first and marked after, since marking adds objects to the scene being walked.
    private void MarkTagged()
    {
        var found = new List<(GameObject Target, MinimapMarker Kind)>();
        foreach (var root in Runtime.ActiveScene.Roots)
            FindTagged(root.Transform, found);
        foreach (var (target, kind) in found)
            Mark(target, kind);
    }

    // A tagged object is marked once; what it holds below it belongs to it.
    private static void FindTagged(Transform t, List<(GameObject Target, MinimapMarker Kind)> found)
    {
        foreach (var (tag, kind) in TaggedKinds)
        {
            if (t.GameObject.CompareTag(tag))
            {
                found.Add((t.GameObject, kind));
                return;
            }
        }
        foreach (var child in t.Children)
            FindTagged(child, found);
    }

    /// <summary>Reference pixels per map unit: half the area's shorter side, as the outline's pictogram is drawn.</summary>
    private float Unit
    {
        get
        {
            var size = Area.Size;
            return MathF.Min(size.X, size.Y) * 0.5f;
        }
    }

    private void PlaceAll()
    {
        var unit = Unit;
        var car = PlayerCar.Transform;
        PlayerMarker.AnchoredPosition = Projection.ToMap(car.Position) * unit;
        PlayerMarker.Rotation = MapProjection.HeadingDegrees(car.Forward);
        for (var i = 0; i < markers.Count; i++)
            Move(markers[i], unit);
    }

    private void Move(Marker marker, float unit)
    {
        var target = marker.Target;
        var live = !target.IsDestroyed && target.ActiveInHierarchy && !(marker.HidesWrecked && target.CompareTag(WreckedTag));
        var dot = marker.Dot.GameObject;
        if (dot.ActiveSelf != live)
            dot.SetActive(live);
        if (live)
            marker.Dot.AnchoredPosition = Projection.ToMap(target.Transform.Position) * unit;
    }

    private readonly record struct Marker(GameObject Target, RectTransform Dot, bool HidesWrecked);
}
