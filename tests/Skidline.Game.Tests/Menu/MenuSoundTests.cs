using Skidline.Game.Frontend;
using Skidline.Game.Profile;

namespace Skidline.Game.Tests.Menu;

public sealed class MenuSoundTests : IDisposable
{
    private readonly MenuFixture game = new(firstRun: false);

    public void Dispose() => game.Dispose();

    private string MusicClip => SoundManager.Instance!.BgSource.Clip!.Name;
    private string ClickClip => SoundManager.Instance!.ButtonClickSource.Clip!.Name;

    [Fact]
    public void MenuMusicAndClicksFollowTheSettingsAndMusicStopsForARun()
    {
        game.OpenMenu();
        Assert.True(SoundManager.Instance!.IsSoundOn);
        Assert.True(SoundManager.Instance.BgSource.IsPlaying);
        game.Press("MainScreen/Profile");
        Assert.Equal(1, game.Heard.CountStarts(ClickClip));

        game.Press("Profile/Back");
        game.Press("MainScreen/Settings");
        game.Press("Settings/Window/Box/General/Music");
        Assert.False(SoundManager.Instance.BgSource.IsPlaying);
        game.Press("Settings/Window/Box/General/Sound");
        var clicks = game.Heard.CountStarts(ClickClip);
        game.Press("Settings/Window/Box/GraphicsTab");
        game.Press("Settings/Window/Box/GeneralTab");
        Assert.Equal(clicks, game.Heard.CountStarts(ClickClip));
        game.Press("Settings/Window/Box/General/Music");
        Assert.True(SoundManager.Instance.BgSource.IsPlaying);

        game.Press("Settings/Window/Box/Close");
        game.Press("MainScreen/Play");
        game.Press("GameMode/ModeSelect/RaceDay");
        game.Press("GameMode/RaceDayLevels/Levels/Level1");
        game.Press("GameMode/RaceDayLevels/Details/Play");
        Assert.False(SoundManager.Instance.BgSource.IsPlaying);
        Assert.Equal(2, game.Heard.CountStarts(MusicClip));
    }

    [Fact]
    public void OneAudioServiceLivesAcrossMenuLoads()
    {
        game.OpenMenu();
        var first = SoundManager.Instance;
        game.ReturnFromRun();
        Assert.Same(first, SoundManager.Instance);
        Assert.Single(game.Runtime.PersistentScene.Roots, r => r.GetComponent<SoundManager>() != null);
        Assert.Equal(1, game.Pref(PrefKeys.IsMusicOn));
    }
}
