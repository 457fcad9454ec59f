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

    private static TuningPanelData? shipped;

    /// <summary>The panel that ships next to the program, read and checked on first use.</summary>
    public static TuningPanelData Shipped => shipped ??= Load(ContentLoader.ShippedDirectory);

    public static TuningPanelData Load(string directory)
    {
        var path = Path.Combine(directory, File);
        if (!System.IO.File.Exists(path))
            throw new ContentError(File, "(file)", "the file is missing");
        var data = ContentJson.Parse<TuningPanelData>(File, System.IO.File.ReadAllText(path));
        data.Check();
        return data;
    }

    private void Check()
    {
        Check(nameof(maxEngine), maxEngine);
        Check(nameof(maxBrake), maxBrake);
        Check(nameof(minRpm), minRpm);
        Check(nameof(maxRpm), maxRpm);
        Check(nameof(drift), drift);
        Check(nameof(accelaration), accelaration);
        Check(nameof(maxSpeed), maxSpeed);
        Check(nameof(wheelMode), wheelMode);
    }

    private static void Check(string field, SliderRange range)
    {
        if (!float.IsFinite(range.min) || !float.IsFinite(range.max) || range.min >= range.max)
            throw new ContentError(File, field, $"the range {range.min}..{range.max} is empty");
    }
}
