using Skidline.Game.Harness;
using Skidline.Game.Pursuit.Car;

namespace Skidline.Game.Tests.Pursuit;

/// <summary>The unattended run's log of each drawn power: its name when the label shows and when it wears off.</summary>
public sealed class PursuitPowerLogTests : IDisposable
{
    private readonly PursuitFixture game = new();

    public void Dispose() => game.Dispose();

    private void StepLogged(PursuitPowerLog log, float seconds)
    {
        for (var t = 0f; t < seconds; t += game.Host.FrameTime)
        {
            game.Step();
            log.Step(game.Run.Powers!, game.Car);
        }
    }

    [Fact]
    public void EachDrawIsLoggedOnceWithItsPowerAndATimedPowerAlsoWhenItEnds()
    {
        var log = new PursuitPowerLog(game.Runtime.Log);
        game.Park();
        game.Car.AddScore(1000);
        StepLogged(log, PowerSpawner.QuestionMarkSeconds + PowerSpawner.LabelSeconds + 1f);
        var power = game.Run.Powers!.NewPower;
        Assert.Equal(1, game.Runtime.Log.Count("Autopilot power "));
        Assert.True(game.Runtime.Log.Contains($"Autopilot power {power} drawn at "), string.Join('\n', game.Runtime.Log.Lines));
        Assert.Contains("health 5 / 5", game.Runtime.Log.Lines[^1]);

        // Every timed power is over well within this; drones never take the power slot.
        StepLogged(log, 30f);
        Assert.Equal(Power.None, game.Car.CurrentPower);
        var ends = power is Power.Shield or Power.Boost or Power.SlowMotion or Power.Mines ? 1 : 0;
        Assert.Equal(ends, game.Runtime.Log.Count($"Autopilot power {power} ended at "));
    }
}
