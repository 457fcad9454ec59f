/*
 * Lays out one tile per entry of the reward list on a hidden page that MenuWidgets.Page supplies
 * with its header, close button, keys and currency bar. Build computes each tile's position and
 * Tile assembles its contents, including the marks for today and for a claimed day. Tiles come out
 * in list order, looking unclaimed and not current; the prize amount, the status line and the
 * day's state are left to whoever uses the view.
 */
using System.Globalization;

using Skidline.Engine.Render;
using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Data.DailyRewards;
using Skidline.Game.Economy.DailyRewards;
using Skidline.Game.Frontend;
using Skidline.Game.Icons;

namespace Skidline.Game.Scenes.Menu;

/// <summary>The daily-reward calendar: fifteen day tiles in three rows of five, a line saying what is next, and the currencies.</summary>
public static class RewardsCanvas
{
    private const int Columns = 5;
    private const float TileWidth = 320f;
    private const float TileHeight = 236f;
    private const float Gap = 26f;
    private const float Top = 186f;

    // Flat faces: a gloss band across the top half cuts through the prize's pictogram.
    private static readonly Sprite NormalSprite = new("day", SpriteShape.RoundedRectangle, MenuStyle.PanelLight)
    {
        Border = new Color32(255, 255, 255, 60), BorderWidth = 2f, Roundness = 0.16f,
    };

    /// <summary>
    /// Has the same roundness as the normal face, so swapping the two changes only the colour and
    /// the border. Both sprites are shared by all tiles, so changing one would alter every tile
    /// that shows it.
    /// </summary>
    private static readonly Sprite CurrentDaySprite = new("day-today", SpriteShape.RoundedRectangle, new Color32(56, 74, 140))
    {
        Border = MenuStyle.Gold, BorderWidth = 8f, Roundness = 0.16f,
    };

    public static (RewardsView View, CurrencyBar Currency) Build(MenuWidgets w, GameObject root, IReadOnlyList<RewardDay> days)
    {
        var (canvas, close, keys, currency) = w.Page(root, "Rewards", "DAILY REWARDS", 5);

        // Centres the grid on a layout 1920 wide: five tiles take 1600 and four gaps 104, which
        // leaves 108 on each side.
        var left = (1920f - Columns * TileWidth - (Columns - 1) * Gap) / 2f;
        // The tile count follows the list, but the space does not: three rows end at 946, and a
        // sixteenth day would open a fourth row at 972.
        var tiles = new RewardTileView[days.Count];
        for (var i = 0; i < tiles.Length; i++)
            tiles[i] = Tile(w, canvas, days[i], left + i % Columns * (TileWidth + Gap), Top + i / Columns * (TileHeight + Gap));
        var status = w.Label(canvas, "Status", "", Place.Bottom(40, 1600, 70), 44f, MenuStyle.Gold);
        return (new RewardsView { Canvas = canvas.GameObject, Tiles = tiles, Status = status, Close = close, Keys = keys }, currency);
    }

    private static RewardTileView Tile(MenuWidgets w, Canvas canvas, RewardDay day, float x, float y)
    {
        var ui = w.Ui;
        var caption = "DAY " + day.Day.ToString(CultureInfo.InvariantCulture);
        var button = ui.Button(canvas, caption, Place.TopLeft(x, y, TileWidth, TileHeight), "", sprite: NormalSprite);
        // The caption is the tile's first text: the name the tile is pressed by.
        w.Label(button, "Caption", caption, Place.Top(14, TileWidth - 40, 50), 38f, MenuStyle.Muted);
        var prize = ui.Group(button, "Prize", Place.Fill());
        // Only the bonus type is read for the prize; the amount's text below starts empty.
        var (icon, color) = Look(day.BonusType);
        ui.Image(prize, "Icon", Place.Center(0, 4, 100, 100), Color32.White, MenuStyle.Badge("bonus-" + icon.Name, color, icon, 0.62f))
            .RaycastTarget = false;
        var bonus = w.Label(prize, "Bonus", "", Place.Bottom(14, TileWidth - 40, 56), 46f, MenuStyle.Ink);

        // The negative offsets hang the ribbon over the tile's top right corner, 10 to the side
        // and 16 above.
        var today = ui.Panel(button, "Today", Place.TopRight(-10, -16, 130, 44), Color32.White,
            MenuStyle.Rounded("today", MenuStyle.Orange, 2f, 1f), blocksPointer: false);
        w.Label(today, "Text", "TODAY", Place.Fill(), 28f, Color32.White);
        today.GameObject.SetActive(false);

        // Takes the prize's place on a claimed day.
        var collected = ui.Group(button, "Collected", Place.Fill());
        ui.Image(collected, "Check", Place.Center(0, 4, 100, 100), Color32.White, MenuStyle.Badge("claimed-check", MenuStyle.Green, GameIcons.Check))
            .RaycastTarget = false;
        w.Label(collected, "Text", "CLAIMED", Place.Bottom(14, TileWidth - 40, 56), 40f, MenuStyle.Green);
        collected.GameObject.SetActive(false);

        // Face is the button's own image, given together with both sprites so that the current day
        // can be marked by swapping the sprite.
        return new RewardTileView
        {
            Button = button, Face = button.Image!, Prize = prize.GameObject, Bonus = bonus, CollectedMark = collected.GameObject, TodayMark = today.GameObject,
            NormalSprite = NormalSprite, CurrentDaySprite = CurrentDaySprite,
        };
    }

    /// <summary>
    /// Any type other than Coin or Token falls through to the violet star instead of failing, so a
    /// new bonus type shows that until it gets a case.
    /// </summary>
    private static (SpriteIcon Icon, Color32 Color) Look(BonusType type) => type switch
    {
        BonusType.Coin => (GameIcons.Coin, MenuStyle.Gold),
        BonusType.Token => (GameIcons.Diamond, MenuStyle.Cyan),
        _ => (GameIcons.Star, MenuStyle.Violet),
    };
}
