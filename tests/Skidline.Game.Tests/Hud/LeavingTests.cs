/*
 * Covers the ways out of a race and the sound switches of the pause screen. Buttons are tapped by
 * name; scene changes go through a loading phase, so the tests step the host until the new scene
 * is there before they check it.
 */
using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Economy;
using Skidline.Game.Platform;
using Skidline.Game.Tests.Ads;

namespace Skidline.Game.Tests.Hud;

public class LeavingTests
{
    [Fact]
    public void RestartFromThePauseScreenReloadsTheSameTrackThroughTheLoadingScreen()
    {
        using var f = new HudFixture();
        // Kept to tell the reloaded HUD from this one, since f.Hud looks the object up anew each
        // time.
        var first = f.Hud;
        f.Tap("PAUSE");
        Assert.Equal(0f, f.Runtime.Time.TimeScale);
        f.Tap("RESTART");
        // Pausing set the time scale to 0; it must be back at 1 before the track reloads.
        Assert.Equal(1f, f.Runtime.Time.TimeScale);
        var loading = f.At<Image>("RaceLoading/Background");
        Assert.True(loading.GameObject.ActiveInHierarchy);
        Assert.StartsWith("loading-", loading.Sprite!.Name);
        f.Host.RunUntil(() => first.IsDestroyed, 120, "the track to reload");
        Assert.Equal(HudFixture.TrackIndex, f.Runtime.Scenes.ActiveBuildIndex);
        Assert.NotSame(first, f.Hud);
    }

    [Fact]
    public void HomeShowsAnInterstitialAndLoadsTheMenu()
    {
        var ads = new RecordingAds();
        using var f = new HudFixture(beforeLoad: rt => GameContext.Of(rt).AdController = ads);
        // Set away from 0.02 so that the check after HOME proves the step is put back.
        f.Runtime.Time.FixedDeltaTime = 0.01f;
        f.Hud.ShowRaceCompleted(2, 1, 1, 1, 1);
        f.Tap("HOME");
        Assert.Equal(1, ads.Interstitials);
        Assert.Equal(0.02f, f.Runtime.Time.FixedDeltaTime);
        f.Host.RunUntil(() => f.Runtime.Scenes.ActiveBuildIndex == 1, 120, "the menu to load");
        Assert.Null(f.Runtime.FindObjectOfType<Game.Race.Hud.Racing_UIManager>());
    }

    [Fact]
    public void SoundAndMusicSwitchesWriteTheirKeysAndLabels()
    {
        // Only the sound key is stored, so music must read as off.
        using var f = new HudFixture(beforeLoad: rt => rt.Prefs.SetInt("isSoundOn", 1));
        const string menu = "RaceHud/PauseScreen/Menu/";
        Assert.Equal(("Sound On", "Music Off"), (f.TextAt(menu + "Sound/Text"), f.TextAt(menu + "Music/Text")));
        f.Keys.Tap(InputKey.Escape);
        // Each switch is called by the state it shows, as a player reads it.
        f.Tap("Sound On");
        f.Tap("Music Off");
        Assert.Equal(("Sound Off", "Music On"), (f.TextAt(menu + "Sound/Text"), f.TextAt(menu + "Music/Text")));
        Assert.Equal((0, 1), (f.Runtime.Prefs.GetInt("isSoundOn"), f.Runtime.Prefs.GetInt("isMusicOn")));
        // The switch must reach the car already in the scene and its wheels, as well as the stored
        // key.
        Assert.False(f.Car.IsSoundOn);
        Assert.All(f.Car.AllWheelColliders, w => Assert.False(w.IsSoundOn));
    }
}
