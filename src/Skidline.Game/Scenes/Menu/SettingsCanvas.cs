using Skidline.Engine.Render;
using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Frontend;
using Skidline.Game.Icons;

namespace Skidline.Game.Scenes.Menu;

/// <summary>The settings canvas: a general tab (sound, music, speed unit) and a graphics-and-controls tab.</summary>
public static class SettingsCanvas
{
    public static void Build(MenuWidgets w, GameObject root, SplashManger splash)
    {
        var canvas = w.Canvas(root, "Settings", 10, shown: false);
        splash.SettingCanvas = canvas.GameObject;
        var box = w.Modal(canvas, "Window", 1400, 860);
        (splash.SettingDiamondText, splash.SettingCoinText) = w.CurrencyBar(canvas);
        w.Label(box, "Title", "SETTINGS", Place.Top(36, 800, 90), 66f);
        var close = w.RoundButton(box, "Close", "CLOSE", Place.TopRight(30, 30, 90, 90), GameIcons.Close, MenuStyle.Red, () => splash.OnClickSetting(false));
        KeyInput.Of(canvas.Runtime).Bind(InputKey.Enter, close);

        var general = w.LabelButton(box, "GeneralTab", Place.TopLeft(120, 150, 540, 90), "GENERAL", MenuStyle.PanelLight, splash.OnClickMainSetting);
        var graphics = w.LabelButton(box, "GraphicsTab", Place.TopRight(120, 150, 540, 90), "GRAPHICS & CONTROLS", MenuStyle.PanelLight,
            splash.OnClickGraphicsAndControlSetting, 36f);
        splash.SettingMainHighlight = w.Highlight(general);
        splash.SettingGraphicsHighlight = w.Highlight(graphics);

        splash.SettingMainPanel = GeneralTab(w, box, splash);
        splash.SettingGraphicsPanel = GraphicsTab(w, box, splash);
    }

    private static GameObject GeneralTab(MenuWidgets w, Image box, SplashManger splash)
    {
        var tab = w.Ui.Group(box, "General", Place.BottomBand(40, 540, 120));
        splash.SoundOnSprite = MenuStyle.Badge("sound-on", MenuStyle.Green, GameIcons.SoundOn);
        splash.SoundOffSprite = MenuStyle.Badge("sound-off", new Color32(90, 96, 112), GameIcons.SoundOff);
        splash.MusicOnSprite = MenuStyle.Badge("music-on", MenuStyle.Green, GameIcons.MusicOn);
        splash.MusicOffSprite = MenuStyle.Badge("music-off", new Color32(90, 96, 112), GameIcons.MusicOff);
        w.Label(tab, "SoundCaption", "SOUND EFFECTS", Place.TopLeft(0, 20, 500, 120), 46f, MenuStyle.Ink, TextAnchor.MiddleLeft);
        var sound = w.Ui.Button(tab, "Sound", Place.TopRight(0, 20, 120, 120), "", splash.OnClickSound, splash.SoundOnSprite);
        sound.Label = "SOUND";
        splash.SoundImage = sound.Image!;
        w.Label(tab, "MusicCaption", "MUSIC", Place.TopLeft(0, 190, 500, 120), 46f, MenuStyle.Ink, TextAnchor.MiddleLeft);
        var music = w.Ui.Button(tab, "Music", Place.TopRight(0, 190, 120, 120), "", splash.OnClickMusic, splash.MusicOnSprite);
        music.Label = "MUSIC";
        splash.MusicImage = music.Image!;
        w.Label(tab, "UnitCaption", "SPEED UNIT", Place.TopLeft(0, 370, 500, 120), 46f, MenuStyle.Ink, TextAnchor.MiddleLeft);
        var unit = w.Ui.Button(tab, "SpeedUnit", Place.TopRight(0, 380, 420, 100), "", splash.OnClickSpeedMeter,
            MenuStyle.Rounded("unit", MenuStyle.PanelLight, 2f, 1f));
        unit.Label = "SPEED UNIT";
        var kph = w.Label(unit, "KPH", "KPH", Place.Left(20, 180, 80), 42f);
        var mph = w.Label(unit, "MPH", "MPH", Place.Right(20, 180, 80), 42f);
        splash.SettingKphHighlight = w.Highlight(kph);
        splash.SettingMphHighlight = w.Highlight(mph);
        return tab.GameObject;
    }

    private static GameObject GraphicsTab(MenuWidgets w, Image box, SplashManger splash)
    {
        var tab = w.Ui.Group(box, "Graphics", Place.BottomBand(40, 540, 120));
        w.Label(tab, "ControlsCaption", "DRIVING CONTROLS", Place.TopLeft(0, 0, 800, 60), 40f, MenuStyle.Muted, TextAnchor.MiddleLeft);
        splash.SettingAutoModeHighlight = Option(w, tab, "Auto", "AUTO GAS", 0, 70, () => splash.OnClickControlType(0));
        splash.SettingManualLeftHighlight = Option(w, tab, "ManualLeft", "PEDALS LEFT", 1, 70, () => splash.OnClickControlType(1));
        splash.SettingManualRightHighlight = Option(w, tab, "ManualRight", "PEDALS RIGHT", 2, 70, () => splash.OnClickControlType(2));
        w.Label(tab, "ControlsNote", "Auto gas drives forward by itself; with pedals you press gas (W/Up) and brake (S/Down).",
            Place.TopLeft(0, 180, 1160, 50), 30f, MenuStyle.Muted, TextAnchor.MiddleLeft);
        w.Label(tab, "QualityCaption", "GRAPHICS QUALITY", Place.TopLeft(0, 270, 800, 60), 40f, MenuStyle.Muted, TextAnchor.MiddleLeft);
        splash.SettingLowHighlight = Option(w, tab, "Low", "LOW", 0, 340, () => splash.OnClickGraphics(0));
        splash.SettingMediumHighlight = Option(w, tab, "Medium", "MEDIUM", 1, 340, () => splash.OnClickGraphics(1));
        splash.SettingHighHighlight = Option(w, tab, "High", "HIGH", 2, 340, () => splash.OnClickGraphics(2));
        w.Label(tab, "QualityNote", "Higher quality draws farther, with finer shadows and smoother edges.",
            Place.TopLeft(0, 450, 1160, 50), 30f, MenuStyle.Muted, TextAnchor.MiddleLeft);
        tab.GameObject.SetActive(false);
        return tab.GameObject;
    }

    /// <summary>One of three side-by-side choices; returns its highlight.</summary>
    private static GameObject Option(MenuWidgets w, RectTransform tab, string name, string label, int column, float y, Action onClick)
    {
        var button = w.LabelButton(tab, name, Place.TopLeft(column * 395f, y, 370, 96), label, new Color32(40, 110, 210), onClick, 38f);
        var highlight = w.Highlight(button);
        highlight.SetActive(false);
        return highlight;
    }
}
