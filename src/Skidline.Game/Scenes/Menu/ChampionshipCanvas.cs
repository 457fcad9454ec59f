/*
 * Builds the widgets of the championship page and returns references to them in a CarrierView,
 * along with the currency and experience bars. Build lays out the page, calls Card for each
 * championship, then uses Chip, StageRow and Prize to fill the single details panel. That panel's
 * value texts start empty, because it is refilled for whichever series is selected; nothing here
 * reacts to a click or reads the player's progress. Places are fixed offsets within their parent,
 * so the constants and the literal numbers have to be changed together.
 */
using System.Globalization;

using Skidline.Engine.Render;
using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Championship;
using Skidline.Game.Data;
using Skidline.Game.Data.Championships;
using Skidline.Game.Data.Menu;
using Skidline.Game.Frontend;
using Skidline.Game.Icons;

namespace Skidline.Game.Scenes.Menu;

/// <summary>
/// The championship canvas: the series down the left, the selected one's requirements, stages and
/// prize on the right; its stage panels and the stage details come from <see cref="StagePanels"/>.
/// </summary>
public static class ChampionshipCanvas
{
    /// <summary>
    /// Used for the first card and for the details panel, which keeps the tops of the two columns
    /// level.
    /// </summary>
    private const float CardTop = 172f;
    private const float CardHeight = 96f;
    private const float CardGap = 12f;
    private const float RowHeight = 66f;
    private static readonly Color32 CardFace = new(30, 40, 72, 240);

    public static (CarrierView View, CurrencyBar Currency, ExperienceBar Experience) Build(MenuWidgets w, GameObject root, GameContent content)
    {
        var (canvas, close, _, currency) = w.Page(root, "Championship", "CHAMPIONSHIPS", 5);
        var experience = w.ExperienceBar(canvas);
        var overview = w.Ui.Group(canvas, "Overview", Place.Fill());
        var championships = content.Championships;
        // Cards follow the order of the list, so cards[i] stands for championships[i]. An empty
        // list gives an empty column.
        var cards = new ChampionshipCard[championships.Count];
        for (var i = 0; i < cards.Length; i++)
            cards[i] = Card(w, overview, championships[i], i, content.Menu.SeriesHighlight);

        var details = w.Ui.Panel(overview, "Details", Place.TopRight(60, CardTop, 1120, 860), Color32.White,
            MenuStyle.Rounded("series", MenuStyle.Panel, 3f, 0.06f));
        var series = w.Label(details, "Series", "", Place.TopLeft(50, 24, 1020, 90), 64f, MenuStyle.Gold, TextAnchor.MiddleLeft);
        // The three chips share one line with gaps of 20: 50 to 350, 370 to 710 and 730 to 1070.
        // That leaves a margin of 50 in the 1120-wide panel, so widening one chip means moving its
        // neighbours.
        var carLevel = Chip(w, details, "CarLevel", "CAR CLASS", 50, 300);
        var playerLevel = Chip(w, details, "PlayerLevel", "PLAYER LEVEL", 370, 340);
        var statusChip = w.Ui.Panel(details, "Status", Place.TopLeft(730, 128, 340, 84), Color32.White, MenuStyle.Rounded("status", MenuStyle.PanelLight, 2f, 1f),
            blocksPointer: false);
        var status = w.Label(statusChip, "Value", "", Place.Fill(), 36f);

        w.Label(details, "StagesCaption", "STAGES", Place.TopLeft(50, 236, 400, 44), 30f, MenuStyle.Muted, TextAnchor.MiddleLeft);
        w.Label(details, "BonusCaption", "1ST PRIZE", Place.TopRight(50, 236, 300, 44), 30f, MenuStyle.Muted, TextAnchor.MiddleRight);
        // Rows are made for the largest stage count rather than for one series, since the same
        // rows serve every selection. Each StageTypeRow holds its row's object, so rows beyond a
        // shorter series can be switched off.
        var rows = new StageTypeRow[ChampionshipChecks.MaxStages];
        for (var s = 0; s < rows.Length; s++)
            rows[s] = StageRow(w, details, s);

        var (won, xp) = Prize(w, details);
        var play = w.IconButton(details, "Play", Place.BottomRight(50, 40, 400, 120), "STAGES", GameIcons.Play, MenuStyle.Orange, 52f);
        // Shares the bottom right corner with the Play button, so the two overlap if both are
        // shown. Both are left active here, and the view carries both so that its user can choose.
        var lockedNote = w.Label(details, "LockedNote", "", Place.BottomRight(50, 40, 400, 140), 30f, MenuStyle.Gold);

        // The stage panels hang from the canvas and not from the overview group, so hiding the
        // overview does not hide them.
        var (stagePanels, stageDetails) = new StagePanels(w, content).Build(canvas);
        var view = new CarrierView
        {
            Canvas = canvas.GameObject, Close = close, Overview = overview.GameObject, Cards = cards, Series = series, CarLevel = carLevel,
            PlayerLevel = playerLevel, Status = status, StageTypes = rows, ChampionshipWon = won, ChampionshipXp = xp, Play = play,
            LockedNote = lockedNote, StagePanels = stagePanels, Details = stageDetails,
        };
        // Enter plays the series on show; Escape falls through to the page's CLOSE.
        ScreenKeys.Declare(overview.GameObject, null, play);
        return (view, currency, experience);
    }

    private static ChampionshipCard Card(MenuWidgets w, RectTransform overview, So_ChampionshipData record, int index, SeriesHighlight look)
    {
        var number = (index + 1).ToString(CultureInfo.InvariantCulture);
        // Cards repeat every 108 units (96 high plus a gap of 12): index 0 sits at 172, index 1 at
        // 280, index 2 at 388. The caption is empty because the card gets its own separate texts
        // below.
        var card = w.Ui.Button(overview, "Championship" + number, Place.TopLeft(60, CardTop + index * (CardHeight + CardGap), 640, CardHeight), "",
            sprite: MenuStyle.Rounded("series-card", CardFace, 2f, 0.3f));
        // The button has no caption of its own, so its label is set by hand. It uses the number
        // counted from one, the same as the badge shows.
        card.Label = "CHAMPIONSHIP " + number;
        var badge = w.Ui.Image(card, "Number", Place.Left(14, 70, 70), Color32.White, MenuStyle.Badge("series-number", MenuStyle.Orange, null));
        // Pictures laid over the card let the pointer through, so that a press on them still
        // reaches the button.
        badge.RaycastTarget = false;
        w.Label(badge, "Text", number, Place.Fill(), 40f, Color32.White);
        w.Label(card, "Name", record.Name, Place.TopLeft(104, 10, 360, 46), 34f, MenuStyle.Ink, TextAnchor.MiddleLeft);
        var line = $"CLASS {record.CarClass}  |  {record.StageCount} STAGES";
        w.Label(card, "Line", line, Place.TopLeft(104, 56, 380, 30), 24f, MenuStyle.Muted, TextAnchor.MiddleLeft);
        var progress = w.Label(card, "Progress", "", Place.Right(30, 130, 60), 36f, MenuStyle.Gold, TextAnchor.MiddleRight);

        // The pill runs from 20 to 170 units off the right edge and the progress text from 30 to
        // 160, so a shown pill lies over the whole figure. It starts hidden.
        var completed = w.Ui.Image(card, "Completed", Place.Right(20, 150, 60), Color32.White,
            MenuStyle.Rounded("series-done", new Color32(16, 90, 56, 240), 2f, 1f));
        completed.RaycastTarget = false;
        w.Ui.Image(completed, "Icon", Place.Left(6, 48, 48), Color32.White, MenuStyle.Badge("series-done-icon", MenuStyle.Green, GameIcons.Check)).RaycastTarget = false;
        w.Label(completed, "Text", "WON", Place.Right(18, 80, 50), 28f, Color32.White, TextAnchor.MiddleRight);
        completed.GameObject.SetActive(false);

        // Added after the texts and the WON pill so that it darkens them too. Unlike the pill it
        // is left active, so a card looks locked until the view's user switches Lock off.
        var cover = w.Ui.Image(card, "Lock", Place.Fill(), Color32.White, MenuStyle.Rounded("series-lock", new Color32(0, 0, 0, 165), 0f, 0.3f));
        cover.RaycastTarget = false;
        w.Ui.Image(cover, "Icon", Place.Right(122, 48, 48), Color32.White, MenuStyle.Icon("series-lock-icon", GameIcons.Lock, MenuStyle.Gold)).RaycastTarget = false;
        var lockText = w.Label(cover, "Text", "LOCKED", Place.Right(14, 104, 50), 24f, MenuStyle.Gold, TextAnchor.MiddleRight);

        var frame = w.Highlight(card).GetComponent<Image>()!;
        // The pulse is attached to the frame's own object, so switching that object off takes the
        // frame and its pulse away together. The card keeps the component, through which the frame
        // can still be reached.
        var highlight = frame.GameObject.AddComponent(new HighlightPulse(frame, look));
        frame.GameObject.SetActive(false);
        return new ChampionshipCard
        {
            Button = card, Lock = cover.GameObject, LockText = lockText, Highlight = highlight, Completed = completed.GameObject, Progress = progress,
        };
    }

    private static Text Chip(MenuWidgets w, Image details, string name, string caption, float x, float width)
    {
        var chip = w.Ui.Panel(details, name, Place.TopLeft(x, 128, width, 84), Color32.White, MenuStyle.Rounded("chip", MenuStyle.PanelLight, 2f, 1f),
            blocksPointer: false);
        // The caption gets the chip's width less 120 units kept for the value and margins: 180 in
        // the 300-wide chip, 220 in the 340-wide one.
        w.Label(chip, "Caption", caption, Place.Left(26, width - 120, 60), 28f, MenuStyle.Muted, TextAnchor.MiddleLeft);
        return w.Label(chip, "Value", "", Place.Right(26, 80, 70), 50f, MenuStyle.Ink, TextAnchor.MiddleRight);
    }

    private static StageTypeRow StageRow(MenuWidgets w, Image details, int index)
    {
        // Rows repeat every 74 units: stage 1 at 286, stage 2 at 360. Five rows end at 648, just
        // above the prize box, whose top is at 860 - 40 - 150 = 670; a sixth would run into it.
        var row = w.Ui.Panel(details, "Stage" + (index + 1), Place.TopLeft(50, 286 + index * (RowHeight + 8), 1020, RowHeight), Color32.White,
            MenuStyle.Rounded("stage-row", new Color32(26, 34, 62, 235), 0f, 0.3f), blocksPointer: false);
        w.Label(row, "Number", "STAGE " + (index + 1), Place.Left(24, 150, 50), 28f, MenuStyle.Muted, TextAnchor.MiddleLeft);
        var type = w.Label(row, "Type", "", Place.Left(190, 400, 56), 40f, MenuStyle.Ink, TextAnchor.MiddleLeft);
        w.Ui.Image(row, "Coin", Place.Right(230, 44, 44), Color32.White, MenuStyle.Badge("coin", MenuStyle.Gold, GameIcons.Coin)).RaycastTarget = false;
        var bonus = w.Label(row, "Bonus", "", Place.Right(24, 190, 56), 40f, MenuStyle.Gold, TextAnchor.MiddleRight);
        return new StageTypeRow(row.GameObject, type, bonus);
    }

    private static (Text Won, Text Xp) Prize(MenuWidgets w, Image details)
    {
        // The box ends at x = 630, and the Play button starts at 1120 - 50 - 400 = 670, which
        // leaves 40 units between them.
        var box = w.Ui.Panel(details, "Prize", Place.BottomLeft(50, 40, 580, 150), Color32.White,
            MenuStyle.Rounded("prize", new Color32(70, 54, 20, 230), 2f, 0.2f), blocksPointer: false);
        w.Label(box, "Caption", "CHAMPION'S PRIZE", Place.TopLeft(28, 12, 520, 44), 30f, MenuStyle.Gold, TextAnchor.MiddleLeft);
        w.Ui.Image(box, "Coin", Place.BottomLeft(28, 22, 56, 56), Color32.White, MenuStyle.Badge("coin", MenuStyle.Gold, GameIcons.Coin)).RaycastTarget = false;
        var won = w.Label(box, "Won", "", Place.BottomLeft(96, 18, 220, 64), 46f, MenuStyle.Ink, TextAnchor.MiddleLeft);
        w.Ui.Image(box, "Star", Place.BottomLeft(330, 22, 56, 56), Color32.White, MenuStyle.Badge("star", MenuStyle.Violet, GameIcons.Star)).RaycastTarget = false;
        var xp = w.Label(box, "Xp", "", Place.BottomLeft(398, 18, 160, 64), 46f, MenuStyle.Violet.Scaled(1.3f), TextAnchor.MiddleLeft);
        return (won, xp);
    }
}
