/*
 * Lays out the achievements page and returns the view that holds its live parts, together with the
 * page's currency bar. Build makes the frame, the list and the scroll bar, then calls Row once per
 * record, in the order given. Rows come out with empty texts and an empty bar; each
 * AchievmentRowView carries the record, the widgets and the alternative sprites needed to show the
 * row's state later. One RowLooks is made per Build and shared by its rows, so changing one of its
 * sprites changes them all.
 */
using System.Globalization;

using Skidline.Engine.Render;
using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Data.Achievements;
using Skidline.Game.Economy.Achievements;
using Skidline.Game.Frontend;
using Skidline.Game.Icons;
using Skidline.Game.Profile;

namespace Skidline.Game.Scenes.Menu;

/// <summary>The achievements canvas: a scrolling list of rows, each with its goal, progress bar, bonus and claim buttons.</summary>
public static class AchievementsCanvas
{
    /// <summary>
    /// In the same units as the offsets in Row, which are laid out by hand for this height;
    /// changing it means checking the title, bar and button positions too.
    /// </summary>
    private const float RowHeight = 140f;
    private static readonly Color32 Locked = new(62, 68, 92);

    public static (AchievementsView View, CurrencyBar Currency) Build(MenuWidgets w, GameObject root, IReadOnlyList<So_Achievment> achievements)
    {
        var ui = w.Ui;
        var (canvas, close, keys, currency) = w.Page(root, "Achievements", "ACHIEVEMENTS", 5);

        // The panel and its icon are decoration, so neither takes the pointer.
        var done = ui.Panel(canvas, "Completed", Place.Top(168, 520, 70), Color32.White,
            MenuStyle.Rounded("completed", MenuStyle.PanelLight, 2f, 1f), blocksPointer: false);
        ui.Image(done, "Icon", Place.Left(10, 56, 56), Color32.White, MenuStyle.Badge("completed-icon", MenuStyle.Green, GameIcons.Check)).RaycastTarget = false;
        w.Label(done, "Caption", "COMPLETED", Place.Left(84, 250, 60), 34f, MenuStyle.Muted, TextAnchor.MiddleLeft);
        // Placeholder text; the label is handed to the view as Completed so the real count can be
        // written there.
        var completed = w.Label(done, "Value", "0 / 0", Place.Right(28, 160, 60), 40f, MenuStyle.Ink, TextAnchor.MiddleRight);

        // Anchored to the full height of the canvas, so the -300 is taken off that height and the
        // -130 shifts the list down. On a canvas 1080 high the list is 780 high and runs from 280
        // below the top edge to 20 above the bottom edge.
        var list = ui.List(canvas, "Rows", new Place(new(0.5f, 0), new(0.5f, 1), new(0.5f, 0.5f), new(0, -130), new(1640, -300)), 14f);
        ScrollBar(ui, canvas, list);
        var looks = new RowLooks();
        // Sized from the records, so rows[i] shows achievements[i]; with no records the page has
        // an empty list.
        var rows = new AchievmentRowView[achievements.Count];
        for (var i = 0; i < rows.Length; i++)
            rows[i] = Row(w, list, achievements[i], looks);
        return (new AchievementsView { Canvas = canvas.GameObject, Close = close, List = list, Keys = keys, Completed = completed, Rows = rows }, currency);
    }

    /// <summary>
    /// Builds one row from its record. Only the name, pictogram and colour are settled here; the
    /// title, progress and amount stay blank and are reached through the returned view.
    /// </summary>
    private static AchievmentRowView Row(MenuWidgets w, VerticalList list, So_Achievment record, RowLooks looks)
    {
        var ui = w.Ui;
        // Invariant digits keep object names and button labels the same in every locale.
        var number = record.Id.ToString(CultureInfo.InvariantCulture);
        var rect = ui.Row(list, "Achievment" + number, RowHeight, Color32.White, looks.NormalBox);
        var (icon, color) = Pictogram(record.Key);
        ui.Image(rect, "Icon", Place.Left(24, 96, 96), Color32.White, MenuStyle.Badge("achievment-icon", color, icon)).RaycastTarget = false;
        var title = w.Label(rect, "Title", "", Place.TopLeft(146, 16, 680, 60), 38f, MenuStyle.Ink, TextAnchor.MiddleLeft);
        // Starts at 0 and takes the pictogram's colour, so the bar matches the icon beside it.
        var bar = ui.Bar(rect, "Bar", Place.TopLeft(146, 90, 320, 30), color, new Color32(0, 0, 0, 170), 0f, looks.Bar);
        var progress = w.Label(rect, "Progress", "", Place.TopLeft(482, 80, 340, 50), 32f, MenuStyle.Muted, TextAnchor.MiddleLeft);

        var bonus = ui.Panel(rect, "Bonus", Place.Right(586, 224, 84), Color32.White, looks.Pill, blocksPointer: false);
        // Coin and diamond occupy the same spot and both start active, so one has to be hidden
        // once the kind of bonus is known. The view receives both objects for that.
        var coin = ui.Image(bonus, "Coin", Place.Left(8, 68, 68), Color32.White, looks.Coin);
        var diamond = ui.Image(bonus, "Diamond", Place.Left(8, 68, 68), Color32.White, looks.Diamond);
        coin.RaycastTarget = diamond.RaycastTarget = false;
        var amount = w.Label(bonus, "Amount", "", Place.Right(16, 130, 70), 38f, MenuStyle.Gold, TextAnchor.MiddleRight);

        var get = w.IconButton(rect, "Get", Place.Right(330, 236, 88), "CLAIM", GameIcons.Check, MenuStyle.Green, 32f);
        // The caption is the same on each row, so the label adds the record's number: id 7 gives
        // "CLAIM 7". The labels are distinct as long as the ids are.
        get.Label = "CLAIM " + number;
        var reward = w.IconButton(rect, "Reward", Place.Right(28, 286, 88), "CLAIM X2", GameIcons.Play, MenuStyle.Orange, 32f);
        reward.Label = "CLAIM X2 " + number;

        // Sized to cover both buttons: they reach from 28 to 330 + 236 = 566 off the right edge,
        // and 28 + 538 is also 566. Move or resize a button and this panel has to follow. It lets
        // the pointer through, so showing it does not by itself disable the buttons beneath.
        var collected = ui.Panel(rect, "Collected", Place.Right(28, 538, 96), Color32.White, looks.CollectedBox, blocksPointer: false);
        ui.Image(collected, "Icon", Place.Left(16, 72, 72), Color32.White, looks.Check).RaycastTarget = false;
        w.Label(collected, "Text", "CLAIMED", Place.Fill(), 44f, MenuStyle.Green);
        // A row starts as unclaimed; the panel stays hidden until the view's Collected object is
        // switched on.
        collected.GameObject.SetActive(false);

        // The active sprites are read back from the finished buttons, so a button that has been
        // given the lock face can get its own face back. This needs both buttons to have an image
        // with a sprite by now.
        return new AchievmentRowView
        {
            Record = record, Row = rect.GameObject, Background = rect.GetComponent<Image>()!, NormalBox = looks.NormalBox,
            CanGetBox = looks.CanGetBox, Title = title, Progress = progress, ProgressBar = bar, Bonus = amount,
            CoinIcon = coin.GameObject, DiamondIcon = diamond.GameObject, Collected = collected.GameObject, Get = get, Reward = reward,
            GetLock = looks.ButtonLock, RewardLock = looks.ButtonLock, GetActive = get.Image!.Sprite!, RewardActive = reward.Image!.Sprite!,
        };
    }

    // Beside the list's right edge, as tall as the list.
    private static void ScrollBar(UiBuilder ui, Canvas canvas, VerticalList list)
    {
        // Uses the list's vertical anchors, offset and size so the two stay level; change them
        // together. The list ends 820 right of the centre, and a track 12 wide centred at 848
        // starts at 842, leaving a gap of 22.
        var track = ui.Panel(canvas, "ScrollBar", new Place(new(0.5f, 0), new(0.5f, 1), new(0.5f, 0.5f), new(848, -130), new(12, -300)),
            new Color32(255, 255, 255, 30), MenuStyle.Rounded("scroll-track", Color32.White, 0f, 1f), blocksPointer: false);
        // Hangs from the track's top edge at full width with its pivot at the top, so an offset of
        // 0 is the start of the list. The height of 100 is only a starting value.
        var thumb = ui.Image(track, "Thumb", new Place(new(0, 1), new(1, 1), new(0.5f, 1), default, new(0, 100)), MenuStyle.Muted,
            MenuStyle.Rounded("scroll-thumb", Color32.White, 0f, 1f));
        thumb.RaycastTarget = false;
        // The component sits on the track and gets both the list and the thumb, which links the
        // thumb to the scrolling.
        track.GameObject.AddComponent(new ListScrollBar(list, thumb.RectTransform));
    }

    /// <summary>The pictogram and colour of a row, by the kind of counter it watches.</summary>
    private static (SpriteIcon Icon, Color32 Color) Pictogram(AchievmentKeys counter) => counter switch
    {
        AchievmentKeys.TotalDrift or AchievmentKeys.TotalRaceInDrift => (GameIcons.Flame, MenuStyle.Violet),
        AchievmentKeys.TotalWon or AchievmentKeys.TotalFinished1st or AchievmentKeys.TotalChampionshipWon => (GameIcons.Trophy, MenuStyle.Gold),
        AchievmentKeys.TotalPursuitPlayed or AchievmentKeys.TotalEscapeSeconds => (GameIcons.Shield, MenuStyle.Red),
        AchievmentKeys.TotalCarsCollected or AchievmentKeys.TotalACars => (GameIcons.Cart, MenuStyle.Green),
        AchievmentKeys.TotalEarnedCash => (GameIcons.Coin, MenuStyle.Gold),
        AchievmentKeys.TotalTokenSpend => (GameIcons.Diamond, MenuStyle.Cyan),
        AchievmentKeys.TotalTimePlayed => (GameIcons.Play, MenuStyle.Cyan),
        AchievmentKeys.TotalExperienceEarned => (GameIcons.Star, MenuStyle.Violet),
        _ => (GameIcons.Car, MenuStyle.Orange),
    };

    /// <summary>The faces every row shares.</summary>
    private sealed class RowLooks
    {
        // Flat faces: the gloss of a rounded gradient reads as a stray band across a row this wide.
        public readonly Sprite NormalBox = new("achievment-row", SpriteShape.RoundedRectangle, MenuStyle.Panel)
        {
            Border = new Color32(255, 255, 255, 50), BorderWidth = 2f, Roundness = 0.2f,
        };
        /// <summary>
        /// Has the same shape and roundness as NormalBox, so swapping the two changes the fill and
        /// border but not the row's outline.
        /// </summary>
        public readonly Sprite CanGetBox = new("achievment-row-ready", SpriteShape.RoundedRectangle, new Color32(60, 54, 26, 245))
        {
            Border = MenuStyle.Gold, BorderWidth = 5f, Roundness = 0.2f,
        };
        /// <summary>
        /// White, so that the colour each row passes to its bar shows unaltered.
        /// </summary>
        public readonly Sprite Bar = MenuStyle.Rounded("achievment-bar", Color32.White, 0f, 1f);
        public readonly Sprite Pill = MenuStyle.Rounded("achievment-bonus", new Color32(6, 10, 24, 220), 2f, 1f);
        public readonly Sprite Coin = MenuStyle.Badge("achievment-coin", MenuStyle.Gold, GameIcons.Coin, 0.62f);
        public readonly Sprite Diamond = MenuStyle.Badge("achievment-diamond", MenuStyle.Cyan, GameIcons.Diamond, 0.62f);
        /// <summary>
        /// One lock face serves both claim buttons, so a locked row looks the same on either.
        /// </summary>
        public readonly Sprite ButtonLock = MenuStyle.Slanted("achievment-lock", Locked);
        public readonly Sprite CollectedBox = MenuStyle.Rounded("achievment-claimed", new Color32(16, 70, 46, 235), 2f, 1f);
        public readonly Sprite Check = MenuStyle.Badge("achievment-check", MenuStyle.Green, GameIcons.Check);
    }
}
