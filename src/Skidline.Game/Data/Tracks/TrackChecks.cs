/*
 * Tests a track's data rule by rule through a FieldCheck, which is given the name of the field
 * each rule concerns. Check handles one track: plain numbers first, then the rules for its kind,
 * then the rules that need the built centre line. Later steps index lists and read nullable parts
 * on the strength of earlier checks, so the order matters and a failed check must not return to
 * its caller. CheckBuildIndexFree and CheckBuildList instead compare tracks with one another.
 * HalfWidth is the measure shared by the corner, clearance and traffic rules.
 */
using Skidline.Game.Data.Police;
using Skidline.Game.Scenes;

namespace Skidline.Game.Data.Tracks;

/// <summary>
/// What a track must satisfy before a scene can be built from it: a loop of at least three
/// corners whose roundings fit, a road that never runs into its own barriers, and scenery
/// that stays off the road.
/// </summary>
public static class TrackChecks
{
    /// <summary>Start slots on the grid behind the finish line (the player's and four AI cars).</summary>
    public const int GridSlots = 5;
    /// <summary>
    /// Feeds GridLength together with GridFrontGap, so raising either also raises the lowest
    /// finishAt that Check accepts.
    /// </summary>
    public const float GridRowSpacing = 6f;
    public const float GridFrontGap = 8f;

    internal static void Check(string file, TrackData t)
    {
        var check = new FieldCheck(file);
        check.That(t.Name.Length > 0, "name", "is empty");
        check.That(t.CentreLine.Count >= 3, "centreLine", $"has {t.CentreLine.Count} corners; a loop needs at least 3");
        // The message argument is evaluated even when the corners fit and fit is null, hence the
        // empty fallback below.
        var fit = CentreLine.FitProblem(t.CentreLine, out var corner);
        check.That(fit == null, $"centreLine[{corner}]", fit ?? "");
        check.Positive(t.RoadWidth, "roadWidth");
        check.That(t.KerbWidth >= 0, "kerbWidth", "cannot be negative");
        check.That(t.WaypointSpacing > 0 && t.WaypointSpacing <= 20, "waypointSpacing", "must be above 0 and at most 20 m");
        check.That(t.PlayerGridSlot >= 0 && t.PlayerGridSlot < GridSlots, "playerGridSlot", $"must be 0 to {GridSlots - 1}");
        // Runs before the geometry rules because HalfWidth adds the barrier's offset, which Kind
        // requires to be above 0 on all but pursuit tracks.
        Kind(check, t);

        // Built only once the corner count and the roundings have passed; the length and samples
        // used below come from this line.
        var line = CentreLine.Build(t.CentreLine, 5f);
        // The spacing is known to be above 0 here, so the division holds. A 50 m loop at 20 m
        // spacing gives 2.5 and is refused.
        check.That(line.Length / t.WaypointSpacing >= 3, "waypointSpacing", "gives fewer than 3 waypoints on this loop");
        // The grid lies before the finish line, so finishAt may equal GridLength but must stay
        // below the loop's length.
        check.That(t.FinishAt >= GridLength && t.FinishAt < line.Length, "finishAt",
            $"must leave {GridLength:0} m for the grid and lie on the loop ({line.Length:0} m)");
        Corners(check, t);
        Clearance(check, t, line);
        Scenery(check, t, line);
    }

    /// <summary>A build index belongs to one track only; the later file in name order is the one named.</summary>
    internal static void CheckBuildIndexFree(string file, TrackData t, Dictionary<string, TrackData> earlier)
    {
        var check = new FieldCheck(file);
        // The dictionary is keyed by file name without its extension, and must not yet hold this
        // track, or it would clash with itself.
        foreach (var (name, other) in earlier)
            check.That(other.BuildIndex != t.BuildIndex, "buildIndex", $"build index {t.BuildIndex} is already taken by {ContentLoader.TracksFolder}/{name}.json");
    }

    /// <summary>Every track build index has its track.</summary>
    internal static void CheckBuildList(string folder, IEnumerable<TrackData> tracks)
    {
        var check = new FieldCheck(folder);
        // Goes through the sequence afresh for each index, so tracks must be a collection that can
        // be enumerated repeatedly.
        for (var index = BuildIndex.FirstTrack; index <= BuildIndex.Last; index++)
            check.That(tracks.Any(x => x.BuildIndex == index), "buildIndex", $"no track has build index {index}");
    }

    /// <summary>
    /// Front gap, the four spacings between five slots, and 6 m more: 8 + 6 * 4 + 6 = 38 m.
    /// </summary>
    public static float GridLength => GridFrontGap + GridRowSpacing * (GridSlots - 1) + 6f;

    /// <summary>How far the road's edges and walls reach from the centre line.</summary>
    public static float HalfWidth(TrackData t) => t.RoadWidth / 2 + t.KerbWidth + (t.Barrier?.Offset ?? 0);

    private static void Kind(FieldCheck check, TrackData t)
    {
        check.That(t.BuildIndex is >= BuildIndex.FirstTrack and <= BuildIndex.Last, "buildIndex",
            $"must be a track's build index, {BuildIndex.FirstTrack} to {BuildIndex.Last}");
        // The mode select opens the tutorial by its build index; levels name their tracks instead.
        check.That((t.BuildIndex == BuildIndex.Tutorial) == (t.Kind == TrackKind.Tutorial), "buildIndex",
            $"the tutorial track, and only it, sits at build index {BuildIndex.Tutorial}");
        // Circuit and drift tracks count laps and also need drift points; pursuit and tutorial
        // tracks must give maxLap as 0.
        var lapped = t.Kind is TrackKind.Circuit or TrackKind.Drift;
        check.That(lapped ? t.MaxLap >= 1 : t.MaxLap == 0, "maxLap", lapped ? "must be at least 1" : "must be 0 where no laps are counted");
        check.That(!lapped || t.DriftPointPerSecond > 0, "driftPointperSecond", "must be above 0");
        if (t.Kind == TrackKind.Pursuit)
        {
            City(check, t.City);
            Pickups(check, t.Pickups);
            // City has to come first, since Police reads the city's origin and sizes without
            // testing them again.
            Police(check, t.City!, t.Police);
        }
        else
        {
            // This branch covers the tutorial and drift tracks as well as circuits.
            check.That(t.Barrier != null, "barrier", "a circuit needs its barrier");
            check.Positive(t.Barrier!.Offset, "barrier.offset");
            check.Positive(t.Barrier.Height, "barrier.height");
        }
    }

    private static void City(FieldCheck check, CityData? city)
    {
        check.That(city != null, "city", "a pursuit map needs its streets");
        check.That(city!.Origin.Count == 2, "city.origin", "is written [x, z]");
        check.That(city.BlocksX >= 1 && city.BlocksZ >= 1, "city.blocksX", "needs at least one block each way");
        check.Positive(city.BlockSize, "city.blockSize");
        check.Positive(city.StreetWidth, "city.streetWidth");
        // The two heights may be equal, so [12, 12] passes, while [0, 10] fails because the lowest
        // must be above 0.
        check.That(city.BuildingHeight.Count == 2 && city.BuildingHeight[0] > 0 && city.BuildingHeight[0] <= city.BuildingHeight[1],
            "city.buildingHeight", "is written [lowest, highest]");
        for (var k = 0; k < city.Open.Count; k++)
        {
            var b = city.Open[k];
            // The count is tested first so that a short entry fails the rule instead of an index.
            // Columns and rows start at 0: a grid 3 blocks wide takes columns 0 to 2.
            check.That(b.Count == 2 && b[0] >= 0 && b[0] < city.BlocksX && b[1] >= 0 && b[1] < city.BlocksZ,
                $"city.open[{k}]", "names a block [column, row] of the grid");
        }
    }

    private static void Pickups(FieldCheck check, PickupData? pickups)
    {
        check.That(pickups != null, "pickups", "a pursuit map needs its health pickups");
        check.That(pickups!.MaxHealth >= 0, "pickups.maxHealth", "cannot be negative");
        check.That(pickups.MinSpawnTime >= 0, "pickups.minSpawnTime", "cannot be negative");
        // Equal bounds are refused too: 5 and 5 fails, 5 and 6 passes.
        check.That(pickups.MaxSpawnTime > pickups.MinSpawnTime, "pickups.maxSpawnTime", "must be above minSpawnTime");
    }

    private static void Police(FieldCheck check, CityData city, PoliceMapData? police)
    {
        check.That(police != null, "police", "a pursuit map needs its police numbers");
        check.That(police!.MaxEnemy >= 1, "police.maxEnemy", "must be at least 1");
        check.Positive(police.SpawnDistance, "police.spawnDistance");
        // One block and one street make a step. Three 40 m blocks with 10 m streets span 150 m
        // from the origin, and half a street more at either end allows -5 to 155 m.
        var pitch = city.BlockSize + city.StreetWidth;
        var max = new[] { city.BlocksX * pitch, city.BlocksZ * pitch };
        foreach (var (list, name) in new[] { (police.SpikeBalls, "spikeBalls"), (police.Breakables, "breakables") })
            for (var k = 0; k < list.Count; k++)
            {
                var p = list[k];
                check.That(p.Count == 2 && p[0] >= city.Origin[0] - city.StreetWidth / 2 && p[0] <= city.Origin[0] + max[0] + city.StreetWidth / 2
                    && p[1] >= city.Origin[1] - city.StreetWidth / 2 && p[1] <= city.Origin[1] + max[1] + city.StreetWidth / 2,
                    $"police.{name}[{k}]", "is written [x, z] and lies inside the city");
            }
    }

    private static void Corners(FieldCheck check, TrackData t)
    {
        // A corner tighter than the road's half width folds the inner edge (and wall) over itself.
        var inner = HalfWidth(t) + 1f;
        for (var i = 0; i < t.CentreLine.Count; i++)
            check.That(t.CentreLine[i][2] >= inner, $"centreLine[{i}]",
                $"radius {t.CentreLine[i][2]:0.#} m is tighter than the road's edge allows ({inner:0.#} m)");
    }

    private static void Clearance(FieldCheck check, TrackData t, CentreLine line)
    {
        // Both stretches of road reach a half width towards each other, and 2 m must remain
        // between them: 8 m each way gives 18 m. FirstTooClose skips pairs less than twice this
        // gap apart along the loop, so neighbouring samples do not count as a clash.
        var gap = 2 * HalfWidth(t) + 2f;
        if (LoopClearance.FirstTooClose(line.Samples, line.Length, gap) is not { } close)
            return;
        var (i, j, apart) = close;
        var samples = line.Samples;
        check.That(false, "centreLine",
            $"the road comes within {apart:0.#} m of itself {samples[i].Distance:0} m and {samples[j].Distance:0} m along the loop; it needs {gap:0.#} m");
    }

    private static void Scenery(FieldCheck check, TrackData t, CentreLine line)
    {
        for (var k = 0; k < t.Hazards.Count; k++)
        {
            var h = t.Hazards[k];
            check.Fraction(h.At, $"hazards[{k}].at");
            check.Side(h.Side, $"hazards[{k}].side");
            check.Positive(h.Length, $"hazards[{k}].length");
            check.Positive(h.Width, $"hazards[{k}].width");
            // A pursuit map may have no barrier, and then the width has no upper limit here.
            check.That(t.Barrier == null || h.Width <= t.Barrier.Offset, $"hazards[{k}].width", "must fit between the kerb and the barrier");
        }
        for (var k = 0; k < t.Props.Count; k++)
        {
            var p = t.Props[k];
            check.Side(p.Side, $"props[{k}].side", bothAllowed: true);
            check.That(p.Distance >= 0, $"props[{k}].distance", "cannot be negative");
            check.Positive(p.Spacing, $"props[{k}].spacing");
            check.Fraction(p.From, $"props[{k}].from");
            check.Fraction(p.To, $"props[{k}].to");
            // A row cannot run across the start of the lap: 0.9 to 0.1 is refused and has to be
            // written as two rows.
            check.That(p.From < p.To, $"props[{k}].to", "must come after from");
        }
        for (var k = 0; k < t.Traffic.Count; k++)
            Traffic(check, t, line, t.Traffic[k], $"traffic[{k}]");
        if (t.Jets != null)
        {
            check.That(t.Jets.Count >= 1, "jets.count", "must be at least 1");
            check.Positive(t.Jets.Altitude, "jets.altitude");
            check.Positive(t.Jets.Speed, "jets.speed");
        }
        for (var k = 0; k < t.ChaserLights.Count; k++)
        {
            var c = t.ChaserLights[k];
            check.Fraction(c.At, $"chaserLights[{k}].at");
            check.Side(c.Side, $"chaserLights[{k}].side");
            check.Positive(c.Length, $"chaserLights[{k}].length");
            check.That(c.Count >= 1, $"chaserLights[{k}].count", "must be at least 1");
        }
        for (var k = 0; k < t.Arrows.Count; k++)
        {
            check.Fraction(t.Arrows[k].At, $"arrows[{k}].at");
            check.Side(t.Arrows[k].Side, $"arrows[{k}].side");
            check.Positive(t.Arrows[k].Length, $"arrows[{k}].length");
        }
    }

    private static void Traffic(FieldCheck check, TrackData t, CentreLine line, TrafficLoop loop, string at)
    {
        check.That(loop.Centre.Count == 2, at + ".centre", "is written [x, z]");
        check.That(loop.Radius.Count == 2 && loop.Radius[0] > 0 && loop.Radius[1] > 0, at + ".radius", "is written [rx, rz], both above 0");
        check.That(loop.Cars >= 1, at + ".cars", "must be at least 1");
        check.Positive(loop.Speed, at + ".speed");
        check.That(loop.Markers >= 3, at + ".markers", "a loop needs at least 3 markers");
        // With a half width of 8 m, every marker must lie at least 14 m from the centre line.
        var clear = HalfWidth(t) + 6f;
        // Markers reads both numbers of centre and radius and sizes its array from the marker
        // count, so the checks above must come first.
        foreach (var p in TrafficPath.Markers(loop))
            check.That(line.DistanceTo(p) >= clear, at + ".centre", $"the loop runs within {clear:0} m of the track");
    }
}
