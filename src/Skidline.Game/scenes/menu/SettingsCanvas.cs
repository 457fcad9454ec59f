/*
 * Builds the settings window once and hands its parts to the SplashManger, whose click methods
 * receive the button presses. Build makes the hidden canvas, the shared window and the two tab
 * buttons, then calls GeneralTab and GraphicsTab, each of which fills a panel and returns it for
 * storing on splash. Panels, highlights, sprites and button images all go into splash fields, so a
 * control added here needs its field and handler there too.
 */
using Skidline.Engine;
using Skidline.Engine.Render;
using Skidline.Engine.UI;
using Skidline.Game.Frontend;

namespace Skidline.Game.Scenes.Menu;

/// <summary>The settings canvas: a general tab (sound, music, speed unit) and a graphics-and-controls tab.</summary>
public static class SettingsCanvas
{
    public static void Build(MenuWidgets w, GameObject root, SplashManger splash)
    {
        // Created with shown: false, so building the menu doesn't open the settings; the stored
        // GameObject is the handle for showing it later.
        var canvas = w.Canvas(root, "Settings", 10, shown: false);
        splash.canvas_Setting = canvas.GameObject;
        var box = w.Modal(canvas, "Window", 1400, 860);
        (splash.txt_Setting_Diomand, splash.txt_Setting_coin) = w.CurrencyBar(canvas);
        w.Label(box, "Title", "SETTINGS", Place.Top(36, 800, 90), 66f);
        var close = w.RoundButton(box, "Close", Place.TopRight(30, 30, 90, 90), SpriteIcon.Close, MenuStyle.Red, () => splash.OnClick_Setting(false));
        // Enter is bound to the close button itself, so key and click share one action,
        // OnClick_Setting(false).
        KeyInput.Of(canvas.Runtime).Bind(InputKey.Enter, close);

        // Two 540-wide buttons inset 120 from either side of the 1400-wide window leave a gap of
        // 80 between them.
        var general = w.LabelButton(box, "GeneralTab", Place.TopLeft(120, 150, 540, 90), "GENERAL", MenuStyle.PanelLight, splash.OnClick_MainSetting);
        var graphics = w.LabelButton(box, "GraphicsTab", Place.TopRight(120, 150, 540, 90), "GRAPHICS & CONTROLS", MenuStyle.PanelLight,
            splash.OnClick_Graphics_And_Controll_Setting, 36f);
        splash.go_Setting_Main_Highligh = w.Highlight(general);
        splash.go_Setting_Graphics_HighLight = w.Highlight(graphics);

        // Both panels take the same band of the window, so they would overlap if active together;
        // GraphicsTab returns its panel inactive, which leaves General as the tab seen first.
        splash.go_Setting_MainPanel = GeneralTab(w, box, splash);
        splash.go_Setting_GraphicsPanel = GraphicsTab(w, box, splash);
    }

    private static GameObject GeneralTab(MenuWidgets w, Image box, SplashManger splash)
    {
        var tab = w.Ui.Group(box, "General", Place.BottomBand(40, 540, 120));
        // The four badges must exist before the buttons below, which take the "on" badges as their
        // first pictures. Both states are kept on splash so the picture can be swapped without
        // building it again.
        splash.sprite_Sound_On = MenuStyle.Badge("sound-on", MenuStyle.Green, SpriteIcon.SoundOn);
        splash.sprite_Sound_Off = MenuStyle.Badge("sound-off", new Color32(90, 96, 112), SpriteIcon.SoundOff);
        splash.sprite_Music_On = MenuStyle.Badge("music-on", MenuStyle.Green, SpriteIcon.MusicOn);
        splash.sprite_Music_Off = MenuStyle.Badge("music-off", new Color32(90, 96, 112), SpriteIcon.MusicOff);
        w.Label(tab, "SoundCaption", "SOUND EFFECTS", Place.TopLeft(0, 20, 500, 120), 46f, MenuStyle.Ink, TextAnchor.MiddleLeft);
        // The button's caption is empty because the badge is the whole picture. Its Image is
        // stored, not the button, since that is what a sprite swap needs. It starts as "on"
        // whatever the current setting.
        splash.img_Sound = w.Ui.Button(tab, "Sound", Place.TopRight(0, 20, 120, 120), "", splash.OnClick_Sound, splash.sprite_Sound_On).Image!;
        w.Label(tab, "MusicCaption", "MUSIC", Place.TopLeft(0, 190, 500, 120), 46f, MenuStyle.Ink, TextAnchor.MiddleLeft);
        splash.img_Music = w.Ui.Button(tab, "Music", Place.TopRight(0, 190, 120, 120), "", splash.OnClick_Music, splash.sprite_Music_On).Image!;
        w.Label(tab, "UnitCaption", "SPEED UNIT", Place.TopLeft(0, 370, 500, 120), 46f, MenuStyle.Ink, TextAnchor.MiddleLeft);
        // One button carries both unit names, so a click on either half calls the same handler
        // without saying which unit was meant; each label has its own highlight to mark the
        // choice.
        var unit = w.Ui.Button(tab, "SpeedUnit", Place.TopRight(0, 380, 420, 100), "", splash.OnClick_SpeedMter,
            MenuStyle.Rounded("unit", MenuStyle.PanelLight, 2f, 1f));
        var kph = w.Label(unit, "KPH", "KPH", Place.Left(20, 180, 80), 42f);
        var mph = w.Label(unit, "MPH", "MPH", Place.Right(20, 180, 80), 42f);
        splash.go_Setting_KPH_highLight = w.Highlight(kph);
        splash.go_Setting_MPH_highLight = w.Highlight(mph);
        return tab.GameObject;
    }

    private static GameObject GraphicsTab(MenuWidgets w, Image box, SplashManger splash)
    {
        var tab = w.Ui.Group(box, "Graphics", Place.BottomBand(40, 540, 120));
        w.Label(tab, "ControlsCaption", "DRIVING CONTROLS", Place.TopLeft(0, 0, 800, 60), 40f, MenuStyle.Muted, TextAnchor.MiddleLeft);
        // The number given to the handler is the choice's identity, while the one before the 70 is
        // only its column. They agree here, but moving a button must not change the number its
        // handler gets.
        splash.go_Setting_Automode_highLight = Option(w, tab, "Auto", "AUTO GAS", 0, 70, () => splash.OnClick_ControlType(0));
        splash.go_Setting_MaualLeft_highLight = Option(w, tab, "ManualLeft", "PEDALS LEFT", 1, 70, () => splash.OnClick_ControlType(1));
        splash.go_Setting_MaualRight_highLight = Option(w, tab, "ManualRight", "PEDALS RIGHT", 2, 70, () => splash.OnClick_ControlType(2));
        w.Label(tab, "ControlsNote", "Auto gas drives forward by itself; with pedals you press gas (W/Up) and brake (S/Down).",
            Place.TopLeft(0, 180, 1160, 50), 30f, MenuStyle.Muted, TextAnchor.MiddleLeft);
        w.Label(tab, "QualityCaption", "GRAPHICS QUALITY", Place.TopLeft(0, 270, 800, 60), 40f, MenuStyle.Muted, TextAnchor.MiddleLeft);
        splash.go_Setting_low_highLight = Option(w, tab, "Low", "LOW", 0, 340, () => splash.OnClick_Graphics(0));
        splash.go_Setting_Medium_highLight = Option(w, tab, "Medium", "MEDIUM", 1, 340, () => splash.OnClick_Graphics(1));
        splash.go_Setting_High_highLight = Option(w, tab, "High", "HIGH", 2, 340, () => splash.OnClick_Graphics(2));
        w.Label(tab, "QualityNote", "Higher quality draws farther, with finer shadows and smoother edges.",
            Place.TopLeft(0, 450, 1160, 50), 30f, MenuStyle.Muted, TextAnchor.MiddleLeft);
        // Deactivated only after its contents are built; the General panel has no such step.
        tab.GameObject.SetActive(false);
        return tab.GameObject;
    }

    /// <summary>One of three side-by-side choices; returns its highlight.</summary>
    private static GameObject Option(MenuWidgets w, RectTransform tab, string name, string label, int column, float y, Action onClick)
    {
        // Buttons 370 wide at steps of 395 leave gaps of 25: columns 0, 1 and 2 start at 0, 395
        // and 790, and the last ends at 1160, the width of the notes below. A fourth column would
        // run past that.
        var button = w.LabelButton(tab, name, Place.TopLeft(column * 395f, y, 370, 96), label, new Color32(40, 110, 210), onClick, 38f);
        var highlight = w.Highlight(button);
        // Hidden at first in every option, so no choice looks selected until a stored highlight is
        // switched on.
        highlight.SetActive(false);
        return highlight;
    }
}
