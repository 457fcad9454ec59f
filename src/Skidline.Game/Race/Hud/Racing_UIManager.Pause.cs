/*
 * Handles the pause menu: it stops the clock, tunes the player's car, switches sound and music,
 * and leaves the scene. The switches keep their state in fields and in the saved preferences,
 * which ReadSoundSettings loads back. Both ways out call PrepareToLeave before ShowLoading,
 * because a pause leaves the time scale at 0.
 */
using Skidline.Engine;
using Skidline.Game.Frontend;
using Skidline.Game.Scenes;
using Skidline.Game.Vehicle;

namespace Skidline.Game.Race.Hud;

// Pause with the tuning panel, sound and music switches, and the ways out of the scene.
public sealed partial class Racing_UIManager
{
    public void OnClickPause(bool _isActive)
    {
        Time.TimeScale = _isActive ? 0f : 1f;
        PausePanel.SetActive(_isActive);
        var nitro = SoundManager.Find(Runtime)?.NitroStartSource;
        if (nitro == null)
            return;
        // Only a nitro sound that is playing gets paused, while the way back resumes without a
        // check.
        if (_isActive && nitro.IsPlaying)
            nitro.Pause();
        else if (!_isActive)
            nitro.Resume();
    }

    public void OnClickCarConfig(bool _isActive)
    {
        // The pause menu and the tuning panel replace each other. The panel's values are refreshed
        // on opening only.
        PausePopPanel.SetActive(!_isActive);
        ConfigCarPanel.SetActive(_isActive);
        if (_isActive)
            CarConfigure.ShowCurrentValues();
    }

    public void OnValueChangeDrift(float value)
    {
        if (MyCar != null)
            CarConfigure.SetDrift(MyCar, value);
    }

    public void OnValueChangeForward(float value)
    {
        if (MyCar != null)
            CarConfigure.SetForward(MyCar, value);
    }

    public void OnValueChangeMaxSpeed(float value)
    {
        if (MyCar != null)
            MyCar.MaxSpeed = value;
    }

    public void OnClickSound()
    {
        IsSoundOn = !IsSoundOn;
        Runtime.Prefs.SetInt(KeySound, IsSoundOn ? 1 : 0);
        SoundText.Value = IsSoundOn ? "Sound On" : "Sound Off";
        if (SoundManager.Find(Runtime) is { } sound)
            sound.IsSoundOn = IsSoundOn;
        // Without a car the choice is still saved and passed to the sound manager; only the car's
        // own sounds are skipped.
        if (MyCar == null)
            return;
        MyCar.IsSoundOn = IsSoundOn;
        MyCar.SetSoundOnWheels(IsSoundOn);
    }

    public void OnClickMusic()
    {
        IsMusicOn = !IsMusicOn;
        Runtime.Prefs.SetInt(KeyMusic, IsMusicOn ? 1 : 0);
        MusicText.Value = IsMusicOn ? "Music On" : "Music Off";
        var sound = SoundManager.Find(Runtime);
        if (sound == null)
            return;
        // The flag is set before the play call, so the manager already knows the new state when it
        // starts or stops the music.
        sound.IsMusicOn = IsMusicOn;
        sound.PlayPlayArea(IsMusicOn);
    }

    public void OnClickRestart()
    {
        PrepareToLeave();
        ShowLoading(SceneIndex);
    }

    public void OnClickHome()
    {
        PrepareToLeave();
        GameContext.Of(Runtime).AdController?.ShowInterstitialAd();
        ShowLoading(BuildIndex.Menu);
    }

    public void ShowLoading(int sceneIndex) =>
        StartCoroutine(LoadingRoutine.LoadingEffectRoutine(Runtime, sceneIndex, LoadingBackgroundImage, LoadingBGSprites, LoadingFillBarImage));

    private void ReadSoundSettings()
    {
        // Only a stored 1 means on; any other number reads as off.
        IsSoundOn = Runtime.Prefs.GetInt(KeySound) == 1;
        IsMusicOn = Runtime.Prefs.GetInt(KeyMusic) == 1;
        SoundText.Value = IsSoundOn ? "Sound On" : "Sound Off";
        MusicText.Value = IsMusicOn ? "Music On" : "Music Off";
        if (IsMusicOn)
            SoundManager.Find(Runtime)?.PlayPlayArea(true);
    }

    private void PrepareToLeave()
    {
        // Undoes what the race or a pause did to the clock, then stops both nitro sounds so that
        // they don't run on into the loading screen.
        Time.TimeScale = 1f;
        Time.FixedDeltaTime = GameTime.DefaultFixedDeltaTime;
        var sound = SoundManager.Find(Runtime);
        sound?.NitroStartSource.Stop();
        sound?.NitroOutSource.Stop();
    }
}
