/*
 * Places cops at chosen distances in a PoliceFixture, calls the spawner's PlaySiren by hand and
 * checks whether the siren's source is playing.
 */
using System.Numerics;

namespace Skidline.Game.Tests.Pursuit;

/// <summary>The one siren: on while the nearest cop's whole-metre distance is under 80, never with the sound off or during slow motion.</summary>
public class SirenTests
{
    /// <summary>
    /// The fraction is dropped before comparing: 79.9 counts as 79 and sounds, 80.2 counts as 80
    /// and is silent.
    /// </summary>
    [Theory]
    [InlineData(79.9f, true, true, true)]
    [InlineData(80.2f, true, true, false)]
    [InlineData(30f, false, true, false)]
    [InlineData(30f, true, false, false)]
    public void TheSirenFollowsTheNearestCop(float distance, bool soundOn, bool canPlay, bool playing)
    {
        using var f = new PoliceFixture();
        var player = f.Player.Transform.Position;
        f.HeldCop(player + new Vector3(0, 0, 300));
        var near = f.HeldCop(player + new Vector3(0, 0, 79));
        f.Spawner.PlaySiren();
        // The siren must be playing first, so that the silent cases prove it is stopped and not
        // merely never started.
        Assert.True(f.Spawner.SourceSiren.IsPlaying);

        near.Transform.Position = player + new Vector3(distance, 0, 0);
        f.Spawner.IsSoundOn = soundOn;
        f.Spawner.CanPlaySiren = canPlay;
        f.Spawner.PlaySiren();
        Assert.Equal(playing, f.Spawner.SourceSiren.IsPlaying);
        if (soundOn && canPlay)
            Assert.Equal((int)distance, f.Spawner.CurrentSirenDistance);
    }

    [Fact]
    public void WithNoCopInPlayTheSirenIsSilentAndTheDistanceReads1000()
    {
        using var f = new PoliceFixture();
        f.Spawner.Enabled = false;
        f.Spawner.PlaySiren();
        // With no cop to measure, the distance reads 1000, far outside the siren's range.
        Assert.Equal(1000, f.Spawner.CurrentSirenDistance);
        Assert.False(f.Spawner.SourceSiren.IsPlaying);
        Assert.NotNull(f.Spawner.SourceSiren.Clip);
    }
}
