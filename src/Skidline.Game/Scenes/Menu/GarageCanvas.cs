/*
 * Builds the garage canvas, hidden at first, and returns a GarageView with the widgets that change
 * while the player browses, buys and upgrades. Build lays out the car card, the arrows and the
 * upgrade panel, leaving the locked-car group to LockGroup and each upgrade line to Row; the paint
 * panel comes from PaintCanvas. Several widgets share one spot as alternatives and are left active
 * here, so the view's user has to settle which of them shows. The order of creation matters too,
 * since later widgets are drawn over earlier ones.
 */
using Skidline.Engine.Render;
using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Garage;
using Skidline.Game.Icons;

namespace Skidline.Game.Scenes.Menu;

/// <summary>The garage canvas over the turntable: the car's card on the left, the upgrade tracks on the right, arrows beside the car, and the paint panel.</summary>
public static class GarageCanvas
{
    /// <summary>
    /// The colour behind an upgrade bar's fill, not one of the upgrade tracks. Its alpha of 170 out
    /// of 255 darkens the row by two thirds.
    /// </summary>
    private static readonly Color32 Track = new(0, 0, 0, 170);

    public static GarageView Build(MenuWidgets w, GameObject root, IReadOnlyList<Color32> colorOptions)
    {
        var ui = w.Ui;
        var canvas = w.Canvas(root, "Garage", 5, shown: false);
        var panel = ui.Group(canvas, "Panel", Place.Fill());
        w.Header(panel, "GARAGE");
        var back = w.RoundButton(panel, "Back", "BACK", Place.TopLeft(40, 30, 90, 90), GameIcons.ArrowLeft, MenuStyle.PanelLight);

        var card = ui.Panel(panel, "Car", Place.TopLeft(50, 190, 510, 560), Color32.White, MenuStyle.Rounded("car-card", MenuStyle.Panel, 3f, 0.08f));
        var carName = w.Label(card, "Name", "", Place.TopLeft(40, 30, 330, 90), 60f, MenuStyle.Ink, TextAnchor.MiddleLeft);
        var badge = ui.Image(card, "Class", Place.TopRight(30, 24, 110, 110), Color32.White, MenuStyle.Badge("class", MenuStyle.Orange, null));
        badge.RaycastTarget = false;
        var carClass = w.Label(badge, "Letter", "", Place.Fill(), 64f);
        w.Label(card, "ClassCaption", "CLASS", Place.TopRight(30, 138, 110, 40), 26f, MenuStyle.Muted);

        // The lock group, the Select button and the "IN PLAY" panel occupy the same part of the
        // card, for a locked car, an owned one and the one in use. Shown together they would cover
        // each other.
        var (lockGroup, price, buy) = LockGroup(w, card);
        var select = w.LabelButton(card, "Select", Place.TopLeft(40, 220, 430, 120), "SELECT", MenuStyle.Green, 52f);
        var selected = ui.Panel(card, "Selected", Place.TopLeft(40, 220, 430, 120), Color32.White,
            MenuStyle.Rounded("selected", new Color32(20, 90, 60), 3f), blocksPointer: false);
        ui.Image(selected, "Icon", Place.Left(24, 80, 80), Color32.White, MenuStyle.Badge("selected-icon", MenuStyle.Green, GameIcons.Check)).RaycastTarget = false;
        w.Label(selected, "Text", "IN PLAY", Place.Fill(), 52f, MenuStyle.Ink);
        // Declared on the panel rather than the canvas, because the paint panel is a separate
        // child of the canvas, outside this group.
        ScreenKeys.Declare(panel.GameObject, back, select);
        var paint = w.IconButton(card, "Paint", Place.TopLeft(40, 400, 430, 120), "PAINT", GameIcons.Star, MenuStyle.Violet, 52f);

        // The car card takes up 560 units from the left and the upgrades 610 from the right, so
        // the middle of the free space is 25 left of centre. The arrows stand 300 to either side
        // of it, at -325 and 275, and the coin notice is centred on it at -25.
        var previous = w.RoundButton(panel, "Previous", "PREVIOUS", Place.Center(-325, -260, 130, 130), GameIcons.ArrowLeft, MenuStyle.Orange);
        var next = w.RoundButton(panel, "Next", "NEXT", Place.Center(275, -260, 130, 130), GameIcons.ArrowRight, MenuStyle.Orange);
        // Steering browses, on the keys and pad the player bound to it; back leaves, confirm selects.
        KeyInput.Of(canvas.Runtime).Bind(InputAction.Left, previous);
        KeyInput.Of(canvas.Runtime).Bind(InputAction.Right, next);

        var upgrades = ui.Panel(panel, "Upgrades", Place.TopRight(50, 190, 560, 840), Color32.White, MenuStyle.Rounded("upgrades", MenuStyle.Panel, 3f, 0.06f));
        w.Label(upgrades, "Title", "UPGRADES", Place.Top(24, 500, 70), 48f);
        // One row per upgrade track, and tracks[t] keeps the index used by GarageTracks.
        var tracks = new UpgradeRow[GarageTracks.Count];
        for (var t = 0; t < tracks.Length; t++)
            tracks[t] = Row(w, upgrades, t);

        // A child of the canvas and created after the main panel, so it is drawn over that panel.
        // It stays hidden until the view's user shows it.
        var notice = ui.Panel(canvas, "NotEnoughCash", Place.Center(-25, -425, 680, 110), Color32.White, MenuStyle.Rounded("no-cash", MenuStyle.Red, 3f), blocksPointer: false);
        ui.Image(notice, "Icon", Place.Left(20, 76, 76), Color32.White, MenuStyle.Badge("no-cash-icon", MenuStyle.Gold, GameIcons.Coin, 0.62f)).RaycastTarget = false;
        w.Label(notice, "Text", "NOT ENOUGH COINS", Place.Right(24, 560, 100), 48f);
        notice.GameObject.SetActive(false);
        // The bar comes last, over both panels' header bands.
        var paintPanel = PaintCanvas.Build(w, canvas, colorOptions);
        var currency = w.CurrencyBar(canvas);

        return new GarageView
        {
            Canvas = canvas.GameObject, Currency = currency, GaragePanel = panel.GameObject, Back = back, Next = next, Previous = previous,
            CarName = carName, CarClass = carClass, Lock = lockGroup, Price = price, Buy = buy, Select = select, Selected = selected.GameObject,
            Paint = paint, NotEnoughCash = notice.GameObject, Tracks = tracks, PaintPanel = paintPanel,
        };
    }

    private static (GameObject Group, Text Price, Button Buy) LockGroup(MenuWidgets w, Image card)
    {
        // The price and the Buy button are children of one group, so a single switch shows or
        // hides the whole offer.
        var group = w.Ui.Group(card, "Lock", Place.TopLeft(40, 200, 430, 220));
        w.Ui.Image(group, "Icon", Place.TopLeft(0, 10, 90, 90), Color32.White, MenuStyle.Badge("lock", MenuStyle.PanelLight, GameIcons.Lock)).RaycastTarget = false;
        var price = CoinPrice(w, group, Place.TopRight(0, 10, 320, 90), 54f);
        var buy = w.IconButton(group, "Buy", Place.TopLeft(0, 120, 430, 110), "BUY", GameIcons.Cart, MenuStyle.Gold, 52f);
        return (group.GameObject, price, buy);
    }

    /// <summary>A price: the coin pictogram and the amount; returns the amount's text.</summary>
    public static Text CoinPrice(MenuWidgets w, Component parent, Place place, float size)
    {
        var pill = w.Ui.Panel(parent, "Price", place, Color32.White, MenuStyle.Rounded("price", new Color32(6, 10, 24, 220), 2f, 1f), blocksPointer: false);
        // Everything inside the pill scales with its height. At 320 by 90 the coin spans 9 to 81;
        // the amount is 320 - 108 = 212 wide and ends 27 from the right, so it starts at 81, right
        // where the coin stops. The place must therefore be wider than 1.2 times its height.
        var h = place.Size.Y;
        w.Ui.Image(pill, "Coin", Place.Left(h * 0.1f, h * 0.8f, h * 0.8f), Color32.White, MenuStyle.Badge("coin", MenuStyle.Gold, GameIcons.Coin, 0.62f)).RaycastTarget = false;
        return w.Label(pill, "Value", "", Place.Right(h * 0.3f, place.Size.X - h * 1.2f, h), size, MenuStyle.Gold, TextAnchor.MiddleRight);
    }

    // Caption and next value over the bar; the button carries the price and the full-upgrade marker takes its place at the top.
    private static UpgradeRow Row(MenuWidgets w, Image upgrades, int track)
    {
        var ui = w.Ui;
        // The track's name serves as object name, caption, button label and prefix of the sprite
        // names, so renaming a track changes all of them.
        var name = GarageTracks.Names[track];
        // Rows repeat every 180 units from 110. The fourth ends at 650 + 160 = 810 within the
        // 840-high panel; a fifth would not fit.
        var row = ui.Panel(upgrades, name, Place.TopLeft(30, 110 + track * 180, 500, 160), Color32.White,
            MenuStyle.Rounded(name, MenuStyle.PanelLight, 2f, 0.15f), blocksPointer: false);
        var highlight = w.Highlight(row);
        highlight.SetActive(false);
        w.Label(row, "Caption", name, Place.TopLeft(20, 16, 200, 56), 36f, MenuStyle.Ink, TextAnchor.MiddleLeft);
        var nextValue = w.Label(row, "NextValue", "", Place.TopLeft(200, 16, 100, 56), 36f, MenuStyle.Green, TextAnchor.MiddleRight);
        var bar = ui.Bar(row, "Bar", Place.BottomLeft(20, 28, 280, 40), MenuStyle.Cyan, Track, 0f, MenuStyle.Rounded("bar", Color32.White, 0f, 1f));
        var button = ui.Button(row, "Upgrade", Place.Right(16, 170, 120), "", sprite: MenuStyle.Rounded(name + "-up", MenuStyle.Green, 3f));
        button.Label = name;
        // The coin and the amount sit in their own group on the button, so the price can be hidden
        // while the button stays.
        var costTag = ui.Group(button, "Cost", Place.Fill());
        ui.Image(costTag, "Coin", Place.Left(10, 56, 56), Color32.White, MenuStyle.Badge(name + "-coin", MenuStyle.Gold, GameIcons.Coin, 0.62f)).RaycastTarget = false;
        var cost = w.Label(costTag, "Value", "", Place.Right(12, 96, 100), 36f, MenuStyle.Ink, TextAnchor.MiddleRight);
        // Has the same place as the Upgrade button and is created after it, so while active it
        // covers the button. The row hands out both, and its user must hide this one while
        // upgrades remain.
        var full = ui.Panel(row, "FullUpgrade", Place.Right(16, 170, 120), Color32.White, MenuStyle.Rounded(name + "-max", MenuStyle.Gold, 3f), blocksPointer: false);
        ui.Image(full, "Star", Place.Left(10, 56, 56), Color32.White, MenuStyle.Icon(name + "-star", GameIcons.Star, Color32.White)).RaycastTarget = false;
        w.Label(full, "Text", "MAX", Place.Right(16, 90, 100), 40f, MenuStyle.Night);
        return new UpgradeRow(button, bar, nextValue, costTag.GameObject, cost, full.GameObject, highlight);
    }
}
