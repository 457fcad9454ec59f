using System.Numerics;

using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Data.Tracks;
using Skidline.Game.Harness;
using Skidline.Game.Minimap;
using Skidline.Game.Profile;

namespace Skidline.Game.Tests.Minimap;

/// <summary>The run's minimap: where it puts the cars, what it marks, where it sits, and M hiding it across launches.</summary>
public class MinimapTests
{
    private const float Fit = 1f - MapProjection.EdgeRoom;
    private const float Near = 0.03f;

    // Bounds 400 m east-west by 200 m north-south, centred on (100, 50), on a square, a wide and a
    // tall map: whichever side is tighter fits; the shorter side of the map is one unit.
    [Theory]
    [InlineData(1, 1, 100, 50, 0, 0)]
    [InlineData(1, 1, 300, 50, Fit, 0)]
    [InlineData(1, 1, -100, 50, -Fit, 0)]
    [InlineData(1, 1, 100, 150, 0, Fit / 2)]
    [InlineData(1, 1, 100, -50, 0, -Fit / 2)]
    [InlineData(1, 1, 900, -900, 1, -1)]
    [InlineData(2, 1, 300, 150, 2 * Fit, Fit)]
    [InlineData(2, 1, -900, 900, -2, 1)]
    [InlineData(1, 2, 300, 150, Fit, Fit / 2)]
    public void AGroundPointLandsOnTheMapNorthUpWithTheTrackFitted(float width, float height, float x, float z, float mapX, float mapY)
    {
        var projection = MapProjection.Fitting(new Vector2(-100, -50), new Vector2(300, 150), new Vector2(width, height));
        var p = projection.ToMap(new Vector3(x, 7, z));
        Assert.Equal(mapX, p.X, 3);
        Assert.Equal(mapY, p.Y, 3);
    }

    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(1, 0, -90)]
    [InlineData(-1, 0, 90)]
    public void TheArrowTurnsToTheCarsHeading(float x, float z, float degrees) =>
        Assert.Equal(degrees, MapProjection.HeadingDegrees(new Vector3(x, 0, z)), 3);

    public static TheoryData<string> Extremes => new() { "east", "west", "north", "south" };

    [Theory]
    [MemberData(nameof(Extremes))]
    public void ThePlayersArrowIsWhereTheCarIsOnTheTrack(string side)
    {
        using var run = new MinimapRun("raceday");
        var (at, expected) = Extreme(run.Track, side);

        run.PutCar(run.PlayerCar, at);

        var shown = run.OnMap(run.PlayerMarker);
        Assert.True(Vector2.Distance(expected, shown) < Near, $"{side}: the arrow is at {shown}, the car at {expected}");
    }

    [Theory]
    [InlineData("raceday", 4)]
    [InlineData("drift", 1)]
    [InlineData("timeseries", 0)]
    public void EveryAiCarOfTheRunHasAMarkerWhereItDrives(string mode, int rivals)
    {
        using var run = new MinimapRun(mode);
        Assert.Equal(rivals, run.ShownCarMarkers().Count);
        if (rivals == 0)
            return;
        var (at, expected) = Extreme(run.Track, "north");
        var rival = FirstRival(run.Runtime);

        run.PutCar(rival, at);

        var atTop = run.ShownCarMarkers().FindAll(m => Vector2.Distance(run.OnMap(m), expected) < Near);
        Assert.Single(atTop);
    }

    [Fact]
    public void TaggedCopsAndPickupsAreFoundShownWhileActiveAndACopHiddenWhileWrecked()
    {
        GameObject cop = null!, health = null!, coin = null!;
        using var run = new MinimapRun("timeseries", onTrack: rt =>
        {
            cop = rt.CreateObject("Cop");
            cop.Tag = "AiCar";
            var pool = rt.CreateObject("Pool");
            health = pool.CreateChild("Health");
            health.Tag = "Health";
            health.SetActive(false);
            coin = rt.CreateObject("Coin");
            coin.Tag = "Coin";
        });
        var (at, expected) = Extreme(run.Track, "east");
        cop.Transform.Position = at.Position;
        run.Host.Step();
        var copMarker = run.Host.Get(MinimapBuilder.CanvasName + "/Map/Area/Cars/Cop");
        var healthMarker = run.Host.Get(MinimapBuilder.CanvasName + "/Map/Area/Pickups/Health");
        var coinMarker = run.Host.Get(MinimapBuilder.CanvasName + "/Map/Area/Pickups/Coin");
        Assert.True(copMarker.ActiveSelf && coinMarker.ActiveSelf);
        Assert.False(healthMarker.ActiveSelf);
        Assert.True(Vector2.Distance(run.OnMap(copMarker.GetComponent<RectTransform>()!), expected) < Near);

        health.SetActive(true);
        cop.Tag = TrackMinimap.WreckedTag;
        run.Runtime.Destroy(coin);
        // Destroyed at the end of the first frame, so off the map in the next.
        run.Host.Step(2);
        Assert.True(healthMarker.ActiveSelf);
        Assert.False(copMarker.ActiveSelf);
        Assert.False(coinMarker.ActiveSelf);

        cop.Tag = "AiCar";
        run.Minimap.Mark(cop, MinimapMarker.Cop);
        run.Host.Step();
        Assert.True(copMarker.ActiveSelf);
        Assert.Single(run.Host.Get(MinimapBuilder.CanvasName + "/Map/Area/Cars").Transform.Children);
    }

    [Fact]
    public void APursuitMarksEveryCopOutAndThePickupsOnTheCitysMap()
    {
        using var run = new MinimapRun("pursuit");
        var cops = new List<GameObject>();
        run.Host.RunUntil(() => ActiveTagged(run.Runtime, "AiCar", cops) >= 2, 60 * 60, "two cops out");
        run.Host.Step();

        Assert.Equal(ActiveTagged(run.Runtime, "AiCar", cops), run.ShownCarMarkers().Count);
        foreach (var cop in cops)
        {
            var expected = run.Minimap.Projection.ToMap(cop.Transform.Position);
            Assert.Contains(run.ShownCarMarkers(), m => Vector2.Distance(run.OnMap(m), expected) < Near);
        }
        var pickups = new List<GameObject>();
        var shown = ActiveTagged(run.Runtime, "Health", pickups) + ActiveTagged(run.Runtime, "Coin", pickups);
        Assert.True(shown >= 2, "the coin and a health pickup are out");
        var pickupMarkers = 0;
        foreach (var child in run.Host.Get(MinimapBuilder.CanvasName + "/Map/Area/Pickups").Transform.Children)
            if (child.GameObject.ActiveInHierarchy)
                pickupMarkers++;
        Assert.Equal(shown, pickupMarkers);
    }

    private static int ActiveTagged(Runtime runtime, string tag, List<GameObject> found)
    {
        found.Clear();
        foreach (var root in runtime.ActiveScene.Roots)
            Collect(root.Transform, tag, found);
        return found.Count;
    }

    private static void Collect(Transform t, string tag, List<GameObject> found)
    {
        if (!t.GameObject.ActiveInHierarchy)
            return;
        if (t.GameObject.CompareTag(tag))
            found.Add(t.GameObject);
        foreach (var child in t.Children)
            Collect(child, tag, found);
    }

    [Fact]
    public void MHidesAndShowsTheMapAndTheChoiceIsKeptAcrossLaunches()
    {
        using var run = new MinimapRun("raceday");
        Assert.True(run.Map.ActiveSelf);

        run.TapKey(InputKey.M);
        Assert.False(run.Map.ActiveSelf);
        run.Relaunch();
        Assert.False(run.Map.ActiveSelf);
        Assert.Equal(0, run.Runtime.Prefs.GetInt(PrefKeys.IsMinimapOn, 1));

        run.TapKey(InputKey.M);
        Assert.True(run.Map.ActiveSelf);
        run.Relaunch();
        Assert.True(run.Map.ActiveSelf);
    }

    [Theory]
    [InlineData("raceday", 0)]
    [InlineData("raceday", 1)]
    [InlineData("raceday", 2)]
    [InlineData("drift", 1)]
    [InlineData("timeseries", 1)]
    [InlineData("pursuit", 0)]
    [InlineData("pursuit", 1)]
    [InlineData("pursuit", 2)]
    [InlineData("tutorial", 1)]
    [InlineData("tutorial", 2)]
    public void TheMapCoversNoButtonOrBoardOfTheHud(string mode, int layout)
    {
        using var run = new MinimapRun(mode, rt => rt.Prefs.SetInt(PrefKeys.Controll, layout));
        // The controls and boards come up when the countdown ends.
        run.Host.StepSeconds((float)RunMonitor.CountdownSeconds);
        var map = ScreenRect(run.Map.GetComponent<RectTransform>()!);
        var hud = new List<Graphic>();
        run.Runtime.FindObjectsOfType(hud);
        foreach (var graphic in hud)
        {
            var canvas = graphic.GetComponentInParent<Canvas>()!;
            // The coin's arrow rides the screen's edge towards the coin, over whatever is there.
            if (Array.IndexOf(HudCanvases, canvas.Name) < 0 || IsFullScreen(graphic.RectTransform, canvas) || graphic.GetComponentInParent<Skidline.Game.Pursuit.Pickups.Coin_Direction>() != null)
                continue;
            var other = ScreenRect(graphic.RectTransform);
            Assert.False(Overlap(map, other), $"the map ({map.Min}..{map.Max}) covers {graphic.Name} ({other.Min}..{other.Max})");
        }
    }

    private static GameObject FirstRival(Runtime runtime)
    {
        var cars = new List<Skidline.Game.Race.Racing_Controller>();
        runtime.FindObjectsOfType(cars);
        return cars.Find(c => !c.IsPlayer)!.GameObject;
    }

    /// <summary>The centre-line point furthest to one side, and where the fitted map must show it.</summary>
    private static (TrackSample At, Vector2 OnMap) Extreme(TrackData track, string side)
    {
        var samples = CentreLine.Build(track.CentreLine, 2f).Samples;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var s in samples)
        {
            min = Vector2.Min(min, new Vector2(s.Position.X, s.Position.Z));
            max = Vector2.Max(max, new Vector2(s.Position.X, s.Position.Z));
        }
        TrackSample best = samples[0];
        foreach (var s in samples)
            if (Score(s, side) > Score(best, side))
                best = s;
        var centre = (min + max) / 2;
        var half = MathF.Max(max.X - min.X, max.Y - min.Y) / 2;
        return (best, (new Vector2(best.Position.X, best.Position.Z) - centre) / half * Fit);
    }

    private static float Score(TrackSample s, string side) => side switch
    {
        "east" => s.Position.X,
        "west" => -s.Position.X,
        "north" => s.Position.Z,
        _ => -s.Position.Z,
    };

    private static (Vector2 Min, Vector2 Max) ScreenRect(RectTransform rect)
    {
        var half = rect.Size * rect.ScreenScale * 0.5f;
        return (rect.ScreenCenter - half, rect.ScreenCenter + half);
    }

    private static readonly string[] HudCanvases = ["RaceHud", "PursuitHud", "TutorialHud"];

    private static bool IsFullScreen(RectTransform rect, Canvas canvas) =>
        rect.Size.X >= canvas.GetComponent<RectTransform>()!.Size.X - 1f;

    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
