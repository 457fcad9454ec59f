/*
 * Holds the slider ranges read from the tuning panel's content file and rejects any that is
 * unusable. ContentLoader calls the public Check straight after reading, and it passes each range
 * to the private overload, which throws at the first bad one.
 */
using System.Text.Json.Serialization;

namespace Skidline.Game.Data.Hud;

/// <summary>The ranges of the car tuning panel's eight sliders; every value set on a slider is clamped to its range.</summary>
public sealed class TuningPanelData
{
    public const string File = "hud/tuning-panel.json";

    /// <summary>
    /// ContentJson requires these fields in the file, so the default range of 0 to 1 serves only
    /// objects created in code.
    /// </summary>
    [JsonPropertyName("maxEngine")] public SliderRange MaxEngine { get; init; } = new();
    [JsonPropertyName("maxBrake")] public SliderRange MaxBrake { get; init; } = new();
    [JsonPropertyName("minRpm")] public SliderRange MinRpm { get; init; } = new();
    [JsonPropertyName("maxRpm")] public SliderRange MaxRpm { get; init; } = new();
    [JsonPropertyName("drift")] public SliderRange Drift { get; init; } = new();
    [JsonPropertyName("accelaration")] public SliderRange Acceleration { get; init; } = new();
    [JsonPropertyName("maxSpeed")] public SliderRange MaxSpeed { get; init; } = new();
    [JsonPropertyName("wheelMode")] public SliderRange WheelMode { get; init; } = new();

    /// <summary>Every range must hold values: a minimum below its maximum.</summary>
    public void Check(string file)
    {
        // The names repeat the JSON property names, spelling included, so an error points at the
        // authored field. A new slider needs a line here too.
        Check(file, "maxEngine", MaxEngine);
        Check(file, "maxBrake", MaxBrake);
        Check(file, "minRpm", MinRpm);
        Check(file, "maxRpm", MaxRpm);
        Check(file, "drift", Drift);
        Check(file, "accelaration", Acceleration);
        Check(file, "maxSpeed", MaxSpeed);
        Check(file, "wheelMode", WheelMode);
    }

    private static void Check(string file, string field, SliderRange range)
    {
        // NaN makes the last comparison false, so finiteness is tested separately. Equal ends fail
        // as well: 5..5 is rejected, 0..1 passes.
        if (!float.IsFinite(range.Min) || !float.IsFinite(range.Max) || range.Min >= range.Max)
            throw new ContentError(file, field, $"the range {range.Min}..{range.Max} is empty");
    }
}
