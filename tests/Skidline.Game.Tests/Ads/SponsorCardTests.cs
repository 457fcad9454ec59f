using Skidline.Game.Economy.Ads;

namespace Skidline.Game.Tests.Ads;

public class SponsorCardTests
{
    [Fact]
    public void ARewardedCardCoversTheResultsAndPaysTheTripleOnlyWhenItsCountdownEnds()
    {
        using var f = new AdsFixture(beforeLoad: rt => rt.Prefs.SetInt("TotalCoin", 3000));
        f.Hud.Hud.ShowRaceCompleted(2, 1000, 2000, 3000, 75);
        f.Tap("TRIPLE REWARD");
        Assert.True(f.Card.IsShowing);
        Assert.Equal(("SKIP", "REWARD IN 5"), (f.CardButton, f.CardText("Countdown")));
        f.StepSeconds(4.5f);
        Assert.Equal(3000, f.Coins);
        f.TapWhenShown("CLOSE");
        Assert.Equal(12000, f.Coins);
    }
}
