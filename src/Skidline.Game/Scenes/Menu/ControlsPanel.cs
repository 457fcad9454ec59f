/*
 * Builds the key and pad binding page as a modal over the given canvas and returns its
 * ControlsPage component, with the page hidden. Build makes one row per entry of
 * InputBindings.AllActions and calls Slot for each of its three buttons. The action's numeric
 * value decides both where the row stands and where it is kept in the array. The finished view
 * goes to ControlsPage together with the canvas runtime's KeyInput.
 */
using Skidline.Engine.Render;
using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Controls;

namespace Skidline.Game.Scenes.Menu;

/// <summary>The controls page over the settings window: a row per action with its two keys and its pad button.</summary>
public static class ControlsPanel
{
    private const float RowTop = 190f, RowStep = 80f;
    private static readonly Color32 SlotColor = new(40, 110, 210);

    public static ControlsPage Build(MenuWidgets w, Canvas canvas)
    {
        var box = w.Modal(canvas, "Controls", 1560, 1040);
        // Modal returns the inner box; its parent is the whole page, which is the object to show,
        // hide and attach the component to.
        var page = box.Transform.Parent!.GameObject;
        w.Label(box, "Title", "CONTROLS", Place.Top(30, 800, 90), 66f);
        w.Label(box, "KeyHead", "KEYS", Place.TopLeft(560, 130, 600, 50), 32f, MenuStyle.Muted);
        w.Label(box, "PadHead", "GAMEPAD", Place.TopLeft(1180, 130, 330, 50), 32f, MenuStyle.Muted);
        // Indexed by the action's value, so the values must run from 0 to Count - 1 without gaps.
        // A larger value would throw, and a repeated one would overwrite a row.
        var rows = new ControlsRow[InputBindings.AllActions.Count];
        foreach (var action in InputBindings.AllActions)
        {
            // Value 0 stands at 190 and value 7 at 750, ending at 818. The notice begins at 1040 -
            // 150 - 60 = 830, so a ninth row would cover it.
            var y = RowTop + (int)action * RowStep;
            var name = action.ToString();
            w.Label(box, name, ControlNames.Of(action), Place.TopLeft(60, y, 480, 70), 38f, MenuStyle.Ink, TextAnchor.MiddleLeft);
            // Pressed by plain names such as "GAS KEY 1" or "BACK PAD".
            var label = name.ToUpperInvariant();
            rows[(int)action] = new ControlsRow(
                Slot(w, box, name + "Key1", label + " KEY 1", Place.TopLeft(560, y, 290, 68)),
                Slot(w, box, name + "Key2", label + " KEY 2", Place.TopLeft(870, y, 290, 68)),
                Slot(w, box, name + "Pad", label + " PAD", Place.TopLeft(1180, y, 330, 68)));
        }
        var notice = w.Label(box, "Notice", "", Place.Bottom(150, 1440, 60), 34f, MenuStyle.Gold);
        var reset = w.LabelButton(box, "Reset", Place.BottomLeft(60, 40, 320, 96), "RESET", MenuStyle.Red);
        var back = w.LabelButton(box, "Back", Place.BottomRight(60, 40, 320, 96), "BACK", MenuStyle.PanelLight);
        ScreenKeys.Declare(page, back, null);
        var view = new ControlsView { Page = page, Rows = rows, Notice = notice, Reset = reset, Back = back };
        var controls = page.AddComponent(new ControlsPage(KeyInput.Of(canvas.Runtime), view));
        page.SetActive(false);
        return controls;
    }

    private static ControlSlot Slot(MenuWidgets w, Image box, string name, string label, Place place)
    {
        var button = w.LabelButton(box, name, place, "-", SlotColor, 32f);
        // The label stays fixed while the visible text, "-" at first, can change with the binding.
        button.Label = label;
        var waiting = w.Highlight(button);
        waiting.SetActive(false);
        return new ControlSlot(button, button.GetComponentInChildren<Text>(true)!, waiting);
    }
}
