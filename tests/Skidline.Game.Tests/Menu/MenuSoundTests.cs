/*
 * Follows the menu's music and clicks through the recording backend, which counts how often each
 * clip was started, and through the music source's playing state. The two differ on purpose:
 * IsPlaying tells what sounds now, while the start count reveals a restart that IsPlaying alone
 * would hide.
 */
using Skidline.Game.Frontend;
using Skidline.Game.Profile;

namespace Skidline.Game.Tests.Menu;

public sealed class MenuSoundTests : IDisposable
{
    private readonly MenuFixture game = new(firstRun: false);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looked up on each use, so a service replaced by a menu load would be noticed.
    /// </summary>
    private SoundManager Sound => SoundManager.Find(game.Runtime) ?? throw new InvalidOperationException("No audio service in this runtime.");
    private string MusicClip => Sound.BgSource.Clip!.Name;
    private string ClickClip => Sound.ButtonClickSource.Clip!.Name;

    [Fact]
    public void MenuMusicAndClicksFollowTheSettingsAndMusicStopsForARun()
    {
        game.OpenMenu();
        Assert.True(Sound.IsSoundOn);
        Assert.True(Sound.BgSource.IsPlaying);
        game.Press("PROFILE");
        Assert.Equal(1, game.Heard.CountStarts(ClickClip));

        game.Press("BACK");
        game.Press("SETTINGS");
        game.Press("MUSIC");
        Assert.False(Sound.BgSource.IsPlaying);
        game.Press("SOUND");
        // Counted after SOUND is pressed, so a click from that press is already in the baseline.
        var clicks = game.Heard.CountStarts(ClickClip);
        game.Press("GRAPHICS & CONTROLS");
        game.Press("GENERAL");
        Assert.Equal(clicks, game.Heard.CountStarts(ClickClip));
        game.Press("MUSIC");
        Assert.True(Sound.BgSource.IsPlaying);

        game.Press("CLOSE");
        game.Press("PLAY");
        game.Press("RACE DAY");
        game.Press("LEVEL 1");
        game.Press("RACE");
        Assert.False(Sound.BgSource.IsPlaying);
        // One start came with the menu and one with turning MUSIC back on; starting the run adds
        // none.
        Assert.Equal(2, game.Heard.CountStarts(MusicClip));
    }

    // The service tests use a stand-in menu; this is the real one coming back from a run.
    [Fact]
    public void TheMenuBuildsOneAudioServiceAndKeepsItsMusicAcrossLoads()
    {
        game.OpenMenu();
        var first = Sound;
        game.ReturnFromRun();
        Assert.Same(first, Sound);
        var services = new List<SoundManager>();
        game.Runtime.FindObjectsOfType(services, includeInactive: true);
        // Inactive objects are searched too, so a duplicate that was only switched off still
        // fails.
        Assert.Equal(new[] { first }, services);
        Assert.True(first.BgSource.IsPlaying);
        Assert.Equal(1, game.Heard.CountStarts(MusicClip));
        Assert.Equal(1, game.Pref(PrefKeys.IsMusicOn));
    }
}
