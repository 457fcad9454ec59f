using Skidline.Engine.Render;
using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Icons;
using Skidline.Game.Frontend;

namespace Skidline.Game.Scenes.Menu;

/// <summary>The menu's recurring pieces on top of the UI builder: icon buttons, headers, modals, currency bars.</summary>
public sealed class MenuWidgets
{
    public MenuWidgets(Runtime runtime)
    {
        Ui = new UiBuilder(runtime) { TextColor = MenuStyle.Ink };
    }

    public UiBuilder Ui { get; }

    /// <summary>A full-screen canvas under the menu root; hidden unless <paramref name="shown"/>.</summary>
    public Canvas Canvas(GameObject root, string name, int sortOrder, bool shown)
    {
        var canvas = Ui.Canvas(name, sortOrder);
        canvas.Transform.SetParent(root.Transform, false);
        canvas.GameObject.SetActive(shown);
        return canvas;
    }

    /// <summary>A slanted button with a pictogram badge on its left and a label.</summary>
    public Button IconButton(Component parent, string name, Place place, string label, SpriteIcon icon, Color32 color,
        float fontSize = 44f)
    {
        var button = Ui.Button(parent, name, place, "", sprite: MenuStyle.Slanted(name, color));
        var h = place.Size.Y;
        var badge = Ui.Image(button, "Icon", Place.Left(h * 0.25f, h * 0.78f, h * 0.78f), Color32.White,
            MenuStyle.Icon(name + "-icon", icon, Color32.White));
        badge.RaycastTarget = false;
        Ui.Text(button, "Text", label, new Place(new(0, 0), new(1, 1), new(0.5f, 0.5f), new(h * 0.45f, 0), new(-h * 1.2f, 0)),
            fontSize);
        return button;
    }

    /// <summary>A round button showing only a pictogram (back, close, settings); <paramref name="label"/> is what it is pressed by.</summary>
    public Button RoundButton(Component parent, string name, string label, Place place, SpriteIcon icon, Color32 color)
    {
        var button = Ui.Button(parent, name, place, "", sprite: MenuStyle.Badge(name, color, icon));
        button.Label = label;
        return button;
    }

    /// <summary>A plain rounded button with a label (choices, confirmations).</summary>
    public Button LabelButton(Component parent, string name, Place place, string label, Color32 color, float fontSize = 40f) =>
        Ui.Button(parent, name, place, label, sprite: MenuStyle.Rounded(name, color, 3f), fontSize: fontSize);

    /// <summary>A gold frame over an option, shown while it is the chosen one.</summary>
    public GameObject Highlight(Component option)
    {
        var frame = Ui.Image(option, "Highlight", Place.Fill(-8f), Color32.White, MenuStyle.Highlight);
        frame.RaycastTarget = false;
        return frame.GameObject;
    }

    /// <summary>A dimmed full-screen backing with a centred box; the box is returned.</summary>
    public Image Modal(Component parent, string name, float width, float height)
    {
        var shade = Ui.Panel(parent, name, Place.Fill(), MenuStyle.Shade);
        return Ui.Panel(shade, "Box", Place.Center(0, 0, width, height), Color32.White, MenuStyle.Rounded("box", MenuStyle.Panel, 3f, 0.08f));
    }

    /// <summary>A title band across the top of a screen.</summary>
    public Text Header(Component parent, string title)
    {
        var band = Ui.Panel(parent, "Header", Place.TopBand(0, 150), Color32.White,
            new Sprite("header", SpriteShape.Rectangle, new Color32(8, 12, 28, 235)) { FillBottom = new Color32(8, 12, 28, 120) },
            blocksPointer: false);
        return Ui.Text(band, "Title", title, Place.Center(0, 0, 900, 100), 64f);
    }

    /// <summary>
    /// A hidden full-screen page over the menu: dimmed, titled, CLOSE at the top left (Escape
    /// presses it) and the currency bar at the top right.
    /// </summary>
    public (Canvas Canvas, Button Close, ScreenKeys Keys, CurrencyBar Currency) Page(GameObject root, string name, string title, int sortOrder)
    {
        var canvas = Canvas(root, name, sortOrder, shown: false);
        Ui.Panel(canvas, "Dim", Place.Fill(), new Color32(6, 9, 22, 240));
        Header(canvas, title);
        var close = RoundButton(canvas, "Close", "CLOSE", Place.TopLeft(40, 30, 90, 90), GameIcons.Close, MenuStyle.PanelLight);
        return (canvas, close, ScreenKeys.Declare(canvas.GameObject, close, null), CurrencyBar(canvas));
    }

    /// <summary>Diamonds and coins in two pills at the top right; returns their two number texts.</summary>
    public CurrencyBar CurrencyBar(Component parent)
    {
        var bar = Ui.Group(parent, "Currency", Place.TopRight(40, 36, 620, 80));
        return new(Pill(bar, "Diamonds", Place.TopLeft(0, 0, 290, 80), GameIcons.Diamond, MenuStyle.Cyan),
            Pill(bar, "Coins", Place.TopRight(0, 0, 310, 80), GameIcons.Coin, MenuStyle.Gold));
    }

    /// <summary>The player's experience, its next requirement and a bar, at the top left beside the way back.</summary>
    public ExperienceBar ExperienceBar(Component parent)
    {
        var box = Ui.Group(parent, "Experience", Place.TopLeft(160, 40, 420, 80));
        Label(box, "Caption", "EXP", Place.TopLeft(0, 0, 80, 40), 30f, MenuStyle.Muted, TextAnchor.MiddleLeft);
        var current = Label(box, "Current", "0", Place.TopLeft(80, 0, 160, 40), 32f, MenuStyle.Ink, TextAnchor.MiddleRight);
        var require = Label(box, "Require", "", Place.TopLeft(250, 0, 170, 40), 32f, MenuStyle.Muted, TextAnchor.MiddleLeft);
        var fill = Ui.Bar(box, "Bar", Place.BottomLeft(0, 0, 420, 28), MenuStyle.Violet, new Color32(0, 0, 0, 160), 0f,
            MenuStyle.Rounded("bar", Color32.White, 0f, 1f));
        return new ExperienceBar(current, require, fill);
    }

    /// <summary>A small line of text.</summary>
    public Text Label(Component parent, string name, string value, Place place, float size = 36f, Color32? color = null,
        TextAnchor alignment = TextAnchor.MiddleCenter) =>
        Ui.Text(parent, name, value, place, size, alignment, color);

    private Text Pill(RectTransform bar, string name, Place place, SpriteIcon icon, Color32 color)
    {
        var pill = Ui.Panel(bar, name, place, Color32.White, MenuStyle.Rounded(name, new Color32(6, 10, 24, 220), 2f, 1f), blocksPointer: false);
        var badge = Ui.Image(pill, "Icon", Place.Left(8, 64, 64), Color32.White, MenuStyle.Badge(name + "-icon", color, icon, 0.62f));
        badge.RaycastTarget = false;
        return Ui.Text(pill, "Value", "0", Place.Right(24, place.Size.X - 100, 70), 42f, TextAnchor.MiddleRight);
    }
}
