using System.Text.Json.Serialization;

namespace Skidline.Game.Data.Menu;

/// <summary>The breathing of the frame round the championship to race next.</summary>
public sealed class SeriesHighlight
{
    /// <summary>The faintest the frame gets, as a share of its full opacity (0 to 1).</summary>
    [JsonPropertyName("lowestAlpha")] public float LowestAlpha { get; init; }

    /// <summary>How fast it breathes, in radians of its wave per second.</summary>
    [JsonPropertyName("radiansPerSecond")] public float RadiansPerSecond { get; init; }
}
