/*
 * Keeps the player's settings in step across the preference store, the configuration record, the
 * vehicle settings, the sound manager and the screen's own widgets. LoadSettings and SetSoundMusic
 * push stored values outwards, and the button handlers wired in the constructor do the same for a
 * single setting and store the new choice. Sound and music are also cached in two fields that
 * SetSoundMusic fills, so it has to run before their buttons are used; the ghost and speed
 * handlers read the store afresh at a click.
 */
using Skidline.Engine;
using Skidline.Game.Profile;
using Skidline.Vehicle;

namespace Skidline.Game.Frontend;

/// <summary>The settings screen: control layout, graphics quality, speed unit, sound and music, the ghost lap, kept in the store.</summary>
public sealed class MenuSettings
{
    private readonly Runtime runtime;
    private readonly SettingsView view;
    private readonly So_GameConfig config;
    private readonly VehicleSettings vehicleSettings;
    private bool isSoundOn;
    private bool isMusicOn;

    private const string GhostOnText = "ON";
    private const string GhostOffText = "OFF";

    public MenuSettings(Runtime runtime, SettingsView view, So_GameConfig config, VehicleSettings vehicleSettings)
    {
        this.runtime = runtime;
        this.view = view;
        this.config = config;
        this.vehicleSettings = vehicleSettings;
        view.Close.OnClick.AddListener(() => Open(false));
        view.GeneralTab.OnClick.AddListener(OnClickMainSetting);
        view.GraphicsTab.OnClick.AddListener(OnClickGraphicsAndControlSetting);
        view.Sound.OnClick.AddListener(OnClickSound);
        view.Music.OnClick.AddListener(OnClickMusic);
        view.SpeedUnit.OnClick.AddListener(OnClickSpeedMeter);
        view.Ghost.OnClick.AddListener(OnClickGhost);
        for (var i = 0; i < view.Controls.Buttons.Count; i++)
        {
            // A copy per pass, because the lambda captures the variable and not its value:
            // capturing i itself would make all the buttons send the final count, 3 for three
            // buttons.
            var index = i;
            view.Controls.Buttons[i].OnClick.AddListener(() => OnClickControlType(index));
        }
        for (var i = 0; i < view.Qualities.Buttons.Count; i++)
        {
            var index = i;
            view.Qualities.Buttons[i].OnClick.AddListener(() => OnClickGraphics(index));
        }
    }

    /// <summary>Copies the stored control layout, quality and speed unit into the configuration record and the vehicles.</summary>
    public void LoadSettings()
    {
        var prefs = runtime.Prefs;
        config.SetControl(StoredSettings.ControlLayout(prefs));
        var graphics = StoredSettings.QualityLevel(prefs);
        // The level just read is written back, so the key holds a value from here on, and the same
        // number then goes to the runtime and, converted, to the configuration.
        prefs.SetInt(PrefKeys.Graphics, graphics);
        runtime.Time.QualityLevel = graphics;
        config.SetGraphics(StoredSettings.Graphics(graphics));
        ApplySpeedUnit(StoredSettings.Speed(prefs.GetInt(PrefKeys.SpeedMeter)));
        ShowGhost(StoredSettings.GhostOn(prefs));
    }

    /// <summary>Sound and music on at the very first start, then as stored; the music starts if it is on.</summary>
    public void SetSoundMusic()
    {
        var prefs = runtime.Prefs;
        // Must come before the two reads below, which count only a stored 1 as on.
        StoredSettings.StoreSoundDefaults(prefs);
        isSoundOn = prefs.GetInt(PrefKeys.IsSoundOn) == 1;
        isMusicOn = prefs.GetInt(PrefKeys.IsMusicOn) == 1;
        // Without a sound manager the fields, pictures and stored values still work; only playback
        // is skipped.
        if (SoundManager.Find(runtime) is { } sound)
        {
            sound.IsSoundOn = isSoundOn;
            sound.IsMusicOn = isMusicOn;
        }
        view.Sound.Image!.Sprite = isSoundOn ? view.SoundOn : view.SoundOff;
        view.Music.Image!.Sprite = isMusicOn ? view.MusicOn : view.MusicOff;
        if (isMusicOn)
            SoundManager.Find(runtime)?.PlayBg(true);
    }

    /// <summary>
    /// Closing takes the same path as opening, so both play the click and leave the general tab
    /// selected.
    /// </summary>
    public void Open(bool open)
    {
        view.Canvas.SetActive(open);
        OnClickMainSetting();
    }

    private void OnClickMainSetting()
    {
        Click();
        ShowTab(main: true);
    }

    private void OnClickGraphicsAndControlSetting()
    {
        Click();
        ShowTab(main: false);
        // LoadSettings does not touch these highlights, so they are brought up to date whenever
        // this tab is shown.
        view.Controls.Highlight((int)config.SelectedControl);
        view.Qualities.Highlight(StoredSettings.QualityLevel(runtime.Prefs));
    }

    private void OnClickControlType(int index)
    {
        Click();
        config.SetControl(StoredSettings.Control(index));
        // The enum's number is used as the position in the row, so the enum's order has to match
        // the order of the buttons.
        view.Controls.Highlight((int)config.SelectedControl);
        runtime.Prefs.SetInt(PrefKeys.Controll, index);
    }

    private void OnClickGraphics(int index)
    {
        Click();
        runtime.Prefs.SetInt(PrefKeys.Graphics, index);
        runtime.Time.QualityLevel = index;
        config.SetGraphics(StoredSettings.Graphics(index));
        view.Qualities.Highlight((int)config.GraphicsType);
    }

    private void OnClickSpeedMeter()
    {
        Click();
        // The toggle starts from the stored number, so the new one is stored below for the next
        // click to flip back.
        var next = StoredSettings.ToggledSpeed(runtime.Prefs.GetInt(PrefKeys.SpeedMeter));
        ApplySpeedUnit(StoredSettings.Speed(next));
        runtime.Prefs.SetInt(PrefKeys.SpeedMeter, next);
    }

    private void OnClickGhost()
    {
        Click();
        var on = !StoredSettings.GhostOn(runtime.Prefs);
        runtime.Prefs.SetInt(PrefKeys.IsGhostOn, on ? 1 : 0);
        ShowGhost(on);
    }

    private void ShowGhost(bool on)
    {
        view.GhostState.Value = on ? GhostOnText : GhostOffText;
        view.Ghost.Image!.Sprite = on ? view.GhostOn : view.GhostOff;
    }

    private void OnClickSound()
    {
        // Flipped first, since the store, the manager and the picture all take their value from
        // this field.
        isSoundOn = !isSoundOn;
        runtime.Prefs.SetInt(PrefKeys.IsSoundOn, isSoundOn ? 1 : 0);
        if (SoundManager.Find(runtime) is { } sound)
            sound.IsSoundOn = isSoundOn;
        view.Sound.Image!.Sprite = isSoundOn ? view.SoundOn : view.SoundOff;
    }

    private void OnClickMusic()
    {
        isMusicOn = !isMusicOn;
        runtime.Prefs.SetInt(PrefKeys.IsMusicOn, isMusicOn ? 1 : 0);
        var sound = SoundManager.Find(runtime);
        if (sound != null)
            sound.IsMusicOn = isMusicOn;
        view.Music.Image!.Sprite = isMusicOn ? view.MusicOn : view.MusicOff;
        // Called after IsMusicOn is set, and for off as well as on, so a click also tells the
        // manager to stop the background music.
        sound?.PlayBg(isMusicOn);
    }

    private void ApplySpeedUnit(SpeedMeter unit)
    {
        config.SetSpeedMeter(unit);
        // The vehicles receive the unit as a bare number, so renumbering SpeedMeter would change
        // what they are told.
        vehicleSettings.Units = (int)unit;
        view.KphHighlight.SetActive(unit == SpeedMeter.KPH);
        view.MphHighlight.SetActive(unit == SpeedMeter.MPH);
    }

    private void ShowTab(bool main)
    {
        view.GeneralPanel.SetActive(main);
        view.GraphicsPanel.SetActive(!main);
        view.GeneralHighlight.SetActive(main);
        view.GraphicsHighlight.SetActive(!main);
    }

    private void Click() => SoundManager.Find(runtime)?.PlayButtonClick();
}
