using System.Globalization;
using System.Text;

namespace Skidline.Game.Harness;

/// <summary>The one-object JSON summary a run writes when the program exits.</summary>
public sealed class RunReport
{
    public string Mode = "";
    public int Level;

    /// <summary>The championship and stage played, −1 outside championships; the championship recorded cleared at exit.</summary>
    public int Champ = -1;
    public int Stage = -1;
    public bool ChampCleared;

    /// <summary>The catalogue car driven, its paint option (−1 factory) and its four upgrade levels.</summary>
    public int Car;
    public int Paint = -1;
    public int[] Upgrades = new int[4];
    public bool Finished;

    /// <summary>The screen on top when the run ended (see <see cref="ScreenName"/>).</summary>
    public string Screen = "";
    public int Tier;
    public int CoinsBefore;
    public int CoinsAfter;
    public int ExpBefore;
    public int ExpAfter;
    public List<float> LapTimes = new(4);
    public int DriftScore;
    public int SurvivedSeconds;
    public int CopsWrecked;
    public int PowersDrawn;
    public int HealthTaken;

    /// <summary>A ghost lap drove beside the player in this time trial.</summary>
    public bool Ghost;
    public long Frames;
    public double GameSeconds;
    public double WallSeconds;
    public double FrameMsP50;
    public double FrameMsP99;
    public long AllocBytesPerFrame;

    /// <summary>Every byte allocated after the countdown, which the per-frame figure rounds down.</summary>
    public long AllocBytes;

    /// <summary>Compact JSON, keys in declaration order, every field present.</summary>
    public string ToJson()
    {
        var sb = new StringBuilder(320);
        sb.Append("{\"mode\":\"").Append(Mode).Append('"');
        Field(sb, "level", Level);
        Field(sb, "champ", Champ);
        Field(sb, "stage", Stage);
        sb.Append(",\"champ_cleared\":").Append(ChampCleared ? "true" : "false");
        Field(sb, "car", Car);
        Field(sb, "paint", Paint);
        sb.Append(",\"upgrades\":[");
        for (var i = 0; i < Upgrades.Length; i++)
            sb.Append(i > 0 ? "," : "").Append(Upgrades[i].ToString(CultureInfo.InvariantCulture));
        sb.Append(']');
        sb.Append(",\"finished\":").Append(Finished ? "true" : "false");
        sb.Append(",\"screen\":\"").Append(Screen).Append('"');
        Field(sb, "tier", Tier);
        Field(sb, "coins_before", CoinsBefore);
        Field(sb, "coins_after", CoinsAfter);
        Field(sb, "exp_before", ExpBefore);
        Field(sb, "exp_after", ExpAfter);
        sb.Append(",\"lap_times\":[");
        for (var i = 0; i < LapTimes.Count; i++)
        {
            if (i > 0)
                sb.Append(',');
            sb.Append(Number(LapTimes[i]));
        }
        sb.Append(']');
        Field(sb, "drift_score", DriftScore);
        Field(sb, "survived_seconds", SurvivedSeconds);
        Field(sb, "cops_wrecked", CopsWrecked);
        Field(sb, "powers_drawn", PowersDrawn);
        Field(sb, "health_taken", HealthTaken);
        sb.Append(",\"ghost\":").Append(Ghost ? "true" : "false");
        Field(sb, "frames", Frames);
        sb.Append(",\"game_seconds\":").Append(Number(GameSeconds));
        sb.Append(",\"wall_seconds\":").Append(Number(WallSeconds));
        sb.Append(",\"frame_ms_p50\":").Append(Number(FrameMsP50));
        sb.Append(",\"frame_ms_p99\":").Append(Number(FrameMsP99));
        Field(sb, "alloc_bytes_per_frame", AllocBytesPerFrame);
        Field(sb, "alloc_bytes", AllocBytes);
        return sb.Append('}').ToString();
    }

    private static void Field(StringBuilder sb, string name, long value) =>
        sb.Append(",\"").Append(name).Append("\":").Append(value.ToString(CultureInfo.InvariantCulture));

    // Always with a decimal point, as the report has always shown times ("210.0").
    private static string Number(double value) => value.ToString("0.0###", CultureInfo.InvariantCulture);
}
