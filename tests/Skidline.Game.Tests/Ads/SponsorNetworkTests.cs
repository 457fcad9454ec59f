/*
 * Tests the sponsor network alone, with no card or host: requests go in through Load and Show, and
 * answers come back through the callback on the network's worker thread. The tests read the
 * collected answers right after each call without waiting, which relies on lockstep being on.
 */
using Skidline.Game.Economy.Ads;

namespace Skidline.Game.Tests.Ads;

public class SponsorNetworkTests
{
    /// <summary>
    /// Showing without a loaded card fails even in Ok mode, so Loaded has to come before Opening.
    /// </summary>
    public static TheoryData<AdsMode, bool, AdEventKind[]> Answers => new()
    {
        // Mode, load before showing, the answers to: load (when asked), show.
        { AdsMode.Ok, true, [AdEventKind.Loaded, AdEventKind.Opening] },
        { AdsMode.Ok, false, [AdEventKind.FailedToShow] },
        { AdsMode.None, true, [AdEventKind.FailedToLoad, AdEventKind.FailedToShow] },
        { AdsMode.Fail, true, [AdEventKind.Loaded, AdEventKind.FailedToShow] },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void TheNetworkAnswersEveryRequestOnItsOwnThread(AdsMode mode, bool load, AdEventKind[] expected)
    {
        var answers = new List<(AdEvent Answer, int Thread)>();
        using var network = new SponsorNetwork(mode, lockstep: true, e => answers.Add((e, Environment.CurrentManagedThreadId)));
        if (load)
            network.Load(AdFormat.Rewarded);
        network.Show(AdFormat.Rewarded);
        Assert.Equal(expected, answers.Select(a => a.Answer.Kind));
        Assert.All(answers, a => Assert.Equal(network.WorkerThreadId, a.Thread));
        Assert.NotEqual(Environment.CurrentManagedThreadId, network.WorkerThreadId);
        Assert.True(network.IsIdle);
    }

    [Fact]
    public void ACardIsShownOnceAndEachShowingIsANewView()
    {
        var answers = new List<AdEvent>();
        using var network = new SponsorNetwork(AdsMode.Ok, lockstep: true, answers.Add);
        network.Load(AdFormat.Interstitial);
        network.Show(AdFormat.Interstitial);
        // The first showing used up the loaded card, so this one fails until Load is called again.
        network.Show(AdFormat.Interstitial);
        network.Load(AdFormat.Interstitial);
        network.Show(AdFormat.Interstitial);
        Assert.Equal(new[] { AdEventKind.Loaded, AdEventKind.Opening, AdEventKind.FailedToShow, AdEventKind.Loaded, AdEventKind.Opening },
            answers.Select(a => a.Kind));
        // Views are numbered by openings. The failed showing in between takes no number, so the
        // second opening is 2 and not 3.
        Assert.Equal(new[] { 1, 2 }, answers.Where(a => a.Kind == AdEventKind.Opening).Select(a => a.View));
    }
}
