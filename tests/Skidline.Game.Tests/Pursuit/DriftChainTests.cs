using Skidline.Game.Pursuit.Car;

namespace Skidline.Game.Tests.Pursuit;

/// <summary>Drift chains: banked two seconds after the car stops drifting, paid only past one second.</summary>
public sealed class DriftChainTests
{
    private const float Frame = 1f / 60f;

    // Each step is (seconds, drifting); the chain is driven at 80 km/h with 50 points a second.
    [Theory]
    [InlineData(new[] { 1.0f, 1, 2.1f, 0 }, 0)]
    [InlineData(new[] { 1.5f, 1, 2.1f, 0 }, 75)]
    [InlineData(new[] { 0.8f, 1, 1.5f, 0, 0.8f, 1, 2.1f, 0 }, 80)]
    [InlineData(new[] { 1.5f, 1, 1.9f, 0 }, 0)]
    public void AChainIsBankedAfterTwoSecondsOfGrip(float[] steps, int banked)
    {
        var chain = new DriftChain();
        var total = 0;
        for (var i = 0; i < steps.Length; i += 2)
            for (var t = 0; t < (int)MathF.Round(steps[i] / Frame); t++)
                total += chain.Step(Frame, steps[i + 1] > 0, 80f, 50);
        Assert.Equal(banked, total);
    }

    [Fact]
    public void SlidingBelowFiftyKilometresAnHourIsNoDrift()
    {
        var chain = new DriftChain();
        for (var t = 0; t < 120; t++)
            chain.Step(Frame, true, 50f, 50);
        Assert.Equal(0f, chain.DriftTime);
    }
}
