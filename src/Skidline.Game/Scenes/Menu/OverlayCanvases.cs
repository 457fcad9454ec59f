/*
 * Builds three full-screen canvases that can cover the menu, each created hidden under the menu
 * root and returned as a view object holding the parts to be changed or pressed later. The sort
 * orders (rate-us 30, loading 40, debug log 50) decide which lies on top, not the order in which
 * Build creates them. Nothing here shows a canvas, attaches a click handler or adds a log row; the
 * log's view only carries the two templates its rows are made from.
 */
using Skidline.Engine.Render;
using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Icons;
using Skidline.Game.Frontend;

namespace Skidline.Game.Scenes.Menu;

/// <summary>The canvases over everything else: the loading screen, the rate-us prompt and the debug log.</summary>
public static class OverlayCanvases
{
    public static (LoadingView Loading, RateUsView RateUs, DebugLogView DebugLog) Build(MenuWidgets w, GameObject root) =>
        (Loading(w, root), RateUs(w, root), Debug(w, root));

    private static LoadingView Loading(MenuWidgets w, GameObject root)
    {
        var canvas = w.Canvas(root, "Loading", 40, shown: false);
        // All three sprites travel in the view beside the panel, so the picture can be swapped
        // without building new ones; the first is the starting face.
        var backgrounds = new[]
        {
            Background("loading-stripes", new Color32(30, 40, 90), SpritePattern.Stripes),
            Background("loading-checker", new Color32(70, 30, 80), SpritePattern.Checker),
            Background("loading-dots", new Color32(20, 70, 80), SpritePattern.Dots),
        };
        var background = w.Ui.Panel(canvas, "Background", Place.Fill(), Color32.White, backgrounds[0]);
        w.Label(canvas, "Title", "LOADING", Place.Center(0, 80, 900, 140), 110f, MenuStyle.Ink);
        var fillBar = w.Ui.Bar(canvas, "Bar", Place.Center(0, -60, 1100, 50), MenuStyle.Orange, new Color32(0, 0, 0, 170), 0f,
            MenuStyle.Rounded("bar", Color32.White, 0f, 1f));
        w.Label(canvas, "Tip", "Tip: hold the boost on long straights, not in the corners.", Place.Bottom(120, 1400, 60), 38f, MenuStyle.Muted);
        return new LoadingView { Canvas = canvas.GameObject, Background = background, Backgrounds = backgrounds, FillBar = fillBar };
    }

    private static Sprite Background(string name, Color32 color, SpritePattern pattern) =>
        new(name, SpriteShape.Rectangle, color) { FillBottom = color.Scaled(0.35f), Pattern = pattern, PatternColor = new Color32(255, 255, 255, 18) };

    private static RateUsView RateUs(MenuWidgets w, GameObject root)
    {
        var canvas = w.Canvas(root, "RateUs", 30, shown: false);
        var box = w.Modal(canvas, "Prompt", 1100, 620);
        w.Label(box, "Title", "ENJOYING SKIDLINE?", Place.Top(50, 1000, 100), 66f, MenuStyle.Gold);
        // Offsets run from -260 to 260 in steps of 130, which centres the five stars with gaps of
        // 20 between them.
        for (var i = 0; i < 5; i++)
            w.Ui.Image(box, "Star" + i, Place.Center(-260 + i * 130, 60, 110, 110), Color32.White,
                MenuStyle.Icon("star", GameIcons.Star, MenuStyle.Gold)).RaycastTarget = false;
        w.Label(box, "Text", "A rating on the store page helps other players find the game.", Place.Center(0, -60, 1000, 60), 36f, MenuStyle.Muted);
        var rateNow = w.IconButton(box, "RateNow", Place.BottomRight(70, 60, 440, 110), "RATE NOW", GameIcons.Star, MenuStyle.Orange);
        var later = w.LabelButton(box, "Later", Place.BottomLeft(70, 60, 360, 110), "LATER", MenuStyle.PanelLight);
        // The first button passed is the one Escape presses, so Escape answers LATER.
        ScreenKeys.Declare(canvas.GameObject, later, later);
        return new RateUsView { Canvas = canvas.GameObject, RateNow = rateNow, Later = later };
    }

    private static DebugLogView Debug(MenuWidgets w, GameObject root)
    {
        var canvas = w.Canvas(root, "Debug", 50, shown: false);
        var box = w.Modal(canvas, "Log", 1500, 900);
        w.Label(box, "Title", "DEBUG LOG", Place.Top(30, 800, 80), 56f);
        var list = w.Ui.List(box, "Rows", Place.Fill(40f), 8f);
        // Replaces the even inset given above. The size is relative to the box, so 1500 x 900
        // gives a list of 1420 x 600, raised by 20: this leaves 130 above it for the title, which
        // ends at 110, and 170 below it for the buttons, which reach up to 130.
        list.GetComponent<RectTransform>()!.Set(new(0, 0), new(1, 1), new(0.5f, 0.5f), new(0, 20), new(-80, -300));
        var clear = w.LabelButton(box, "Clear", Place.BottomLeft(50, 40, 300, 90), "CLEAR", MenuStyle.Red);
        var close = w.LabelButton(box, "Close", Place.BottomRight(50, 40, 300, 90), "CLOSE", MenuStyle.PanelLight);
        ScreenKeys.Declare(canvas.GameObject, close, close);
        return new DebugLogView
        {
            Canvas = canvas.GameObject, Content = list.Transform, RewardRow = Row("DebugRow", 5), TextRow = Row("DebugText", 1), Clear = clear, Close = close,
        };
    }

    /// <summary>A log row template: one text for a message, five columns for a reward evaluation.</summary>
    private static Template Row(string name, int columns) => new(name, rt =>
    {
        // The factory builds with the runtime it receives, not with the menu's own builder, so the
        // text colour has to be set again.
        var ui = new UiBuilder(rt) { TextColor = MenuStyle.Ink };
        var go = rt.CreateObject(name);
        var rect = go.AddComponent<RectTransform>();
        rect.SizeDelta = new(0, 56);
        var texts = new Text[columns];
        // The cast matters: integer division would give 0 for each left anchor. In a five-column
        // row, column 2 spans 0.4 to 0.6 of the width, less 10 on either side.
        for (var i = 0; i < columns; i++)
            texts[i] = ui.Text(rect, "Column" + i, "", new Place(new(i / (float)columns, 0), new((i + 1) / (float)columns, 1),
                new(0, 0.5f), new(10, 0), new(-20, 0)), 28f, TextAnchor.MiddleLeft);
        // Both templates carry the same component. Only a count of exactly 5 fills all five texts;
        // otherwise just the first column is wired, so a plain message goes into LastDateText.
        go.AddComponent(columns == 5
            ? new Debug_Reward { LastDateText = texts[0], TimeSpanText = texts[1], CanCollectText = texts[2], IsCollectedText = texts[3], DayText = texts[4] }
            : new Debug_Reward { LastDateText = texts[0] });
        return go;
    });
}
