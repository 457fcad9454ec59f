using System.Text.Json.Serialization;

namespace Skidline.Game.Data.Menu;

/// <summary>The menu's authored values: the experience thresholds of the ten player levels, the store page and how long notices stay up.</summary>
public sealed class MenuData
{
    /// <summary>Entry i is the total experience at which level index i is left for the next; strictly increasing.</summary>
    [JsonPropertyName("experienceThresholds")] public IReadOnlyList<int> ExperienceThresholds { get; init; } = [];

    /// <summary>The page the rate-us prompt opens: an absolute https address, and the only one it ever opens.</summary>
    [JsonPropertyName("storePageAddress")] public string StorePageAddress { get; init; } = "";

    /// <summary>Seconds a notice over the screen stays up (a screenshot taken, progress not saved).</summary>
    [JsonPropertyName("noticeSeconds")] public float NoticeSeconds { get; init; }

    /// <summary>The swing of a main-screen button with something to collect.</summary>
    [JsonPropertyName("attentionWobble")] public AttentionWobble AttentionWobble { get; init; } = new();

    /// <summary>The breathing of the championship to race next.</summary>
    [JsonPropertyName("seriesHighlight")] public SeriesHighlight SeriesHighlight { get; init; } = new();
}
