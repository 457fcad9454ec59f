using System.Text.Json.Serialization;

namespace Skidline.Game.Data.Runs;

/// <summary>The tutorial drive's prompts, in the order they are asked, and its finish panel.</summary>
public sealed class TutorialData
{
    public const string File = "runs/tutorial.json";

    /// <summary>Reach this speed (km/h).</summary>
    [JsonPropertyName("gas")] public TutorialPrompt Gas { get; init; } = new();

    /// <summary>Turn the car through this many degrees in all, moving.</summary>
    [JsonPropertyName("steer")] public TutorialPrompt Steer { get; init; } = new();

    /// <summary>Brake for this many seconds while faster than <see cref="BrakeMinimumSpeed"/>.</summary>
    [JsonPropertyName("brake")] public TutorialPrompt Brake { get; init; } = new();

    /// <summary>Boost for this many seconds.</summary>
    [JsonPropertyName("boost")] public TutorialPrompt Boost { get; init; } = new();

    /// <summary>Slide for this many seconds in all.</summary>
    [JsonPropertyName("drift")] public TutorialPrompt Drift { get; init; } = new();

    /// <summary>Cross the line this many times after the half-way point.</summary>
    [JsonPropertyName("lap")] public TutorialPrompt Lap { get; init; } = new();

    /// <summary>Braking counts only above this speed (km/h): braking at rest backs the car up.</summary>
    [JsonPropertyName("brakeMinimumSpeed")] public float BrakeMinimumSpeed { get; init; }

    [JsonPropertyName("finishTitle")] public string FinishTitle { get; init; } = "";
    [JsonPropertyName("finishText")] public string FinishText { get; init; } = "";

    /// <summary>The prompts in the order asked.</summary>
    [JsonIgnore] public TutorialPrompt[] Prompts => [Gas, Steer, Brake, Boost, Drift, Lap];

    public void Check(string file)
    {
        string[] names = ["gas", "steer", "brake", "boost", "drift", "lap"];
        var prompts = Prompts;
        for (var i = 0; i < prompts.Length; i++)
        {
            var p = prompts[i];
            if (!float.IsFinite(p.Target) || p.Target <= 0f)
                throw new ContentError(file, names[i] + ".target", $"{p.Target} is not a positive amount");
            if (p.Title.Length == 0 || p.Hint.Length == 0)
                throw new ContentError(file, names[i], "a prompt needs its title and its hint");
        }
        if (!float.IsFinite(BrakeMinimumSpeed) || BrakeMinimumSpeed < 0f)
            throw new ContentError(file, "brakeMinimumSpeed", $"{BrakeMinimumSpeed} is not a speed");
    }
}
