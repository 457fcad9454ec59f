/*
 * Builds the hidden settings window, with two tab pages that occupy the same band of the box, and
 * gathers its controls into one view. The general page starts visible and GraphicsTab hides the
 * other, so the two do not overlap at first. Apart from the CONTROLS button, which is wired here
 * to open the controls page, no button gets its behaviour in this class: the view hands out the
 * buttons, highlights and on/off sprites for that. The faces set here are starting looks, not the
 * player's stored choices.
 */
using Skidline.Engine.Render;
using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Icons;
using Skidline.Game.Frontend;

namespace Skidline.Game.Scenes.Menu;

/// <summary>The settings canvas: a general tab (sound, music, speed unit, ghost lap) and a graphics-and-controls tab.</summary>
public static class SettingsCanvas
{
    public static (SettingsView View, CurrencyBar Currency) Build(MenuWidgets w, GameObject root)
    {
        var canvas = w.Canvas(root, "Settings", 10, shown: false);
        var box = w.Modal(canvas, "Window", 1400, 860);
        var currency = w.CurrencyBar(canvas);
        w.Label(box, "Title", "SETTINGS", Place.Top(36, 800, 90), 66f);
        var close = w.RoundButton(box, "Close", "CLOSE", Place.TopRight(30, 30, 90, 90), GameIcons.Close, MenuStyle.Red);
        // Close is the button Escape presses on this canvas.
        ScreenKeys.Declare(canvas.GameObject, close, close);
        var controls = w.LabelButton(box, "Controls", Place.TopLeft(30, 30, 300, 90), "CONTROLS", new Color32(40, 110, 210), 36f);

        var general = w.LabelButton(box, "GeneralTab", Place.TopLeft(120, 150, 540, 90), "GENERAL", MenuStyle.PanelLight);
        var graphics = w.LabelButton(box, "GraphicsTab", Place.TopRight(120, 150, 540, 90), "GRAPHICS & CONTROLS", MenuStyle.PanelLight, 36f);
        // Both tab highlights are created visible, so the view's user has to hide the one whose
        // page is not open.
        var generalHighlight = w.Highlight(general);
        var graphicsHighlight = w.Highlight(graphics);

        // Each switch gets both of its faces up front and the view carries the pair, so a toggle
        // only has to swap the sprite. The buttons below start with the "on" face.
        var soundOn = MenuStyle.Badge("sound-on", MenuStyle.Green, GameIcons.SoundOn);
        var soundOff = MenuStyle.Badge("sound-off", new Color32(90, 96, 112), GameIcons.SoundOff);
        var musicOn = MenuStyle.Badge("music-on", MenuStyle.Green, GameIcons.MusicOn);
        var musicOff = MenuStyle.Badge("music-off", new Color32(90, 96, 112), GameIcons.MusicOff);
        // The band is 540 high and the four rows start 140 apart, at 0, 140, 280 and 420. The last
        // caption ends at 530, so a fifth row would not fit.
        var tab = w.Ui.Group(box, "General", Place.BottomBand(40, 540, 120));
        w.Label(tab, "SoundCaption", "SOUND EFFECTS", Place.TopLeft(0, 0, 500, 110), 46f, MenuStyle.Ink, TextAnchor.MiddleLeft);
        var sound = w.Ui.Button(tab, "Sound", Place.TopRight(0, 0, 110, 110), "", sprite: soundOn);
        // The button shows only a pictogram, so its label must be set by hand to give it a name to
        // be pressed by.
        sound.Label = "SOUND";
        w.Label(tab, "MusicCaption", "MUSIC", Place.TopLeft(0, 140, 500, 110), 46f, MenuStyle.Ink, TextAnchor.MiddleLeft);
        var music = w.Ui.Button(tab, "Music", Place.TopRight(0, 140, 110, 110), "", sprite: musicOn);
        music.Label = "MUSIC";
        w.Label(tab, "UnitCaption", "SPEED UNIT", Place.TopLeft(0, 280, 500, 110), 46f, MenuStyle.Ink, TextAnchor.MiddleLeft);
        // One button covers both units: KPH and MPH are texts inside it, and the frame around one
        // of them shows which is in use.
        var unit = w.Ui.Button(tab, "SpeedUnit", Place.TopRight(0, 285, 420, 100), "", sprite: MenuStyle.Rounded("unit", MenuStyle.PanelLight, 2f, 1f));
        unit.Label = "SPEED UNIT";
        var kph = w.Label(unit, "KPH", "KPH", Place.Left(20, 180, 80), 42f);
        var mph = w.Label(unit, "MPH", "MPH", Place.Right(20, 180, 80), 42f);
        var kphHighlight = w.Highlight(kph);
        var mphHighlight = w.Highlight(mph);
        w.Label(tab, "GhostCaption", "TIME TRIAL GHOST LAP", Place.TopLeft(0, 420, 700, 110), 46f, MenuStyle.Ink, TextAnchor.MiddleLeft);
        var ghostOn = MenuStyle.Rounded("ghost-on", MenuStyle.Green, 3f);
        var ghostOff = MenuStyle.Rounded("ghost-off", new Color32(90, 96, 112), 3f);
        var ghost = w.Ui.Button(tab, "Ghost", Place.TopRight(0, 425, 200, 100), "ON", sprite: ghostOn, fontSize: 42f);
        // Keeps the name the button is pressed by apart from the "ON" it displays, which is the
        // text handed out as GhostState.
        ghost.Label = "GHOST LAP";

        var (graphicsTab, layouts, qualities) = GraphicsTab(w, box);
        var controlsPage = ControlsPanel.Build(w, canvas);
        // The page is built first so that the handler can capture it. This button is not part of
        // the view; the view's Controls is the row of driving layouts.
        controls.OnClick.AddListener(() => controlsPage.Open(true));
        // GhostState is looked up as the ghost button's child named "Text". If the UI builder
        // stopped using that name, the lookup would fail with a null reference while the menu is
        // being built.
        var view = new SettingsView
        {
            Canvas = canvas.GameObject, Close = close, GeneralTab = general, GraphicsTab = graphics, GeneralHighlight = generalHighlight,
            GraphicsHighlight = graphicsHighlight, GeneralPanel = tab.GameObject, GraphicsPanel = graphicsTab, Sound = sound, Music = music,
            SoundOn = soundOn, SoundOff = soundOff, MusicOn = musicOn, MusicOff = musicOff, SpeedUnit = unit, KphHighlight = kphHighlight,
            MphHighlight = mphHighlight, Ghost = ghost, GhostOn = ghostOn, GhostOff = ghostOff,
            GhostState = ghost.Transform.Find("Text")!.GameObject.GetComponent<Text>()!, Controls = layouts, Qualities = qualities,
        };
        return (view, currency);
    }

    private static (GameObject Tab, OptionRow Controls, OptionRow Qualities) GraphicsTab(MenuWidgets w, Image box)
    {
        var tab = w.Ui.Group(box, "Graphics", Place.BottomBand(40, 540, 120));
        w.Label(tab, "ControlsCaption", "DRIVING CONTROLS", Place.TopLeft(0, 0, 800, 60), 40f, MenuStyle.Muted, TextAnchor.MiddleLeft);
        // The returned arrays keep the order of these arguments, so index 0 is Auto here and Low
        // in the quality row. Reordering the choices changes what each index means to code that
        // uses the row.
        var controls = Options(w, tab, 70, ("Auto", "AUTO GAS"), ("ManualLeft", "PEDALS LEFT"), ("ManualRight", "PEDALS RIGHT"));
        w.Label(tab, "ControlsNote", "Auto gas drives forward by itself; with pedals you press gas and brake (keys under CONTROLS).",
            Place.TopLeft(0, 180, 1160, 50), 30f, MenuStyle.Muted, TextAnchor.MiddleLeft);
        w.Label(tab, "QualityCaption", "GRAPHICS QUALITY", Place.TopLeft(0, 270, 800, 60), 40f, MenuStyle.Muted, TextAnchor.MiddleLeft);
        var qualities = Options(w, tab, 340, ("Low", "LOW"), ("Medium", "MEDIUM"), ("High", "HIGH"));
        w.Label(tab, "QualityNote", "Higher quality draws farther, with finer shadows and smoother edges.",
            Place.TopLeft(0, 450, 1160, 50), 30f, MenuStyle.Muted, TextAnchor.MiddleLeft);
        // Starts hidden because the general page fills the same band.
        tab.GameObject.SetActive(false);
        return (tab.GameObject, controls, qualities);
    }

    private static OptionRow Options(MenuWidgets w, RectTransform tab, float y, params (string Name, string Label)[] options)
    {
        var buttons = new Button[options.Length];
        var highlights = new GameObject[options.Length];
        for (var i = 0; i < options.Length; i++)
            (buttons[i], highlights[i]) = Option(w, tab, options[i].Name, options[i].Label, i, y);
        return new OptionRow(buttons, highlights);
    }

    /// <summary>One of three side-by-side choices and its highlight.</summary>
    private static (Button Button, GameObject Highlight) Option(MenuWidgets w, RectTransform tab, string name, string label, int column, float y)
    {
        // Columns start at 0, 395 and 790, and the third ends at 1160, the full width of the tab
        // (1400 less 120 on each side). A fourth choice would start beyond the edge.
        var button = w.LabelButton(tab, name, Place.TopLeft(column * 395f, y, 370, 96), label, new Color32(40, 110, 210), 38f);
        var highlight = w.Highlight(button);
        // No choice is marked until the row's user turns on the highlight of the current one.
        highlight.SetActive(false);
        return (button, highlight);
    }
}
