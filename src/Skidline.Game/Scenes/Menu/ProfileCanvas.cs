/*
 * Builds the hidden profile canvas in one pass: the dimmed backing and header, the level card on
 * the left, then a grid of six statistic tiles on the right. Each value text starts with a
 * placeholder and is handed out through the view, so the figures are filled in elsewhere. The
 * currency bar is returned beside the view rather than inside it. Stat lays out each tile from its
 * index alone, so the indexes passed to it must be distinct.
 */
using Skidline.Engine.Render;
using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Icons;
using Skidline.Game.Frontend;

namespace Skidline.Game.Scenes.Menu;

/// <summary>The profile canvas: level and experience on the left, the play statistics on the right.</summary>
public static class ProfileCanvas
{
    public static (ProfileView View, CurrencyBar Currency) Build(MenuWidgets w, GameObject root)
    {
        var ui = w.Ui;
        var canvas = w.Canvas(root, "Profile", 5, shown: false);
        ui.Panel(canvas, "Dim", Place.Fill(), new Color32(6, 9, 22, 240));
        w.Header(canvas, "PROFILE");
        var back = w.RoundButton(canvas, "Back", "BACK", Place.TopLeft(40, 30, 90, 90), GameIcons.ArrowLeft, MenuStyle.PanelLight);
        // Back is passed in both places; the first makes it the button Escape presses.
        ScreenKeys.Declare(canvas.GameObject, back, back);
        var currency = w.CurrencyBar(canvas);

        var card = ui.Panel(canvas, "Level", Place.Left(100, 720, 760), Color32.White, MenuStyle.Rounded("level", MenuStyle.Panel, 3f, 0.06f));
        // Lowers the card by 60 from where Place.Left put it; the 100 repeats the left margin,
        // because the assignment replaces both coordinates.
        card.RectTransform.AnchoredPosition = new(100, -60);
        var badge = ui.Image(card, "Badge", Place.Top(50, 300, 300), Color32.White, MenuStyle.Badge("badge", MenuStyle.Violet, null));
        badge.RaycastTarget = false;
        w.Label(badge, "Caption", "LEVEL", Place.Top(50, 260, 50), 36f, MenuStyle.Ink);
        var currentLevel = w.Label(badge, "Value", "0", Place.Center(0, -20, 260, 150), 130f);
        w.Label(card, "NextCaption", "NEXT LEVEL", Place.Top(380, 300, 50), 34f, MenuStyle.Muted);
        var nextLevel = w.Label(card, "Next", "1", Place.Top(430, 300, 70), 56f, MenuStyle.Gold);
        w.Label(card, "ExpCaption", "EXPERIENCE", Place.TopLeft(60, 540, 300, 50), 34f, MenuStyle.Muted, TextAnchor.MiddleLeft);
        // In the 720-wide card this right-aligned box ends at 430 and the left-aligned requirement
        // starts at 440, so the two numbers stay side by side whatever their lengths.
        var currentExp = w.Label(card, "Exp", "0", Place.TopRight(290, 540, 250, 50), 38f, MenuStyle.Ink, TextAnchor.MiddleRight);
        var requireExp = w.Label(card, "Require", "", Place.TopRight(60, 540, 220, 50), 38f, MenuStyle.Muted, TextAnchor.MiddleLeft);
        var fillBar = ui.Bar(card, "Bar", Place.Top(610, 600, 44), MenuStyle.Violet, new Color32(0, 0, 0, 170), 0f,
            MenuStyle.Rounded("bar", Color32.White, 0f, 1f));

        var stats = ui.Panel(canvas, "Statistics", Place.Right(100, 920, 760), Color32.White, MenuStyle.Rounded("stats", MenuStyle.Panel, 3f, 0.06f));
        // Matches the level card's shift. The margin is negative here because the position is
        // measured from the right edge.
        stats.RectTransform.AnchoredPosition = new(-100, -60);
        w.Label(stats, "Title", "STATISTICS", Place.Top(40, 600, 70), 48f);
        var races = Stat(w, stats, 0, "RACES", GameIcons.Car, MenuStyle.Orange);
        var wins = Stat(w, stats, 1, "WINS", GameIcons.Trophy, MenuStyle.Gold);
        var tasksDone = Stat(w, stats, 2, "TASKS DONE", GameIcons.Check, MenuStyle.Green);
        var driftPoints = Stat(w, stats, 3, "DRIFT POINTS", GameIcons.Flame, MenuStyle.Violet);
        var pursuits = Stat(w, stats, 4, "PURSUITS", GameIcons.Shield, MenuStyle.Red);
        var playTime = Stat(w, stats, 5, "PLAY TIME", GameIcons.Play, MenuStyle.Cyan);
        var view = new ProfileView
        {
            Canvas = canvas.GameObject, Back = back, CurrentLevel = currentLevel, NextLevel = nextLevel, CurrentExp = currentExp,
            RequireExp = requireExp, FillBar = fillBar, Races = races, Wins = wins, TasksDone = tasksDone, DriftPoints = driftPoints,
            Pursuits = pursuits, PlayTime = playTime,
        };
        return (view, currency);
    }

    /// <summary>One tile of the two-column statistics grid; returns its value text.</summary>
    private static Text Stat(MenuWidgets w, Image stats, int index, string caption, SpriteIcon icon, Color32 color)
    {
        // The remainder picks the column and the integer quotient the row: index 5 gives column 1,
        // row 2, so x 470, y 550. That tile ends at 730 in a panel 760 high, so a seventh tile
        // would run past the bottom. The caption also serves as the tile's object name and as part
        // of its badge's sprite name.
        var tile = w.Ui.Panel(stats, caption, Place.TopLeft(40 + index % 2 * 430, 150 + index / 2 * 200, 410, 180), Color32.White,
            MenuStyle.Rounded("tile", MenuStyle.PanelLight, 2f, 0.15f), blocksPointer: false);
        w.Ui.Image(tile, "Icon", Place.Left(20, 90, 90), Color32.White, MenuStyle.Badge(caption + "-icon", color, icon)).RaycastTarget = false;
        w.Label(tile, "Caption", caption, Place.TopLeft(130, 30, 270, 50), 30f, MenuStyle.Muted, TextAnchor.MiddleLeft);
        return w.Label(tile, "Value", "0", Place.TopLeft(130, 85, 270, 70), 54f, MenuStyle.Ink, TextAnchor.MiddleLeft);
    }
}
