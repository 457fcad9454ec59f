/*
 * Stops the run's clock while the pause panel is open, offers car tuning and the sound and music
 * switches there, and leaves the scene by restart or home. The tuning handlers write straight to
 * myCar and do nothing without one. Both exits call PrepareToLeave before they start the loading
 * coroutine, so a run left from the pause panel does not begin loading with a time scale of zero.
 */
using Skidline.Engine;
using Skidline.Game.Frontend;
using Skidline.Game.Scenes;
using Skidline.Game.Vehicle;

namespace Skidline.Game.Race.Hud;

// Pause with the tuning panel, sound and music switches, and the ways out of the scene.
public sealed partial class Racing_UIManager
{
    public void Onclick_Puase(bool _isActive)
    {
        Time.TimeScale = _isActive ? 0f : 1f;
        panel_Pause.SetActive(_isActive);
        var nitro = SoundManager.instance?.source_nitroStart;
        if (nitro == null)
            return;
        // The nitro sound is paused only if it is playing; Resume is called on every unpause.
        if (_isActive && nitro.IsPlaying)
            nitro.Pause();
        else if (!_isActive)
            nitro.Resume();
    }

    public void OnClick_CarConfig(bool _isActive)
    {
        panel_PausePop.SetActive(!_isActive);
        panel_ConfigCAr.SetActive(_isActive);
        // The panel is refilled from the car's values each time it opens. Closing it has nothing
        // to apply, because the change handlers have already written to the car.
        if (_isActive)
            carConfigure.Show_CurrentValues();
    }

    public void onvalue_Change_Drift(float value)
    {
        if (myCar != null)
            CarConfigure.Set_Drift(myCar, value);
    }

    public void onvalue_Change_Forwrd(float value)
    {
        if (myCar != null)
            CarConfigure.Set_Forward(myCar, value);
    }

    public void OnValueChange_MaxSpeed(float value)
    {
        if (myCar != null)
            myCar.maxspeed = value;
    }

    public void OnClick_Sound()
    {
        isSoundOn = !isSoundOn;
        Runtime.Prefs.SetInt(Key_Sound, isSoundOn ? 1 : 0);
        txt_Sound.Value = isSoundOn ? "Sound On" : "Sound Off";
        if (SoundManager.instance != null)
            SoundManager.instance.isSoundOn = isSoundOn;
        // The choice is saved, shown and passed to the sound manager by now, so without a car just
        // the vehicle and its wheels are left out.
        if (myCar == null)
            return;
        myCar.isSoundOn = isSoundOn;
        myCar.Set_Sound_On_WHeels(isSoundOn);
    }

    public void OnClick_Music()
    {
        isMusicOn = !isMusicOn;
        Runtime.Prefs.SetInt(key_Music, isMusicOn ? 1 : 0);
        txt_Music.Value = isMusicOn ? "Music On" : "Music Off";
        var sound = SoundManager.instance;
        if (sound == null)
            return;
        sound.isMusicOn = isMusicOn;
        sound.play_Playarea(isMusicOn);
    }

    public void OnClick_Restart()
    {
        PrepareToLeave();
        Show_Loading(sceanIndex);
    }

    public void OnClick_Home()
    {
        PrepareToLeave();
        GameContext.Of(Runtime).AdController?.ShowInterstitialAd();
        Show_Loading(BuildIndex.Menu);
    }

    public void Show_Loading(int sceneIndex) =>
        StartCoroutine(LoadingRoutine.Co_LoadingEffect(Runtime, sceneIndex, img_Loadingbg, sprites_loadingBG, img_loadingFillBar));

    private void Read_SoundSettings()
    {
        // Only a stored 1 counts as on, which matches the 1 or 0 that the two switches write.
        isSoundOn = Runtime.Prefs.GetInt(Key_Sound) == 1;
        isMusicOn = Runtime.Prefs.GetInt(key_Music) == 1;
        txt_Sound.Value = isSoundOn ? "Sound On" : "Sound Off";
        txt_Music.Value = isMusicOn ? "Music On" : "Music Off";
        // OnCreate has already called play_Playarea(false), so the music has to be started again
        // here when the setting is on.
        if (isMusicOn)
            SoundManager.instance?.play_Playarea(true);
    }

    private void PrepareToLeave()
    {
        Time.TimeScale = 1f;
        // The fixed step is reset along with the time scale, so a step length changed during the
        // run does not last into loading.
        Time.FixedDeltaTime = GameTime.DefaultFixedDeltaTime;
        var sound = SoundManager.instance;
        sound?.source_nitroStart.Stop();
        sound?.source_nitroOut.Stop();
    }
}
