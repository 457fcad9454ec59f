using Skidline.Engine.UI;

namespace Skidline.Game.Vehicle;

/// <summary>The tuning panel's eight sliders, each with the text that shows its value.</summary>
public sealed record TuningSliders
{
    public required TuningSlider Drift { get; init; }
    public required TuningSlider Acceleration { get; init; }
    public required TuningSlider MaxSpeed { get; init; }
    public required TuningSlider WheelMode { get; init; }
    public required TuningSlider MaxEngine { get; init; }
    public required TuningSlider MaxBrake { get; init; }
    public required TuningSlider MinRpm { get; init; }
    public required TuningSlider MaxRpm { get; init; }
}

/// <summary>One tuning slider and its value text.</summary>
public sealed record TuningSlider(Slider Slider, Text Text);
