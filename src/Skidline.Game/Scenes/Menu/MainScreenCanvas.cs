/*
 * Lays out the main screen and returns its buttons and changing labels in a MainScreenView, with
 * no actions attached. Build places the title, player level, currency bar and main buttons down
 * the left, and uses CornerButton for the three round buttons on the right and QuitPanel for the
 * hidden question about leaving. The three round buttons share the AttentionWobble passed in.
 * Whoever receives the view wires the buttons, sets the numbers and shows the badges.
 */
using Skidline.Engine.Render;
using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Icons;
using Skidline.Game.Frontend;
using Skidline.Game.Controls;
using Skidline.Game.Data.Menu;

namespace Skidline.Game.Scenes.Menu;

/// <summary>The main screen: title, player level, currencies, the menu's buttons and the quit confirmation.</summary>
public static class MainScreenCanvas
{
    public static MainScreenView Build(MenuWidgets w, GameObject root, AttentionWobble wobble)
    {
        var ui = w.Ui;
        var canvas = w.Canvas(root, "MainScreen", 0, shown: true);
        // A strip along the left edge, 860 wide and as high as the canvas: the anchors run from
        // bottom to top, so the height of 0 adds nothing to that. It darkens the backdrop behind
        // the title and buttons, which end at 836 at the widest, and lets the pointer through.
        ui.Panel(canvas, "Shade", new Place(new(0, 0), new(0, 1), new(0, 0.5f), default, new(860, 0)), Color32.White,
            new Sprite("shade", SpriteShape.Rectangle, new Color32(6, 9, 22, 215)) { FillBottom = new Color32(6, 9, 22, 150) },
            blocksPointer: false);

        w.Label(canvas, "Title", "SKIDLINE", Place.TopLeft(70, 40, 760, 140), 124f, MenuStyle.Orange, TextAnchor.MiddleLeft);
        w.Label(canvas, "Tagline", "RACE  |  DRIFT  |  ESCAPE", Place.TopLeft(76, 176, 760, 50), 36f, MenuStyle.Muted, TextAnchor.MiddleLeft);

        var level = ui.Image(canvas, "PlayerLevel", Place.TopLeft(70, 250, 300, 96), Color32.White,
            MenuStyle.Rounded("level", MenuStyle.PanelLight, 2f, 1f));
        level.RaycastTarget = false;
        ui.Image(level, "Badge", Place.Left(8, 80, 80), Color32.White, MenuStyle.Badge("level-star", MenuStyle.Violet, GameIcons.Star)).RaycastTarget = false;
        w.Label(level, "Caption", "LEVEL", Place.Left(100, 110, 80), 34f, MenuStyle.Muted, TextAnchor.MiddleLeft);
        // Only this number goes into the view; the caption beside it is fixed.
        var playerLevel = w.Label(level, "Value", "0", Place.Right(24, 90, 80), 52f, MenuStyle.Ink, TextAnchor.MiddleRight);

        var currency = w.CurrencyBar(canvas);

        // Each button in this column starts 10 below the end of the one above: this one covers 372
        // to 482 and the next starts at 492. Changing a height or adding a button means moving all
        // those below it.
        var play = w.IconButton(canvas, "Play", Place.TopLeft(70, 372, 640, 110), "PLAY", GameIcons.Play, MenuStyle.Orange, 60f);
        var championships = w.IconButton(canvas, "Championships", Place.TopLeft(70, 492, 600, 96), "CHAMPIONSHIPS", GameIcons.Trophy,
            MenuStyle.Red, 46f);
        var garage = w.IconButton(canvas, "Garage", Place.TopLeft(70, 598, 580, 80), "GARAGE", GameIcons.Car, MenuStyle.Gold.Scaled(0.85f), 42f);
        var profile = w.IconButton(canvas, "Profile", Place.TopLeft(70, 688, 560, 80), "PROFILE", GameIcons.Person, MenuStyle.Violet, 40f);
        var settings = w.IconButton(canvas, "Settings", Place.TopLeft(70, 778, 560, 80), "SETTINGS", GameIcons.Gear, new Color32(40, 110, 210), 40f);
        var howToPlay = w.IconButton(canvas, "HowToPlay", Place.TopLeft(70, 868, 560, 80), "HOW TO PLAY", GameIcons.Star, MenuStyle.Green, 40f);

        // The number before the wobble is the row, counted from the top, so each of these buttons
        // needs its own.
        var achievements = CornerButton(w, canvas, "Achievements", "ACHIEVEMENTS", GameIcons.Trophy, MenuStyle.Gold, 0, wobble);
        var rewards = CornerButton(w, canvas, "Rewards", "REWARDS", GameIcons.Gift, MenuStyle.Green, 1, wobble);
        var shop = CornerButton(w, canvas, "Shop", "SHOP", GameIcons.Cart, MenuStyle.Cyan, 2, wobble);

        var quit = w.RoundButton(canvas, "Quit", "QUIT", Place.BottomLeft(70, 40, 84, 84), GameIcons.Close, MenuStyle.Red);
        var log = w.LabelButton(canvas, "Log", Place.BottomRight(40, 40, 120, 60), "LOG", new Color32(40, 48, 70), 28f);
        BoundKeysText.Show(w.Label(canvas, "Keys", "", Place.Bottom(48, 1100, 44), 30f, MenuStyle.Muted),
            "Mouse: choose  |  {confirm}: play  |  {back}: quit  |  F11: full screen");

        // The question is built hidden, and its panel goes into the view so that it can be shown
        // when Quit is pressed.
        var (quitPanel, yes, no) = QuitPanel(w, canvas);
        // Back on the main screen asks to quit; on the question it stays, and Enter confirms it.
        ScreenKeys.Declare(canvas.GameObject, quit, play);
        ScreenKeys.Declare(quitPanel, no, yes);
        return new MainScreenView
        {
            Canvas = canvas.GameObject, Currency = currency, PlayerLevel = playerLevel, Play = play, Championships = championships, Garage = garage, Profile = profile, Settings = settings,
            HowToPlay = howToPlay, Achievements = achievements, Rewards = rewards, Shop = shop, Quit = quit, Log = log, QuitPanel = quitPanel, QuitYes = yes, QuitNo = no,
        };
    }

    // A round button down the right edge, captioned below, with a count badge on its shoulder.
    private static AlertButton CornerButton(MenuWidgets w, Canvas canvas, string name, string label, SpriteIcon icon, Color32 color,
        int row, AttentionWobble wobble)
    {
        var ui = w.Ui;
        // Slots are 180 high and 190 apart, so rows 0, 1 and 2 start at 170, 360 and 550.
        var slot = ui.Group(canvas, name, Place.TopRight(60, 170 + row * 190, 220, 180));
        // Both looks are made up front and handed to AlertButton, which can then switch the face
        // between them; nothing is switched here.
        var normal = MenuStyle.Badge(name, color, icon);
        var alert = new Sprite(name + "-alert", SpriteShape.Circle, color.Scaled(1.3f))
        {
            FillBottom = color.Scaled(0.9f), Border = MenuStyle.Gold, BorderWidth = 7f, Icon = icon, IconScale = 0.6f,
        };
        var button = w.RoundButton(slot, "Button", label, Place.Top(0, 130, 130), icon, color);
        // Face is the Image on the button's own object, so changing its sprite changes the button
        // itself.
        var face = button.GetComponent<Image>()!;
        // The caption lies in the slot, not in the button: the button takes the top 130 of the 180
        // and the caption the bottom 44.
        w.Label(slot, "Caption", label, Place.Bottom(0, 220, 44), 30f, MenuStyle.Ink);
        // The negative offsets push the badge 14 beyond the button's top right corner.
        var badge = ui.Image(button, "Badge", Place.TopRight(-14, -14, 56, 56), Color32.White, MenuStyle.Badge(name + "-badge", MenuStyle.Red, null));
        badge.RaycastTarget = false;
        var count = w.Label(badge, "Count", "0", Place.Fill(), 30f, Color32.White);
        // The badge starts hidden, so its 0 is not seen.
        badge.GameObject.SetActive(false);
        return new AlertButton { Button = button, Face = face, Badge = badge.GameObject, BadgeCount = count, NormalSprite = normal, AlertSprite = alert, Wobble = wobble };
    }

    /// <summary>
    /// Returns the panel as well as the answers, because the caller needs it to declare the keys
    /// and to show the question.
    /// </summary>
    private static (GameObject Panel, Button Yes, Button No) QuitPanel(MenuWidgets w, Canvas canvas)
    {
        var box = w.Modal(canvas, "QuitPanel", 900, 460);
        w.Label(box, "Title", "LEAVE SKIDLINE?", Place.Top(60, 800, 90), 64f);
        w.Label(box, "Note", "Your progress is saved.", Place.Top(160, 800, 60), 38f, MenuStyle.Muted);
        var yes = w.LabelButton(box, "Yes", Place.BottomLeft(120, 60, 300, 110), "QUIT", MenuStyle.Red);
        var no = w.LabelButton(box, "No", Place.BottomRight(120, 60, 300, 110), "STAY", MenuStyle.Green);
        // The box's parent is the whole dialog, and that is the object to show and hide.
        var panel = box.Transform.Parent!.GameObject;
        panel.SetActive(false);
        return (panel, yes, no);
    }
}
