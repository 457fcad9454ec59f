using System.Text.Json.Serialization;

namespace Skidline.Game.Data.Ads;

/// <summary>The sponsor card's settings: the network's identifiers, how long a card runs, and its texts.</summary>
public sealed class AdsData
{
    public const string File = "ads.json";

    [JsonPropertyName("gameId")] public string GameId { get; init; } = "";
    [JsonPropertyName("interstitialUnitId")] public string InterstitialUnitId { get; init; } = "";
    [JsonPropertyName("rewardedUnitId")] public string RewardedUnitId { get; init; } = "";
    [JsonPropertyName("bannerUnitId")] public string BannerUnitId { get; init; } = "";

    /// <summary>Devices whose requests the network marks as tests.</summary>
    [JsonPropertyName("testDeviceIds")] public IReadOnlyList<string> TestDeviceIds { get; init; } = [];

    /// <summary>The one keyword every request carries.</summary>
    [JsonPropertyName("keyword")] public string Keyword { get; init; } = "";

    /// <summary>Seconds a rewarded card counts down before it pays.</summary>
    [JsonPropertyName("rewardedSeconds")] public float RewardedSeconds { get; init; }

    /// <summary>Seconds an interstitial card stays before it closes by itself.</summary>
    [JsonPropertyName("interstitialSeconds")] public float InterstitialSeconds { get; init; }

    /// <summary>Seconds after an interstitial closes before another is shown.</summary>
    [JsonPropertyName("interstitialGapSeconds")] public float InterstitialGapSeconds { get; init; }

    /// <summary>Seconds before a card that failed to load is asked for again.</summary>
    [JsonPropertyName("retrySeconds")] public float RetrySeconds { get; init; }

    /// <summary>The line under a car's name on its card.</summary>
    [JsonPropertyName("carLine")] public string CarLine { get; init; } = "";

    /// <summary>The line under a track's name on its card.</summary>
    [JsonPropertyName("trackLine")] public string TrackLine { get; init; } = "";

    [JsonPropertyName("noVideoNotice")] public string NoVideoNotice { get; init; } = "";
    [JsonPropertyName("failedNotice")] public string FailedNotice { get; init; } = "";

    public void Check(string file)
    {
        var check = new FieldCheck(file);
        foreach (var (value, field) in new[]
                 {
                     (GameId, "gameId"), (InterstitialUnitId, "interstitialUnitId"), (RewardedUnitId, "rewardedUnitId"),
                     (BannerUnitId, "bannerUnitId"), (Keyword, "keyword"), (CarLine, "carLine"), (TrackLine, "trackLine"),
                     (NoVideoNotice, "noVideoNotice"), (FailedNotice, "failedNotice"),
                 })
            check.That(value.Trim().Length > 0, field, "must not be empty");
        check.That(RewardedSeconds is > 0 and <= 60, "rewardedSeconds", "must be above 0 and at most 60");
        check.That(InterstitialSeconds is > 0 and <= 60, "interstitialSeconds", "must be above 0 and at most 60");
        check.That(RetrySeconds is >= 1 and <= 3600, "retrySeconds", "must be from 1 to 3600");
        check.That(InterstitialGapSeconds is >= 0 and <= 3600 && float.IsFinite(InterstitialGapSeconds), "interstitialGapSeconds",
            "must be from 0 to 3600");
    }
}
