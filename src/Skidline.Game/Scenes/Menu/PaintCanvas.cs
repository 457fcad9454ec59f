/*
 * Builds the paint panel as a hidden group on a canvas the caller supplies, with one swatch per
 * entry of the colour list. The card's height and the position of its lower buttons are worked out
 * from the number of swatch rows, so a longer list pushes them down. The returned arrays run
 * parallel: index i is the same colour in the options, highlights, locks and prices. Prices, locks
 * and the chosen state are not decided here; the view's user has to set them.
 */
using Skidline.Engine.Render;
using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Garage;
using Skidline.Game.Icons;

namespace Skidline.Game.Scenes.Menu;

/// <summary>The garage's paint panel: a grid of colour swatches with their locks and prices, and the buy, select and factory buttons.</summary>
public static class PaintCanvas
{
    private const int Columns = 4;

    public static PaintView Build(MenuWidgets w, Canvas canvas, IReadOnlyList<Color32> colorOptions)
    {
        var ui = w.Ui;
        var panel = ui.Group(canvas, "Paint", Place.Fill());
        w.Header(panel, "PAINT");
        var back = w.RoundButton(panel, "Back", "BACK", Place.TopLeft(40, 30, 90, 90), GameIcons.ArrowLeft, MenuStyle.PanelLight);
        // Rounds up, so a part-filled row still gets its space: 8 colours give 2 rows, 9 give 3,
        // and an empty list gives 0.
        var rows = (colorOptions.Count + Columns - 1) / Columns;
        var card = ui.Panel(panel, "Colours", Place.TopLeft(50, 190, 620, 140 + rows * 190 + 300), Color32.White,
            MenuStyle.Rounded("paint-card", MenuStyle.Panel, 3f, 0.06f));
        w.Label(card, "Title", "COLOURS", Place.Top(24, 560, 70), 48f);
        var options = new Button[colorOptions.Count];
        var locks = new GameObject[colorOptions.Count];
        var highlights = new GameObject[colorOptions.Count];
        var prices = new Text[colorOptions.Count];
        for (var i = 0; i < options.Length; i++)
        {
            // Index 5 is column 1 of row 1, so it lands at x 180, y 300. The row step of 190 holds
            // the 120 swatch and the price line below it, which ends 22 short of the next row.
            var place = Place.TopLeft(40 + i % Columns * 140, 110 + i / Columns * 190, 120, 120);
            var swatch = ui.Button(card, "Colour" + (i + 1), place, "", sprite: MenuStyle.Badge("swatch" + i, colorOptions[i], null));
            // The swatch shows no text, so it needs a label to be pressed by; that label counts
            // from 1 while the arrays count from 0.
            swatch.Label = "COLOUR " + (i + 1);
            options[i] = swatch;
            highlights[i] = w.Highlight(swatch);
            var lockBadge = ui.Image(swatch, "Lock", Place.TopRight(-10, -10, 56, 56), Color32.White, MenuStyle.Badge("swatch-lock", MenuStyle.PanelLight, GameIcons.Lock));
            lockBadge.RaycastTarget = false;
            locks[i] = lockBadge.GameObject;
            prices[i] = w.Label(card, "Price" + (i + 1), "", Place.TopLeft(30 + i % Columns * 140, 234 + i / Columns * 190, 140, 44), 30f, MenuStyle.Gold);
        }
        var top = 130 + rows * 190;
        var buy = w.IconButton(card, "Buy", Place.TopLeft(40, top, 540, 110), "BUY", GameIcons.Cart, MenuStyle.Gold, 52f);
        // Buy, Select and the Selected panel share one rectangle and are all left active here, so
        // the view's user must choose which one shows.
        var select = w.LabelButton(card, "Select", Place.TopLeft(40, top, 540, 110), "SELECT", MenuStyle.Green, 52f);
        var selected = ui.Panel(card, "Selected", Place.TopLeft(40, top, 540, 110), Color32.White,
            MenuStyle.Rounded("paint-selected", new Color32(20, 90, 60), 3f), blocksPointer: false);
        ui.Image(selected, "Icon", Place.Left(24, 76, 76), Color32.White, MenuStyle.Badge("paint-selected-icon", MenuStyle.Green, GameIcons.Check)).RaycastTarget = false;
        w.Label(selected, "Text", "CHOSEN", Place.Fill(), 52f);
        var reset = w.LabelButton(card, "Reset", Place.TopLeft(40, top + 140, 540, 100), "FACTORY PAINT", MenuStyle.PanelLight, 44f);
        reset.Label = "RESET";
        ScreenKeys.Declare(panel.GameObject, back, select);
        panel.GameObject.SetActive(false);
        return new PaintView
        {
            Panel = panel.GameObject, Back = back, Options = options, Highlights = highlights, Locks = locks, Prices = prices, Buy = buy, Select = select,
            Selected = selected.GameObject, Reset = reset,
        };
    }
}
