/*
 * Reads the stored settings at menu start and writes each change back as the player makes it. A
 * setting lives in several places at once: the preference, the live copy in so_GameConfig, Time,
 * vehicleSettings or SoundManager, and the highlight or icon on screen, and a handler must update
 * them together. Load_Settings runs from OnCreate and Set_Sound_Music from OnStart. StoredSettings
 * turns the stored integers into the enum values used elsewhere.
 */
using Skidline.Engine;
using Skidline.Engine.UI;
using Skidline.Game.Profile;
using Skidline.Vehicle;

namespace Skidline.Game.Frontend;

/// <summary>The settings screen: control layout, graphics quality, speed unit, sound and music, kept in the store.</summary>
public sealed partial class SplashManger
{
    public const string Key_Sound = PrefKeys.isSoundOn;
    public const string key_Music = PrefKeys.isMusicOn;
    public const string key_ControllType = PrefKeys.Controll;
    public const string key_GraphicsType = PrefKeys.Graphics;
    public const string key_SpeedMeter = PrefKeys.SpeedMeter;

    public GameObject canvas_Setting = null!;
    public GameObject go_Setting_Main_Highligh = null!, go_Setting_Graphics_HighLight = null!;
    public GameObject go_Setting_MainPanel = null!, go_Setting_GraphicsPanel = null!;
    public VehicleSettings vehicleSettings = null!;
    public Image img_Sound = null!, img_Music = null!;
    public Sprite sprite_Sound_On = null!, sprite_Sound_Off = null!, sprite_Music_On = null!, sprite_Music_Off = null!;
    public GameObject go_Setting_KPH_highLight = null!, go_Setting_MPH_highLight = null!;
    public GameObject go_Setting_Automode_highLight = null!, go_Setting_MaualLeft_highLight = null!, go_Setting_MaualRight_highLight = null!;
    public GameObject go_Setting_High_highLight = null!, go_Setting_Medium_highLight = null!, go_Setting_low_highLight = null!;
    /// <summary>
    /// Menu-side copies of the stored flags. The click handlers flip these rather than re-reading
    /// the store, so Set_Sound_Music has to fill them first.
    /// </summary>
    public bool isSoundOn;
    public bool isMusicOn;

    public void Load_Settings()
    {
        var prefs = Runtime.Prefs;
        so_GameConfig.selected_Controll = StoredSettings.ControlLayout(prefs);
        var graphics = StoredSettings.QualityLevel(prefs);
        // Written back because the graphics tab later reads this key directly with GetInt, without
        // going through QualityLevel.
        prefs.SetInt(key_GraphicsType, graphics);
        Time.QualityLevel = graphics;
        so_GameConfig.graphicsType = StoredSettings.Graphics(graphics);
        ApplySpeedUnit(StoredSettings.Speed(prefs.GetInt(key_SpeedMeter)));
    }

    public void Set_Sound_Music()
    {
        var prefs = Runtime.Prefs;
        // The sound key stands for both settings: when it is missing, sound and music are both
        // stored as on.
        if (!prefs.HasKey(Key_Sound))
        {
            prefs.SetInt(Key_Sound, 1);
            prefs.SetInt(key_Music, 1);
        }
        isSoundOn = prefs.GetInt(Key_Sound) == 1;
        isMusicOn = prefs.GetInt(key_Music) == 1;
        // Handed over before Play_Bg below, which tests SoundManager's own music flag and would
        // otherwise act on the old value.
        if (SoundManager.instance is { } sound)
        {
            sound.isSoundOn = isSoundOn;
            sound.isMusicOn = isMusicOn;
        }
        img_Sound.Sprite = isSoundOn ? sprite_Sound_On : sprite_Sound_Off;
        img_Music.Sprite = isMusicOn ? sprite_Music_On : sprite_Music_Off;
        if (isMusicOn)
            SoundManager.instance?.Play_Bg(true);
    }

    public void OnClick_Setting(bool _isActive)
    {
        canvas_Setting.SetActive(_isActive);
        // Runs on closing too, so the screen is back on its main tab for the next opening, and
        // both directions make the click sound.
        OnClick_MainSetting();
    }

    public void OnClick_MainSetting()
    {
        Click();
        ShowTab(main: true);
    }

    public void OnClick_Graphics_And_Controll_Setting()
    {
        Click();
        ShowTab(main: false);
        ShowControlHighlight();
        ShowGraphicsHighlight(Runtime.Prefs.GetInt(key_GraphicsType));
    }

    public void OnClick_ControlType(int _index)
    {
        Click();
        // The config gets the converted value, while the store keeps the raw index that
        // Load_Settings converts again at the next start.
        so_GameConfig.selected_Controll = StoredSettings.Control(_index);
        ShowControlHighlight();
        Runtime.Prefs.SetInt(key_ControllType, _index);
    }

    public void OnClick_Graphics(int _index)
    {
        Click();
        // The same number goes to the store and the engine's quality level; the config and
        // highlight use the GraphicsType derived from it.
        Runtime.Prefs.SetInt(key_GraphicsType, _index);
        Time.QualityLevel = _index;
        so_GameConfig.graphicsType = StoredSettings.Graphics(_index);
        ShowGraphicsHighlight(_index);
    }

    public void OnClick_SpeedMter()
    {
        Click();
        // The toggle works on the stored integer, not on so_GameConfig, and that integer is what
        // gets saved; the enum is derived from it for display and vehicles.
        var next = StoredSettings.ToggledSpeed(Runtime.Prefs.GetInt(key_SpeedMeter));
        ApplySpeedUnit(StoredSettings.Speed(next));
        Runtime.Prefs.SetInt(key_SpeedMeter, next);
    }

    public void OnClick_Sound()
    {
        isSoundOn = !isSoundOn;
        Runtime.Prefs.SetInt(Key_Sound, isSoundOn ? 1 : 0);
        if (SoundManager.instance is { } sound)
            sound.isSoundOn = isSoundOn;
        img_Sound.Sprite = isSoundOn ? sprite_Sound_On : sprite_Sound_Off;
    }

    public void OnClick_Music()
    {
        isMusicOn = !isMusicOn;
        Runtime.Prefs.SetInt(key_Music, isMusicOn ? 1 : 0);
        var sound = SoundManager.instance;
        // Set before Play_Bg, which starts music only if this flag is already true. With no
        // SoundManager, the choice is still saved and the icon changed.
        if (sound != null)
            sound.isMusicOn = isMusicOn;
        img_Music.Sprite = isMusicOn ? sprite_Music_On : sprite_Music_Off;
        sound?.Play_Bg(isMusicOn);
    }

    private void ApplySpeedUnit(SpeedMeter unit)
    {
        so_GameConfig.speedMeter = unit;
        // Passes the enum's numeric value, so renumbering SpeedMeter would change the unit the
        // vehicles receive.
        vehicleSettings.units = (int)unit;
        go_Setting_KPH_highLight.SetActive(unit == SpeedMeter.KPH);
        go_Setting_MPH_highLight.SetActive(unit == SpeedMeter.MPH);
    }

    private void ShowTab(bool main)
    {
        // The panel and its tab highlight switch as a pair, and exactly one tab is shown.
        go_Setting_MainPanel.SetActive(main);
        go_Setting_GraphicsPanel.SetActive(!main);
        go_Setting_Main_Highligh.SetActive(main);
        go_Setting_Graphics_HighLight.SetActive(!main);
    }

    private void ShowControlHighlight()
    {
        var control = so_GameConfig.selected_Controll;
        go_Setting_Automode_highLight.SetActive(control == ControlType.Auto);
        go_Setting_MaualLeft_highLight.SetActive(control == ControlType.Manual_Left);
        // Catches whatever is neither Auto nor Manual_Left, so one layout is lit for any value.
        go_Setting_MaualRight_highLight.SetActive(control != ControlType.Auto && control != ControlType.Manual_Left);
    }

    private void ShowGraphicsHighlight(int stored)
    {
        // Takes the stored integer and converts it here, so the highlight follows the same mapping
        // as so_GameConfig.graphicsType.
        var graphics = StoredSettings.Graphics(stored);
        go_Setting_low_highLight.SetActive(graphics == GraphicsType.Low);
        go_Setting_Medium_highLight.SetActive(graphics == GraphicsType.Mid);
        go_Setting_High_highLight.SetActive(graphics == GraphicsType.High);
    }
}
