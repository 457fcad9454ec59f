using Skidline.Game.Frontend;
using Skidline.Game.Profile;

namespace Skidline.Game.Tests.Menu;

public sealed class MenuSoundTests : IDisposable
{
    private readonly MenuFixture game = new(firstRun: false);

    public void Dispose() => game.Dispose();

    private SoundManager Sound => SoundManager.Find(game.Runtime) ?? throw new InvalidOperationException("No audio service in this runtime.");
    private string MusicClip => Sound.BgSource.Clip!.Name;
    private string ClickClip => Sound.ButtonClickSource.Clip!.Name;

    [Fact]
    public void MenuMusicAndClicksFollowTheSettingsAndMusicStopsForARun()
    {
        game.OpenMenu();
        Assert.True(Sound.IsSoundOn);
        Assert.True(Sound.BgSource.IsPlaying);
        game.Press("MainScreen/Profile");
        Assert.Equal(1, game.Heard.CountStarts(ClickClip));

        game.Press("Profile/Back");
        game.Press("MainScreen/Settings");
        game.Press("Settings/Window/Box/General/Music");
        Assert.False(Sound.BgSource.IsPlaying);
        game.Press("Settings/Window/Box/General/Sound");
        var clicks = game.Heard.CountStarts(ClickClip);
        game.Press("Settings/Window/Box/GraphicsTab");
        game.Press("Settings/Window/Box/GeneralTab");
        Assert.Equal(clicks, game.Heard.CountStarts(ClickClip));
        game.Press("Settings/Window/Box/General/Music");
        Assert.True(Sound.BgSource.IsPlaying);

        game.Press("Settings/Window/Box/Close");
        game.Press("MainScreen/Play");
        game.Press("GameMode/ModeSelect/RaceDay");
        game.Press("GameMode/RaceDayLevels/Levels/Level1");
        game.Press("GameMode/RaceDayLevels/Details/Play");
        Assert.False(Sound.BgSource.IsPlaying);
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
        Assert.Equal(new[] { first }, services);
        Assert.True(first.BgSource.IsPlaying);
        Assert.Equal(1, game.Heard.CountStarts(MusicClip));
        Assert.Equal(1, game.Pref(PrefKeys.IsMusicOn));
    }
}
