/*
 * Drives the audio service in a headless runtime and checks it through its sources' playing state
 * and through a recording backend that counts clip starts. The constructor builds the host,
 * Install puts in the game, the backend and a bare menu scene, and Start writes the music
 * preference, loads that menu and then sets the sound flag. Sound looks the service up afresh on
 * each use and finds none until the menu has loaded.
 */
using Skidline.Engine.Audio;
using Skidline.Engine.Hosting;
using Skidline.Engine;
using Skidline.Game.Frontend;
using Skidline.Game.Scenes;

using Skidline.Game.Tests.Hud;

namespace Skidline.Game.Tests.Audio;

public class SoundManagerTests : IDisposable
{
    private readonly HeadlessHost host;
    private readonly RecordingAudioBackend heard = new();

    public SoundManagerTests()
    {
        host = new HeadlessHost(rt => Install(rt, heard));
    }

    // A menu that holds only what the real one asks of the audio service.
    private static void Install(Runtime runtime, RecordingAudioBackend backend)
    {
        GameInstaller.Install(runtime, HudFixture.SharedContent.Value);
        // The backend goes in before the menu is loaded, so the first music start is already
        // counted.
        AudioSystem.Of(runtime).Backend = backend;
        runtime.Scenes.Register(BuildIndex.Menu, "Menu", rt => SoundManagerBuilder.Ensure(rt));
    }

    private SoundManager Sound => SoundManager.Find(host.Runtime)!;

    public void Dispose() => host.Dispose();

    private SoundManager Start(bool music, bool sound)
    {
        // The preference is written before the load because the music starts with the menu; the
        // sound flag has to wait until the service exists.
        host.Runtime.Prefs.SetInt("isMusicOn", music ? 1 : 0);
        host.Load(BuildIndex.Menu);
        Sound.IsSoundOn = sound;
        return Sound;
    }

    [Fact]
    public void TheTwoMusicsExcludeEachOtherAndStoppingIgnoresTheMusicFlag()
    {
        var s = Start(music: true, sound: false);
        Assert.True(s.BgSource.IsPlaying);
        s.PlayPlayArea(true);
        Assert.True(s.PlayAreaSource.IsPlaying);
        Assert.False(s.BgSource.IsPlaying);
        Assert.Contains(s.PlayAreaSource.Clip, s.PlayAreasClip);

        // With the flag off, asking for one music still stops the other but starts nothing. The
        // steps after this check the same in the other direction.
        s.IsMusicOn = false;
        s.PlayBg(true);
        Assert.False(s.PlayAreaSource.IsPlaying);
        Assert.False(s.BgSource.IsPlaying);
        s.IsMusicOn = true;
        s.PlayBg(true);
        s.IsMusicOn = false;
        s.PlayPlayArea(true);
        Assert.False(s.BgSource.IsPlaying);
        Assert.False(s.PlayAreaSource.IsPlaying);
    }

    [Fact]
    public void DestructionSoundsNeverOverlapThemselvesButClicksDo()
    {
        var s = Start(music: false, sound: true);
        s.PlayCarDestroyed();
        s.PlayCarDestroyed();
        s.PlayObstaclesDestroyed();
        s.PlayObstaclesDestroyed();
        Assert.Equal(1, heard.CountStarts("explosion"));
        Assert.Equal(1, heard.CountStarts("crash"));
        // A new explosion is accepted once the first one's source has fallen silent, so the host
        // runs until then.
        host.RunUntil(() => !s.EnemyCarDestroySource.IsPlaying, 600, "the explosion to end");
        s.PlayCarDestroyed();
        Assert.Equal(2, heard.CountStarts("explosion"));

        s.PlayButtonClick();
        s.PlayButtonClick();
        // CountSounding looks at clips playing at the same moment, so two of them prove that the
        // clicks overlap.
        Assert.Equal(2, heard.CountSounding("click"));
    }

    [Fact]
    public void SlowMotionEndPlaysOncePerSlowMotion()
    {
        var s = Start(music: false, sound: true);
        s.PlaySlowMoStart();
        s.PlaySlowMoEnd();
        // No slow motion has started since the last end, so this call must neither play nor log.
        s.PlaySlowMoEnd();
        Assert.Equal(1, heard.CountStarts("slowmo_end"));
        Assert.Single(host.Log, l => l == "slowmo end");
        s.PlaySlowMoStart();
        s.PlaySlowMoEnd();
        Assert.Equal(2, heard.CountStarts("slowmo_end"));
    }

    [Fact]
    public void EffectsAreSilentUntilTheMenuAppliesTheSettings()
    {
        // The stored preference alone must not let effects through. Start is not used here because
        // it would set IsSoundOn.
        host.Runtime.Prefs.SetInt("isSoundOn", 1);
        host.Load(BuildIndex.Menu);
        Sound.PlayButtonClick();
        Sound.PlayStartRace();
        Sound.PlayNitroStart();
        Assert.Equal(0, heard.CountStarts("click") + heard.CountStarts("race_start") + heard.CountStarts("nitro"));
    }

    [Fact]
    public void NitroEndAlwaysStopsTheBoostSoundAndPlaysItsClipWhenSoundIsOn()
    {
        var s = Start(music: false, sound: true);
        s.PlayNitroStart();
        Assert.True(s.NitroStartSource.IsPlaying);
        // Turning sound off in the middle of a boost must not leave the boost sound running,
        // though the end clip then stays unplayed.
        s.IsSoundOn = false;
        s.PlayNitroEnd();
        Assert.False(s.NitroStartSource.IsPlaying);
        Assert.Equal(0, heard.CountStarts("nitro_end"));
        s.IsSoundOn = true;
        s.PlayNitroEnd();
        Assert.Equal(1, heard.CountStarts("nitro_end"));
    }

    [Fact]
    public void EachRuntimeHasItsOwnServiceAndOneWithoutAMenuHasNone()
    {
        var first = Start(music: true, sound: false);
        // The second host gets a backend of its own, so its music does not add to the count in
        // heard.
        using var other = new HeadlessHost(rt => Install(rt, new RecordingAudioBackend()));
        Assert.Null(SoundManager.Find(other.Runtime));
        other.Load(BuildIndex.Menu);
        var second = SoundManager.Find(other.Runtime);
        Assert.NotNull(second);
        Assert.NotSame(first, second);
        Assert.Same(first, SoundManager.Find(host.Runtime));
        host.Load(HudFixture.TrackIndex);
        Assert.Same(first, SoundManager.Find(host.Runtime));
        Assert.True(first.BgSource.IsPlaying);
        // Still one start after the track has loaded: the music played on through the scene change
        // instead of starting again.
        Assert.Equal(1, heard.CountStarts("music_drive"));
    }
}
