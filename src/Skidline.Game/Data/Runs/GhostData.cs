using System.Text.Json.Serialization;

using Skidline.Engine.Render;

namespace Skidline.Game.Data.Runs;

/// <summary>How the time trial's ghost lap is recorded and how the see-through car looks.</summary>
public sealed class GhostData
{
    public const string File = "runs/ghost.json";

    /// <summary>Seconds of lap time between two recorded poses of the car.</summary>
    [JsonPropertyName("sampleSeconds")] public float SampleSeconds { get; init; }

    /// <summary>A lap longer than this is not kept as a ghost (the recording buffer is sized by it).</summary>
    [JsonPropertyName("longestLapSeconds")] public float LongestLapSeconds { get; init; }

    /// <summary>The ghost's body colour, its alpha how much of it shows.</summary>
    [JsonPropertyName("bodyColor")] public Color32 BodyColor { get; init; }

    /// <summary>The colour of the ghost's windows and wheels.</summary>
    [JsonPropertyName("trimColor")] public Color32 TrimColor { get; init; }

    public void Check(string file)
    {
        if (!float.IsFinite(SampleSeconds) || SampleSeconds <= 0f || SampleSeconds > 1f)
            throw new ContentError(file, "sampleSeconds", $"{SampleSeconds} is not between 0 and 1 second");
        if (!float.IsFinite(LongestLapSeconds) || LongestLapSeconds < 10f * SampleSeconds || LongestLapSeconds > 3600f)
            throw new ContentError(file, "longestLapSeconds", $"{LongestLapSeconds} is not between ten samples and an hour");
        if (BodyColor.A == 0 || BodyColor.A == 255)
            throw new ContentError(file, "bodyColor", "a ghost must be see-through: its alpha lies between 1 and 254");
    }
}
