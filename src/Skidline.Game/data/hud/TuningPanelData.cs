namespace Skidline.Game.Data;

/// <summary>The ranges of the car tuning panel's eight sliders; every value set on a slider is clamped to its range.</summary>
public sealed class TuningPanelData
{
    public const string File = "hud/tuning-panel.json";

    public SliderRange maxEngine = new();
    public SliderRange maxBrake = new();
    public SliderRange minRpm = new();
    public SliderRange maxRpm = new();
    public SliderRange drift = new();
    public SliderRange accelaration = new();
    public SliderRange maxSpeed = new();
    public SliderRange wheelMode = new();

    /// <summary>Every range must hold values: a minimum below its maximum.</summary>
    public void Check(string file)
    {
        Check(file, nameof(maxEngine), maxEngine);
        Check(file, nameof(maxBrake), maxBrake);
        Check(file, nameof(minRpm), minRpm);
        Check(file, nameof(maxRpm), maxRpm);
        Check(file, nameof(drift), drift);
        Check(file, nameof(accelaration), accelaration);
        Check(file, nameof(maxSpeed), maxSpeed);
        Check(file, nameof(wheelMode), wheelMode);
    }

    private static void Check(string file, string field, SliderRange range)
    {
        if (!float.IsFinite(range.min) || !float.IsFinite(range.max) || range.min >= range.max)
            throw new ContentError(file, field, $"the range {range.min}..{range.max} is empty");
    }
}
