/*
 * Keeps the player's options in step between the preference store, the live game state and the
 * settings canvas. LoadSettings and SetSoundMusic carry stored values out to the config, the
 * engine, the vehicle settings and the audio service; the click handlers for an option change it,
 * apply it and store it. StoredSettings translates stored integers into enums, and the highlight
 * methods show the current choice.
 */
using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Profile;
using Skidline.Vehicle;

namespace Skidline.Game.Frontend;

/// <summary>The settings screen: control layout, graphics quality, speed unit, sound and music, kept in the store.</summary>
public sealed partial class SplashManger
{
    public const string KeySound = PrefKeys.IsSoundOn;
    public const string KeyMusic = PrefKeys.IsMusicOn;
    public const string KeyControlType = PrefKeys.Controll;
    public const string KeyGraphicsType = PrefKeys.Graphics;
    public const string KeySpeedMeter = PrefKeys.SpeedMeter;

    public GameObject SettingCanvas = null!;
    public GameObject SettingMainHighlight = null!, SettingGraphicsHighlight = null!;
    public GameObject SettingMainPanel = null!, SettingGraphicsPanel = null!;
    public VehicleSettings VehicleSettings = null!;
    public Image SoundImage = null!, MusicImage = null!;
    public Sprite SoundOnSprite = null!, SoundOffSprite = null!, MusicOnSprite = null!, MusicOffSprite = null!;
    public GameObject SettingKphHighlight = null!, SettingMphHighlight = null!;
    public GameObject SettingAutoModeHighlight = null!, SettingManualLeftHighlight = null!, SettingManualRightHighlight = null!;
    public GameObject SettingHighHighlight = null!, SettingMediumHighlight = null!, SettingLowHighlight = null!;
    public bool IsSoundOn;
    public bool IsMusicOn;

    public void LoadSettings()
    {
        var prefs = Runtime.Prefs;
        SoGameConfig.SelectedControl = StoredSettings.ControlLayout(prefs);
        var graphics = StoredSettings.QualityLevel(prefs);
        // Writes the resolved level back, because opening the graphics tab reads this key directly
        // and must highlight the level in force.
        prefs.SetInt(KeyGraphicsType, graphics);
        Time.QualityLevel = graphics;
        SoGameConfig.GraphicsType = StoredSettings.Graphics(graphics);
        ApplySpeedUnit(StoredSettings.Speed(prefs.GetInt(KeySpeedMeter)));
    }

    public void SetSoundMusic()
    {
        var prefs = Runtime.Prefs;
        // Only the sound key is tested for a first run, and both flags are then stored as on; a
        // music value without a sound key is overwritten with 1.
        if (!prefs.HasKey(KeySound))
        {
            prefs.SetInt(KeySound, 1);
            prefs.SetInt(KeyMusic, 1);
        }
        IsSoundOn = prefs.GetInt(KeySound) == 1;
        IsMusicOn = prefs.GetInt(KeyMusic) == 1;
        // The service tests its own copies of the flags, so they are set before PlayBg below;
        // without a service only the menu's state and icons change.
        if (SoundManager.Find(Runtime) is { } sound)
        {
            sound.IsSoundOn = IsSoundOn;
            sound.IsMusicOn = IsMusicOn;
        }
        SoundImage.Sprite = IsSoundOn ? SoundOnSprite : SoundOffSprite;
        MusicImage.Sprite = IsMusicOn ? MusicOnSprite : MusicOffSprite;
        // Starts the music only; with music off, nothing is stopped here.
        if (IsMusicOn)
            SoundManager.Find(Runtime)?.PlayBg(true);
    }

    /// <summary>
    /// Opening and closing both select the main tab, so the screen starts there each time.
    /// </summary>
    public void OnClickSetting(bool _isActive)
    {
        SettingCanvas.SetActive(_isActive);
        OnClickMainSetting();
    }

    public void OnClickMainSetting()
    {
        Click();
        ShowTab(main: true);
    }

    public void OnClickGraphicsAndControlSetting()
    {
        Click();
        ShowTab(main: false);
        // Both highlights are refreshed on opening this tab, since LoadSettings doesn't set them.
        ShowControlHighlight();
        ShowGraphicsHighlight(Runtime.Prefs.GetInt(KeyGraphicsType));
    }

    public void OnClickControlType(int _index)
    {
        Click();
        // The config and the highlight work with the enum, while the raw index is what gets
        // stored.
        SoGameConfig.SelectedControl = StoredSettings.Control(_index);
        ShowControlHighlight();
        Runtime.Prefs.SetInt(KeyControlType, _index);
    }

    public void OnClickGraphics(int _index)
    {
        Click();
        Runtime.Prefs.SetInt(KeyGraphicsType, _index);
        Time.QualityLevel = _index;
        SoGameConfig.GraphicsType = StoredSettings.Graphics(_index);
        ShowGraphicsHighlight(_index);
    }

    public void OnClickSpeedMeter()
    {
        Click();
        // Toggles from the stored value, not from the config or the highlights, then applies and
        // stores the result.
        var next = StoredSettings.ToggledSpeed(Runtime.Prefs.GetInt(KeySpeedMeter));
        ApplySpeedUnit(StoredSettings.Speed(next));
        Runtime.Prefs.SetInt(KeySpeedMeter, next);
    }

    public void OnClickSound()
    {
        IsSoundOn = !IsSoundOn;
        Runtime.Prefs.SetInt(KeySound, IsSoundOn ? 1 : 0);
        if (SoundManager.Find(Runtime) is { } sound)
            sound.IsSoundOn = IsSoundOn;
        SoundImage.Sprite = IsSoundOn ? SoundOnSprite : SoundOffSprite;
    }

    public void OnClickMusic()
    {
        IsMusicOn = !IsMusicOn;
        Runtime.Prefs.SetInt(KeyMusic, IsMusicOn ? 1 : 0);
        var sound = SoundManager.Find(Runtime);
        if (sound != null)
            sound.IsMusicOn = IsMusicOn;
        MusicImage.Sprite = IsMusicOn ? MusicOnSprite : MusicOffSprite;
        // Comes after the service's flag is set, because PlayBg(true) plays only when that flag is
        // on; PlayBg(false) stops the menu music.
        sound?.PlayBg(IsMusicOn);
    }

    private void ApplySpeedUnit(SpeedMeter unit)
    {
        SoGameConfig.SpeedMeter = unit;
        // Hands over the enum's number, so renumbering SpeedMeter would change what the vehicle
        // settings receive.
        VehicleSettings.Units = (int)unit;
        SettingKphHighlight.SetActive(unit == SpeedMeter.KPH);
        SettingMphHighlight.SetActive(unit == SpeedMeter.MPH);
    }

    private void ShowTab(bool main)
    {
        SettingMainPanel.SetActive(main);
        SettingGraphicsPanel.SetActive(!main);
        SettingMainHighlight.SetActive(main);
        SettingGraphicsHighlight.SetActive(!main);
    }

    private void ShowControlHighlight()
    {
        var control = SoGameConfig.SelectedControl;
        SettingAutoModeHighlight.SetActive(control == ControlType.Auto);
        SettingManualLeftHighlight.SetActive(control == ControlType.ManualLeft);
        // Right is the fallback: a value other than Auto and ManualLeft lights it, so exactly one
        // of the three highlights is on.
        SettingManualRightHighlight.SetActive(control != ControlType.Auto && control != ControlType.ManualLeft);
    }

    private void ShowGraphicsHighlight(int stored)
    {
        var graphics = StoredSettings.Graphics(stored);
        SettingLowHighlight.SetActive(graphics == GraphicsType.Low);
        SettingMediumHighlight.SetActive(graphics == GraphicsType.Mid);
        SettingHighHighlight.SetActive(graphics == GraphicsType.High);
    }
}
