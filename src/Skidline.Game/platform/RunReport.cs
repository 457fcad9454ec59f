/*
 * Builds a run's summary as one JSON object by hand, without a serializer. The public fields are
 * filled first, and ToJson then only reads them, so it can be called again. Whole numbers go
 * through Field and fractional ones through Number, both in the invariant culture, so the
 * machine's locale can't turn a decimal point into a comma.
 */
using System.Globalization;
using System.Text;

namespace Skidline.Game.Platform;

/// <summary>The one-object JSON summary a run writes when the program exits.</summary>
public sealed class RunReport
{
    public string mode = "";
    public int level;
    public bool finished;
    public int tier;
    public int coins_before;
    public int coins_after;
    public int exp_before;
    public int exp_after;
    public List<float> lap_times = new(4);
    public int drift_score;
    public int survived_seconds;
    public long frames;
    public double game_seconds;
    public double wall_seconds;
    public double frame_ms_p50;
    public double frame_ms_p99;
    public long alloc_bytes_per_frame;

    /// <summary>Every byte allocated after the countdown, which the per-frame figure rounds down.</summary>
    public long alloc_bytes;

    /// <summary>Compact JSON, keys in declaration order, every field present.</summary>
    public string ToJson()
    {
        var sb = new StringBuilder(320);
        // The first member has no leading comma, while Field and the later literals begin with
        // one, so this line must stay first.
        sb.Append("{\"mode\":\"").Append(mode).Append('"');
        Field(sb, "level", level);
        // JSON wants lowercase literals; bool.ToString would give "True".
        sb.Append(",\"finished\":").Append(finished ? "true" : "false");
        Field(sb, "tier", tier);
        Field(sb, "coins_before", coins_before);
        Field(sb, "coins_after", coins_after);
        Field(sb, "exp_before", exp_before);
        Field(sb, "exp_after", exp_after);
        sb.Append(",\"lap_times\":[");
        // An empty list gives [], and laps of 61.5 and 60.25 give [61.5,60.25].
        for (var i = 0; i < lap_times.Count; i++)
        {
            if (i > 0)
                sb.Append(',');
            sb.Append(Number(lap_times[i]));
        }
        sb.Append(']');
        Field(sb, "drift_score", drift_score);
        Field(sb, "survived_seconds", survived_seconds);
        Field(sb, "frames", frames);
        // Number keeps one to four decimals: 12 becomes 12.0 and 1.23456 becomes 1.2346.
        sb.Append(",\"game_seconds\":").Append(Number(game_seconds));
        sb.Append(",\"wall_seconds\":").Append(Number(wall_seconds));
        sb.Append(",\"frame_ms_p50\":").Append(Number(frame_ms_p50));
        sb.Append(",\"frame_ms_p99\":").Append(Number(frame_ms_p99));
        Field(sb, "alloc_bytes_per_frame", alloc_bytes_per_frame);
        Field(sb, "alloc_bytes", alloc_bytes);
        return sb.Append('}').ToString();
    }

    /// <summary>
    /// An int argument widens to long, so one helper serves both types.
    /// </summary>
    private static void Field(StringBuilder sb, string name, long value) =>
        sb.Append(",\"").Append(name).Append("\":").Append(value.ToString(CultureInfo.InvariantCulture));

    // Always with a decimal point, as the report has always shown times ("210.0").
    private static string Number(double value) => value.ToString("0.0###", CultureInfo.InvariantCulture);
}
