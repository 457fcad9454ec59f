/*
 * Validates track data through FieldCheck, which is given the file or folder to name along with
 * the field and reason of a failed rule. Check handles one track: plain fields first, then the
 * rules of its kind, then a CentreLine built from the corners, against which finish line, road
 * clearance and traffic are measured. The order matters, because later steps index arrays and use
 * objects that earlier ones have tested. CheckBuildList looks at the tracks together. HalfWidth is
 * the shared measure behind the corner, self-clearance and traffic rules.
 */
namespace Skidline.Game.Data;

/// <summary>
/// What a track must satisfy before a scene can be built from it: a loop of at least three
/// corners whose roundings fit, a road that never runs into its own barriers, and scenery
/// that stays off the road.
/// </summary>
public static class TrackChecks
{
    /// <summary>Start slots on the grid behind the finish line (the player's and four AI cars).</summary>
    public const int GridSlots = 5;
    public const float GridRowSpacing = 6f;
    public const float GridFrontGap = 8f;

    /// <summary>
    /// Runs the cheap field rules before the geometry, since CentreLine.Build needs at least three
    /// corners whose roundings fit, and the spacing is divided by further down.
    /// </summary>
    internal static void Check(string file, TrackData t)
    {
        var check = new FieldCheck(file);
        check.That(t.name.Length > 0, "name", "is empty");
        check.That(t.centreLine.Count >= 3, "centreLine", $"has {t.centreLine.Count} corners; a loop needs at least 3");
        // A null result means that the roundings fit; otherwise it is the reason, and corner tells
        // which entry to name. The message is evaluated even when the rule holds, hence the empty
        // fallback.
        var fit = CentreLine.FitProblem(t.centreLine, out var corner);
        check.That(fit == null, $"centreLine[{corner}]", fit ?? "");
        check.Positive(t.roadWidth, "roadWidth");
        check.That(t.kerbWidth >= 0, "kerbWidth", "cannot be negative");
        check.That(t.waypointSpacing > 0 && t.waypointSpacing <= 20, "waypointSpacing", "must be above 0 and at most 20 m");
        check.That(t.playerGridSlot >= 0 && t.playerGridSlot < GridSlots, "playerGridSlot", $"must be 0 to {GridSlots - 1}");
        Kind(check, t);

        var line = CentreLine.Build(t.centreLine, 5f);
        // With the largest spacing allowed, 20 m, the loop must be at least 60 m long.
        check.That(line.Length / t.waypointSpacing >= 3, "waypointSpacing", "gives fewer than 3 waypoints on this loop");
        // The grid lies before the finish line, so finishAt must leave its whole length after the
        // first corner. On a 900 m loop, 38 is accepted and 900 is not.
        check.That(t.finishAt >= GridLength && t.finishAt < line.Length, "finishAt",
            $"must leave {GridLength:0} m for the grid and lie on the loop ({line.Length:0} m)");
        Corners(check, t);
        Clearance(check, t, line);
        Scenery(check, t, line);
    }

    /// <summary>Every track build index exactly once.</summary>
    internal static void CheckBuildList(string folder, List<TrackData> tracks)
    {
        var check = new FieldCheck(folder);
        for (var index = TrackIndices.First; index <= TrackIndices.Last; index++)
        {
            // Zero and duplicates both fail, with different messages: two tracks sharing index 3
            // are reported by their count, a gap by the missing index.
            var count = tracks.Count(x => x.buildIndex == index);
            check.That(count == 1, "buildIndex", count == 0 ? $"no track has build index {index}" : $"{count} tracks have build index {index}");
        }
    }

    /// <summary>
    /// Five slots have four gaps between them, so this gives 8 + 6 × 4 + 6 = 38 m; changing
    /// GridSlots moves the earliest finish line that Check accepts.
    /// </summary>
    public static float GridLength => GridFrontGap + GridRowSpacing * (GridSlots - 1) + 6f;

    /// <summary>How far the road's edges and walls reach from the centre line.</summary>
    public static float HalfWidth(TrackData t) => t.roadWidth / 2 + t.kerbWidth + (t.barrier?.offset ?? 0);

    /// <summary>
    /// Ties the build index, lap count and surroundings to the track's kind.
    /// </summary>
    private static void Kind(FieldCheck check, TrackData t)
    {
        check.That(TrackIndices.KindOf(t.buildIndex) == t.kind, "buildIndex",
            $"{t.buildIndex} is not a build index of a {t.kind} track (circuits 2–5, drift 6–9, pursuit 10–12, tutorial 13)");
        // Only circuit and drift tracks count laps. For the others maxLap must be exactly 0, and
        // the drift rate is not looked at.
        var lapped = t.kind is TrackKind.Circuit or TrackKind.Drift;
        check.That(lapped ? t.maxLap >= 1 : t.maxLap == 0, "maxLap", lapped ? "must be at least 1" : "must be 0 where no laps are counted");
        check.That(!lapped || t.driftPointperSecond > 0, "driftPointperSecond", "must be above 0");
        // Tutorial tracks also take the else branch, so they need a barrier just as circuits do. A
        // pursuit map may go without one, and HalfWidth then counts its offset as 0.
        if (t.kind == TrackKind.Pursuit)
            City(check, t.city);
        else
        {
            // The lines below dereference barrier, so they depend on this rule having stopped the
            // check when it is null.
            check.That(t.barrier != null, "barrier", "a circuit needs its barrier");
            check.Positive(t.barrier!.offset, "barrier.offset");
            check.Positive(t.barrier.height, "barrier.height");
        }
    }

    private static void City(FieldCheck check, CityData? city)
    {
        check.That(city != null, "city", "a pursuit map needs its streets");
        check.That(city!.origin.Length == 2, "city.origin", "is written [x, z]");
        check.That(city.blocksX >= 1 && city.blocksZ >= 1, "city.blocksX", "needs at least one block each way");
        check.Positive(city.blockSize, "city.blockSize");
        check.Positive(city.streetWidth, "city.streetWidth");
        // Equal heights are accepted, which gives buildings of one height; the length is tested
        // first so that the indexing cannot overrun.
        check.That(city.buildingHeight.Length == 2 && city.buildingHeight[0] > 0 && city.buildingHeight[0] <= city.buildingHeight[1],
            "city.buildingHeight", "is written [lowest, highest]");
        for (var k = 0; k < city.open.Count; k++)
        {
            // Blocks count from zero, column before row: a grid of 3 by 2 accepts [0, 0] up to [2,
            // 1] and rejects [3, 0].
            var b = city.open[k];
            check.That(b.Length == 2 && b[0] >= 0 && b[0] < city.blocksX && b[1] >= 0 && b[1] < city.blocksZ,
                $"city.open[{k}]", "names a block [column, row] of the grid");
        }
    }

    private static void Corners(FieldCheck check, TrackData t)
    {
        // A corner tighter than the road's half width folds the inner edge (and wall) over itself.
        var inner = HalfWidth(t) + 1f;
        // Entry 2 of a corner is its radius. With a 12 m road, 1 m kerbs and a barrier offset of 3
        // m, HalfWidth is 6 + 1 + 3 = 10, so a radius below 11 m fails.
        for (var i = 0; i < t.centreLine.Count; i++)
            check.That(t.centreLine[i][2] >= inner, $"centreLine[{i}]",
                $"radius {t.centreLine[i][2]:0.#} m is tighter than the road's edge allows ({inner:0.#} m)");
    }

    private static void Clearance(FieldCheck check, TrackData t, CentreLine line)
    {
        // Two stretches of road each need their own half width, plus 2 m between them: a HalfWidth
        // of 10 m asks for 22 m.
        var gap = 2 * HalfWidth(t) + 2f;
        if (LoopClearance.FirstTooClose(line.Samples, line.Length, gap) is not { } close)
            return;
        var (i, j, apart) = close;
        var samples = line.Samples;
        // The condition is a plain false because the message needs the two samples, which exist
        // only once a close pair has been found.
        check.That(false, "centreLine",
            $"the road comes within {apart:0.#} m of itself {samples[i].Distance:0} m and {samples[j].Distance:0} m along the loop; it needs {gap:0.#} m");
    }

    private static void Scenery(FieldCheck check, TrackData t, CentreLine line)
    {
        for (var k = 0; k < t.hazards.Count; k++)
        {
            var h = t.hazards[k];
            check.Fraction(h.at, $"hazards[{k}].at");
            check.Side(h.side, $"hazards[{k}].side");
            check.Positive(h.length, $"hazards[{k}].length");
            check.Positive(h.width, $"hazards[{k}].width");
            // Without a barrier there is no wall to fit inside, so the width need only be
            // positive.
            check.That(t.barrier == null || h.width <= t.barrier.offset, $"hazards[{k}].width", "must fit between the kerb and the barrier");
        }
        for (var k = 0; k < t.props.Count; k++)
        {
            var p = t.props[k];
            // Props alone may use side 0, meaning both sides.
            check.Side(p.side, $"props[{k}].side", bothAllowed: true);
            check.That(p.distance >= 0, $"props[{k}].distance", "cannot be negative");
            check.Positive(p.spacing, $"props[{k}].spacing");
            check.Fraction(p.from, $"props[{k}].from");
            check.Fraction(p.to, $"props[{k}].to");
            // A row cannot run across the start of the lap: from 0.9 to 0.1 is rejected and has to
            // be written as two rows.
            check.That(p.from < p.to, $"props[{k}].to", "must come after from");
        }
        for (var k = 0; k < t.traffic.Count; k++)
            Traffic(check, t, line, t.traffic[k], $"traffic[{k}]");
        if (t.jets != null)
        {
            check.That(t.jets.count >= 1, "jets.count", "must be at least 1");
            check.Positive(t.jets.altitude, "jets.altitude");
            check.Positive(t.jets.speed, "jets.speed");
        }
        for (var k = 0; k < t.chaserLights.Count; k++)
        {
            var c = t.chaserLights[k];
            check.Fraction(c.at, $"chaserLights[{k}].at");
            check.Side(c.side, $"chaserLights[{k}].side");
            check.Positive(c.length, $"chaserLights[{k}].length");
            check.That(c.count >= 1, $"chaserLights[{k}].count", "must be at least 1");
        }
        for (var k = 0; k < t.arrows.Count; k++)
        {
            check.Fraction(t.arrows[k].at, $"arrows[{k}].at");
            check.Side(t.arrows[k].side, $"arrows[{k}].side");
            check.Positive(t.arrows[k].length, $"arrows[{k}].length");
        }
    }

    /// <summary>
    /// Tests the array lengths and the marker count before TrafficPath.Markers works from them.
    /// </summary>
    private static void Traffic(FieldCheck check, TrackData t, CentreLine line, TrafficLoop loop, string at)
    {
        check.That(loop.centre.Length == 2, at + ".centre", "is written [x, z]");
        check.That(loop.radius.Length == 2 && loop.radius[0] > 0 && loop.radius[1] > 0, at + ".radius", "is written [rx, rz], both above 0");
        check.That(loop.cars >= 1, at + ".cars", "must be at least 1");
        check.Positive(loop.speed, at + ".speed");
        check.That(loop.markers >= 3, at + ".markers", "a loop needs at least 3 markers");
        // Distance is measured from the centre line to each marker, so the track's own half width
        // is included: a HalfWidth of 10 m asks for 16 m.
        var clear = HalfWidth(t) + 6f;
        foreach (var p in TrafficPath.Markers(loop))
            check.That(line.DistanceTo(p) >= clear, at + ".centre", $"the loop runs within {clear:0} m of the track");
    }
}
