/*
 * Turns a list of [x, z, radius] corners into evenly spaced samples round a closed loop and
 * answers distance and position queries on them. FitProblem comes first, then Build, which makes a
 * Fillet for each corner and lays straights and arcs in turn while a running distance grows into
 * Length. Each piece leaves out its own end point, since the next piece starts there. The queries
 * rely on samples sorted by distance with the first at 0, and treat the gap after the last sample
 * as leading back to the first.
 */
using System.Numerics;

namespace Skidline.Game.Data.Tracks;

/// <summary>
/// The closed loop a track's corners describe: straights joined by circular arcs, sampled
/// every few metres. Distance 0 is where the first corner's arc ends; samples run in
/// driving order and do not repeat the first one at the end.
/// </summary>
public sealed class CentreLine
{
    private const float MaxArcStepDegrees = 4f;
    private readonly List<TrackSample> samples;

    private CentreLine(List<TrackSample> samples, float length)
    {
        this.samples = samples;
        Length = length;
    }

    public IReadOnlyList<TrackSample> Samples => samples;
    public float Length { get; }

    /// <summary>Builds the loop; the corners must already have passed <see cref="FitProblem"/>.</summary>
    public static CentreLine Build(IReadOnlyList<IReadOnlyList<float>> corners, float step)
    {
        // Each pass lays the straight leaving corner i and then the arc of corner i + 1, so the
        // last pass ends with corner 0's arc, exactly where the first straight began.
        var fillets = Fillets(corners);
        var list = new List<TrackSample>();
        var s = 0f;
        for (var i = 0; i < fillets.Length; i++)
        {
            var here = fillets[i];
            var next = fillets[(i + 1) % fillets.Length];
            s = AddStraight(list, here.Exit, next.Entry, s, step);
            s = AddArc(list, next, s, step);
        }
        return new CentreLine(list, s);
    }

    /// <summary>Null when every corner's rounding fits between its neighbours, else the problem and the corner.</summary>
    public static string? FitProblem(IReadOnlyList<IReadOnlyList<float>> corners, out int corner)
    {
        // The index is only meaningful when a problem is returned; on success it is left at the
        // last corner looked at. Shapes are checked for the whole list first, because Fillets
        // reads all three numbers of its corners.
        corner = 0;
        for (var i = 0; i < corners.Count; i++)
        {
            corner = i;
            if (corners[i].Count != 3)
                return "a corner is written [x, z, radius]";
            if (corners[i][2] < 0)
                return "a corner radius cannot be negative";
        }
        var fillets = Fillets(corners);
        for (var i = 0; i < fillets.Length; i++)
        {
            corner = i;
            var next = fillets[(i + 1) % fillets.Length];
            var gap = Vector2.Distance(fillets[i].Corner, next.Corner);
            if (gap < 1e-3f)
                return "two corners in a row sit at the same point";
            // Both roundings eat into the same stretch between corners: cuts of 10 m and 15 m fit
            // a 30 m gap but not a 20 m one. The extra millimetre absorbs float rounding.
            if (fillets[i].Cut + next.Cut > gap + 1e-3f)
                return $"its rounding and the next corner's need {fillets[i].Cut + next.Cut:0.#} m but the corners are {gap:0.#} m apart";
        }
        return null;
    }

    /// <summary>The point <paramref name="distance"/> metres along the loop (wrapping), between samples.</summary>
    public TrackSample At(float distance)
    {
        var d = Wrap(distance);
        var hi = UpperIndex(d);
        var a = samples[hi - 1];
        // Past the last sample the neighbour is sample 0, taken at distance Length instead of 0.
        // With Length 400 and a last sample at 398, distance 399 gives t = 0.5.
        var b = hi == samples.Count ? samples[0] : samples[hi];
        var bDistance = hi == samples.Count ? Length : b.Distance;
        var t = bDistance > a.Distance ? (d - a.Distance) / (bDistance - a.Distance) : 0f;
        var forward = Vector3.Normalize(Vector3.Lerp(a.Forward, b.Forward, t));
        // Curvature is taken from the sample behind, not blended, so it steps where a straight
        // meets an arc.
        return new TrackSample(Vector3.Lerp(a.Position, b.Position, t), forward, d, a.Curvature);
    }

    public float Wrap(float distance)
    {
        // The remainder keeps the sign of its input, so on a 400 m loop -10 stays -10 and needs
        // Length added to become 390.
        var d = distance % Length;
        return d < 0 ? d + Length : d;
    }

    /// <summary>Index of the sample nearest to a point (a plain search; for building, not for frames).</summary>
    public int Nearest(Vector3 point)
    {
        var best = 0;
        var bestD = float.MaxValue;
        for (var i = 0; i < samples.Count; i++)
        {
            var d = Vector3.DistanceSquared(samples[i].Position, point);
            // The strict comparison keeps the earliest sample on a tie.
            if (d < bestD)
            {
                bestD = d;
                best = i;
            }
        }
        return best;
    }

    /// <summary>
    /// Measures to the nearest sample, not to the line between samples: a point on the line midway
    /// between samples 4 m apart gets 2 m, not 0. Height counts as well.
    /// </summary>
    public float DistanceTo(Vector3 point) => Vector3.Distance(samples[Nearest(point)].Position, point);

    /// <summary>
    /// Binary search for the first sample beyond d, or Count when there is none. The result is at
    /// least 1 so that At can step back to the sample before it.
    /// </summary>
    private int UpperIndex(float d)
    {
        int lo = 0, hi = samples.Count;
        while (lo < hi)
        {
            var mid = (lo + hi) / 2;
            if (samples[mid].Distance <= d)
                lo = mid + 1;
            else
                hi = mid;
        }
        return Math.Max(lo, 1);
    }

    private static float AddStraight(List<TrackSample> list, Vector2 from, Vector2 to, float s, float step)
    {
        var length = Vector2.Distance(from, to);
        // Where two roundings meet there is no straight left, and dividing by its length would
        // give no usable direction.
        if (length < 1e-4f)
            return s;
        var dir = (to - from) / length;
        // Rounding up keeps the spacing at or below step: 22 m with a step of 5 becomes 5 pieces
        // of 4.4 m.
        var n = Math.Max(1, (int)MathF.Ceiling(length / step));
        for (var k = 0; k < n; k++)
            list.Add(Sample(from + dir * (length * k / n), dir, s + length * k / n, 0f));
        return s + length;
    }

    private static float AddArc(List<TrackSample> list, Fillet f, float s, float step)
    {
        // A sharp or dead-straight corner has no arc; its entry and exit practically coincide, so
        // the next straight carries on from there.
        if (f.Radius <= 0 || MathF.Abs(f.Turn) < 1e-5f)
            return s;
        var length = f.Radius * MathF.Abs(f.Turn);
        // The tighter of two limits wins. At radius 10 and step 5 the step allows 0.5 rad, so the
        // 4 degree cap applies and a 90 degree turn gets 23 pieces.
        var maxAngle = MathF.Min(step / f.Radius, MaxArcStepDegrees * MathF.PI / 180f);
        var n = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(f.Turn) / maxAngle));
        // The sign is opposite to Turn: a left turn of radius 20 has curvature -0.05.
        var curvature = -MathF.Sign(f.Turn) / f.Radius;
        for (var k = 0; k < n; k++)
        {
            var angle = f.Turn * k / n;
            var p = f.Centre + Rotate(f.Entry - f.Centre, angle);
            list.Add(Sample(p, Rotate(f.InDirection, angle), s + length * k / n, curvature));
        }
        return s + length;
    }

    /// <summary>
    /// The plane's second coordinate becomes world Z, and the road lies at height 0.
    /// </summary>
    private static TrackSample Sample(Vector2 p, Vector2 dir, float s, float curvature) =>
        new(new Vector3(p.X, 0, p.Y), Vector3.Normalize(new Vector3(dir.X, 0, dir.Y)), s, curvature);

    /// <summary>
    /// A positive angle turns the same way as a positive Turn, so AddArc can sweep left and right
    /// corners with one formula.
    /// </summary>
    private static Vector2 Rotate(Vector2 v, float angle)
    {
        var (sin, cos) = MathF.SinCos(angle);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }

    private static Fillet[] Fillets(IReadOnlyList<IReadOnlyList<float>> corners)
    {
        var n = corners.Count;
        var result = new Fillet[n];
        for (var i = 0; i < n; i++)
        {
            // Adding n before the remainder keeps the index from going negative: corner 0 of 4
            // looks back to corner 3.
            var prev = Point(corners[(i + n - 1) % n]);
            var here = Point(corners[i]);
            var next = Point(corners[(i + 1) % n]);
            result[i] = Fillet.At(prev, here, next, corners[i][2]);
        }
        return result;
    }

    private static Vector2 Point(IReadOnlyList<float> corner) => new(corner[0], corner[1]);

    /// <summary>One rounded corner: where its arc starts and ends, its centre and its signed turn (radians, + = left).</summary>
    private readonly record struct Fillet(Vector2 Corner, Vector2 Entry, Vector2 Exit, Vector2 Centre,
        Vector2 InDirection, float Radius, float Turn, float Cut)
    {
        /// <summary>
        /// Traced for (0,0), (100,0), (100,100) with radius 10: the turn is +90 degrees, the cut 10
        /// · tan 45° = 10, the entry (90,0), the exit (100,10) and the centre (90,10).
        /// </summary>
        public static Fillet At(Vector2 prev, Vector2 corner, Vector2 next, float radius)
        {
            var din = SafeNormal(corner - prev);
            var dout = SafeNormal(next - corner);
            var turn = MathF.Atan2(din.X * dout.Y - din.Y * dout.X, Vector2.Dot(din, dout));
            var cut = radius * MathF.Tan(MathF.Abs(turn) / 2f);
            var entry = corner - din * cut;
            var exit = corner + dout * cut;
            // Centre lies on the inside of the turn: left of the way in for a left turn.
            var left = new Vector2(-din.Y, din.X);
            var centre = entry + left * (MathF.Sign(turn) * radius);
            return new Fillet(corner, entry, exit, centre, din, radius, turn, cut);
        }

        private static Vector2 SafeNormal(Vector2 v) => v.LengthSquared() < 1e-12f ? Vector2.UnitY : Vector2.Normalize(v);
    }
}
