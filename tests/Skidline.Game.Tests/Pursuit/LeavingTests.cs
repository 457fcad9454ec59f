/*
 * Starts a power, reloads the map as a restart does, and checks what the old scene left behind in
 * the sound service and the clock. The service is looked up again on each use.
 */
using Skidline.Game.Frontend;
using Skidline.Game.Pursuit.Car;

namespace Skidline.Game.Tests.Pursuit;

/// <summary>Leaving a pursuit while a power burns: the sound service outlives the scene, so nothing of the power may stay in it.</summary>
public sealed class LeavingTests : IDisposable
{
    private readonly PursuitFixture game = new(sound: true);

    public void Dispose() => game.Dispose();

    private SoundManager Sound => SoundManager.Find(game.Runtime)!;

    [Theory]
    [InlineData(Power.Boost, false)]
    [InlineData(Power.SlowMotion, true)]
    [InlineData(Power.Mines, true)]
    public void RestartingDuringAPowerStopsTheNitroLoopPlaysTheMusicOnAndResetsTheClock(Power power, bool fromPause)
    {
        Sound.PlayPlayArea(true);
        game.Car.Powers.ShowPower(power);
        game.Step();
        // Confirms the starting state, or the checks after the reload would prove nothing: boost
        // runs the nitro loop, slow motion silences the music, mines do neither.
        Assert.Equal(power == Power.Boost, Sound.NitroStartSource.IsPlaying);
        Assert.Equal(power != Power.SlowMotion, Sound.PlayAreaSource.IsPlaying);
        game.Car.Powers.SetPaused(fromPause);

        game.Host.Load(PursuitFixture.MapIndex);
        game.Host.Step();
        Assert.False(Sound.NitroStartSource.IsPlaying);
        Assert.True(Sound.PlayAreaSource.IsPlaying);
        // Scale and fixed step are both checked, since either could carry over into the new run.
        Assert.Equal(1f, game.Time.TimeScale);
        Assert.Equal(0.02f, game.Time.FixedDeltaTime);
    }
}
