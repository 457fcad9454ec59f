/*
 * Tests the sound service on a headless host whose backend records each clip that starts. The
 * service is reached through a static instance that outlives a host, so it is cleared before and
 * after each test. Most tests go through Start, which loads the menu scene with the wanted music
 * and sound flags.
 */
using Skidline.Engine;
using Skidline.Engine.Audio;
using Skidline.Engine.Hosting;
using Skidline.Game.Frontend;
using Skidline.Game.Scenes;

namespace Skidline.Game.Tests.Hud;

public class SoundManagerTests : IDisposable
{
    private readonly HeadlessHost host;
    private readonly RecordingAudioBackend heard = new();

    public SoundManagerTests()
    {
        // A service left from an earlier test would otherwise still be the instance when the menu
        // is built.
        SoundManager.instance = null;
        host = new HeadlessHost(rt =>
        {
            GameInstaller.Install(rt, HudFixture.SharedContent.Value);
            AudioSystem.Of(rt).Backend = heard;
            // The menu scene here holds just what the builder makes, without the menu's own
            // screens.
            rt.Scenes.Register(BuildIndex.Menu, "Menu", SoundManagerBuilder.Build);
        });
    }

    private SoundManager Sound => SoundManager.instance!;

    public void Dispose()
    {
        host.Dispose();
        SoundManager.instance = null;
    }

    /// <summary>
    /// The music flag is stored before the load, because the service starts the menu music from it.
    /// The sound flag is set on the service after the load, since effects stay silent until someone
    /// applies it.
    /// </summary>
    private SoundManager Start(bool music, bool sound)
    {
        host.Runtime.Prefs.SetInt("isMusicOn", music ? 1 : 0);
        host.Load(BuildIndex.Menu);
        Sound.isSoundOn = sound;
        return Sound;
    }

    [Fact]
    public void TheTwoMusicsExcludeEachOtherAndStoppingIgnoresTheMusicFlag()
    {
        var s = Start(music: true, sound: false);
        Assert.True(s.source_Bg.IsPlaying);
        s.play_Playarea(true);
        Assert.True(s.source_Playarea.IsPlaying);
        Assert.False(s.source_Bg.IsPlaying);
        Assert.Contains(s.source_Playarea.Clip, s.clip_playareas);

        // With music off, asking for one track still stops the other but starts nothing.
        s.isMusicOn = false;
        s.Play_Bg(true);
        Assert.False(s.source_Playarea.IsPlaying);
        Assert.False(s.source_Bg.IsPlaying);
        // Brings the background music back, to check the same rule in the other direction.
        s.isMusicOn = true;
        s.Play_Bg(true);
        s.isMusicOn = false;
        s.play_Playarea(true);
        Assert.False(s.source_Bg.IsPlaying);
        Assert.False(s.source_Playarea.IsPlaying);
    }

    [Fact]
    public void DestructionSoundsNeverOverlapThemselvesButClicksDo()
    {
        var s = Start(music: false, sound: true);
        s.Play_Car_destroyed();
        // This call comes while the first explosion still sounds, so it must not start another.
        s.Play_Car_destroyed();
        s.Play_Obstacles_Destroyed();
        s.Play_Obstacles_Destroyed();
        Assert.Equal(1, heard.CountStarts("explosion"));
        Assert.Equal(1, heard.CountStarts("crash"));
        // Once the clip has ended, the next call may start it again.
        host.RunUntil(() => !s.source_EnemyCar_Destroy.IsPlaying, 600, "the explosion to end");
        s.Play_Car_destroyed();
        Assert.Equal(2, heard.CountStarts("explosion"));

        s.Play_buttonClick();
        s.Play_buttonClick();
        // Counts clicks sounding at the same moment, so the second must not cut off the first.
        Assert.Equal(2, heard.CountSounding("click"));
    }

    [Fact]
    public void SlowMotionEndPlaysOncePerSlowMotion()
    {
        var s = Start(music: false, sound: true);
        s.Play_Slowmo_start();
        s.Play_Slomo_End();
        // The second end has no slow motion to close, so it neither plays nor logs.
        s.Play_Slomo_End();
        Assert.Equal(1, heard.CountStarts("slowmo_end"));
        Assert.Single(host.Log, l => l == "slowmo end");
        // A new start allows one more end sound.
        s.Play_Slowmo_start();
        s.Play_Slomo_End();
        Assert.Equal(2, heard.CountStarts("slowmo_end"));
    }

    [Fact]
    public void EffectsAreSilentUntilTheMenuAppliesTheSettings()
    {
        // The stored setting is on, yet loading this scene alone does not apply it to the service.
        host.Runtime.Prefs.SetInt("isSoundOn", 1);
        host.Load(BuildIndex.Menu);
        Sound.Play_buttonClick();
        Sound.Play_StartRace();
        Sound.Play_Nitros_Start();
        Assert.Equal(0, heard.CountStarts("click") + heard.CountStarts("race_start") + heard.CountStarts("nitro"));
    }

    [Fact]
    public void NitroEndAlwaysStopsTheBoostSoundAndPlaysItsClipWhenSoundIsOn()
    {
        var s = Start(music: false, sound: true);
        s.Play_Nitros_Start();
        Assert.True(s.source_nitroStart.IsPlaying);
        // Switched off while the boost sounds: the end call must still stop it, or it would play
        // on.
        s.isSoundOn = false;
        s.Play_Nitros_End();
        Assert.False(s.source_nitroStart.IsPlaying);
        Assert.Equal(0, heard.CountStarts("nitro_end"));
        s.isSoundOn = true;
        s.Play_Nitros_End();
        Assert.Equal(1, heard.CountStarts("nitro_end"));
    }

    [Fact]
    public void ReloadingTheMenuKeepsTheFirstServiceAndItsMusic()
    {
        var first = Start(music: true, sound: false);
        // The service has to survive the change to the track scene for the second menu load to
        // meet it.
        host.Load(HudFixture.TrackIndex);
        host.Load(BuildIndex.Menu);
        host.Step();
        var services = new List<SoundManager>();
        host.Runtime.FindObjectsOfType(services);
        Assert.Equal(new[] { first }, services);
        Assert.True(first.source_Bg.IsPlaying);
        // A single start over both menu loads shows that the music ran on and was not restarted.
        Assert.Equal(1, heard.CountStarts("music_drive"));
    }
}
