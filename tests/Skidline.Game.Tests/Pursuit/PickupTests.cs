/*
 * Exercises the health pickups and the coin through their spawners, calling the taken methods
 * directly instead of driving a car into them. Health pickups are a fixed pool sharing a list of
 * places: a taken one is hidden, frees its place and returns after a random delay. The coin
 * returns within a quarter second and carries the arrow's target with it. The taken methods return
 * true only when the take pays, and the tests use that to tell a real take from a repeated or late
 * one.
 */
using System.Numerics;

using Skidline.Engine;

namespace Skidline.Game.Tests.Pursuit;

/// <summary>Health pickups and the coin as the car takes them: places, delays, and what is paid.</summary>
public class PickupTests
{
    /// <summary>
    /// Counts what is really shown, so it can be held against the spawner's own CurrentHealth and
    /// expose a drift between the two.
    /// </summary>
    private static int Active(PursuitHudFixture f)
    {
        var n = 0;
        foreach (var p in f.Health.AllHealth)
            n += p.ActiveSelf ? 1 : 0;
        return n;
    }

    /// <summary>
    /// The number placed is the smaller of the two: 3 places and 2 pickups show 2, 2 places and 3
    /// pickups show 2, no places show none.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 2)]
    [InlineData(2, 3, 2)]
    [InlineData(0, 2, 0)]
    public void OnlyAsManyPickupsAsThereArePlacesAreShownAndCounted(int places, int maxHealth, int placed)
    {
        using var f = new PursuitHudFixture(pickupPlaces: places, maxHealth: maxHealth);
        // The pool has its full size even when there are fewer places; the surplus stays hidden.
        Assert.Equal(maxHealth, f.Health.AllHealth.Count);
        Assert.Equal(placed, f.Health.CurrentHealth);
        Assert.Equal(placed, Active(f));
        // A minute of ticks with every place taken (or none at all) places nothing more.
        f.Host.StepSeconds(60);
        Assert.Equal(placed, f.Health.CurrentHealth);
        Assert.Equal(placed, Active(f));
        foreach (var p in f.Health.AllHealth)
            if (p.ActiveSelf)
                Assert.Contains(p.Transform.Parent!, f.PickupPlaces);
    }

    /// <summary>
    /// The delay is random, so several seeds are tried, each giving a repeatable draw.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void ATakenPickupComesBackAfterTenAndAHalfToNineteenAndAHalfSecondsAtAFreePlace(int seed)
    {
        using var f = new PursuitHudFixture(pickupPlaces: 3, maxHealth: 2, seed: seed);
        var taken = f.Health.AllHealth[0];
        // Read before the pickup is taken, so the return can be timed against this very draw.
        var drawn = f.Health.NextSpawnTime;
        Assert.True(f.Health.OnHealthTaken(taken));
        Assert.Equal(1, f.Health.CurrentHealth);
        // RunUntil gives frames, hence the division by 60; the limit of 25 s lies beyond the
        // longest delay.
        var seconds = f.Host.RunUntil(() => f.Health.CurrentHealth == 2, 60 * 25, "the pickup's return") / 60f;
        Assert.InRange(seconds, 10.5f - 0.5f, 19.5f + 0.1f);
        // Counted in half-second ticks, strictly past the drawn delay; the first tick may come early.
        Assert.InRange(seconds, drawn, drawn + 0.55f);
        Assert.True(taken.ActiveSelf);
        Assert.Contains(taken.Transform.Parent!, f.PickupPlaces);
        Assert.Equal(taken.Transform.Parent!.Position, taken.Transform.Position);
    }

    [Fact]
    public void AThirdPickupWaitsForAPlaceAndThenForItsDelay()
    {
        using var f = new PursuitHudFixture(pickupPlaces: 2, maxHealth: 3);
        // Outlasts the longest delay, so a timer that kept running with no free place would put a
        // pickup back at once below.
        f.Host.StepSeconds(30);
        var waiting = f.Health.AllHealth[2];
        Assert.False(waiting.ActiveSelf);
        var taken = f.Health.AllHealth[0];
        Assert.True(f.Health.OnHealthTaken(taken));
        var seconds = f.Host.RunUntil(() => f.Health.CurrentHealth == 2, 60 * 25, "a pickup on the freed place") / 60f;
        // Not at once onto the place just emptied: the delay runs first.
        Assert.True(seconds >= 10f, seconds.ToString());
        // The pool's first hidden pickup goes back; the third keeps waiting for a place.
        Assert.True(taken.ActiveSelf);
        Assert.False(waiting.ActiveSelf);
    }

    [Fact]
    public void APickupTakenTwiceInOneStepPaysOnceAndFreesItsPlaceOnce()
    {
        using var f = new PursuitHudFixture(pickupPlaces: 3, maxHealth: 2);
        var pickup = f.Health.AllHealth[0];
        Assert.True(f.Health.OnHealthTaken(pickup));
        // The second take finds the pickup already hidden, so it returns false and the count stays
        // at 1 instead of dropping to 0.
        Assert.False(f.Health.OnHealthTaken(pickup));
        Assert.Equal(1, f.Health.CurrentHealth);
        // The third place was free already; the taken pickup's place joins it once.
        Assert.False(f.Health.OnHealthTaken(f.Runtime.CreateObject("Not a pickup")));
        f.Host.RunUntil(() => f.Health.CurrentHealth == 2, 60 * 25, "the pickup's return");
        // Gives a place freed twice time to push the count past 2.
        f.Host.StepSeconds(30);
        Assert.Equal(2, f.Health.CurrentHealth);
    }

    [Fact]
    public void TheCoinIsPlacedWithinAQuarterSecondAndAgainWithinAQuarterSecondOfBeingTaken()
    {
        using var f = new PursuitHudFixture(coinPlaces: 2);
        // A little over the quarter second, so the spawner's tick has surely passed.
        f.Host.StepSeconds(0.3f);
        Assert.True(f.Coins.Coin.ActiveSelf);
        Assert.Same(f.Coins.Coin.Transform, f.Arrow.Target);
        Assert.True(f.Coins.OnCoinTaken());
        Assert.False(f.Coins.OnCoinTaken());
        Assert.False(f.Coins.Coin.ActiveSelf);
        // The arrow must let go of the hidden coin, or it would go on pointing at an empty spot.
        Assert.Null(f.Arrow.Target);
        Assert.False(f.Arrow.ArrowImage.Enabled);
        f.Host.StepSeconds(0.3f);
        Assert.True(f.Coins.Coin.ActiveSelf);
        Assert.Equal(f.Coins.Coin.Transform.Position, f.Arrow.TargetPosition);
    }

    [Fact]
    public void AfterTheWreckPickupsAndTheCoinNoLongerPay()
    {
        using var f = new PursuitHudFixture();
        // Lets the coin appear first, so that the refusal below comes from the game being over and
        // not from a missing coin.
        f.Host.StepSeconds(0.3f);
        var pickup = f.Health.AllHealth[0];
        f.GameOver.ShowGameOver(20);
        Assert.False(f.Health.OnHealthTaken(pickup));
        Assert.False(f.Coins.OnCoinTaken());
        Assert.False(f.Coins.Coin.ActiveSelf);
        // Several quarter seconds pass, enough for the coin to come back if the spawner were still
        // placing it.
        f.Host.StepSeconds(1);
        Assert.False(f.Coins.Coin.ActiveSelf);
        Assert.False(f.Arrow.ArrowImage.Enabled);
    }
}
