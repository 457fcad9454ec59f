/*
 * Builds the stage selection of the championship screens: a panel of stage cards for each
 * championship, and a single details panel reused for whichever stage is chosen. Build runs Panel
 * for each record and then Details; StageCard and TierRow make the repeated pieces. Texts and
 * pictures known from the content are set at once, while progress, rewards and the details'
 * picture are left blank for the holder of the returned views. The panels start inactive, so that
 * holder also decides which one shows.
 */
using System.Globalization;

using Skidline.Engine.Render;
using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Championship;
using Skidline.Game.Data;
using Skidline.Game.Data.Championships;
using Skidline.Game.Frontend;
using Skidline.Game.Icons;

namespace Skidline.Game.Scenes.Menu;

/// <summary>Builds a stage panel per championship (a card per stage with its prize or cleared marker) and the one stage details panel.</summary>
public sealed class StagePanels(MenuWidgets w, GameContent content)
{
    private const float CardWidth = 330f;
    private const float CardGap = 28f;

    /// <summary>
    /// The array keeps the order of content.Championships, so a championship's index also finds its
    /// panel.
    /// </summary>
    public (StagePanelView[] Panels, StageDetailsView Details) Build(Canvas canvas)
    {
        var panels = new StagePanelView[content.Championships.Count];
        for (var c = 0; c < panels.Length; c++)
            panels[c] = Panel(canvas, c);
        return (panels, Details(canvas));
    }

    /// <summary>
    /// Needs a championship with at least one stage, because the first card is used for the panel's
    /// keys after the loop.
    /// </summary>
    private StagePanelView Panel(Canvas canvas, int championship)
    {
        var record = content.Championships[championship];
        var panel = w.Ui.Group(canvas, "Stages" + (championship + 1), Place.Fill());
        // Over the page's CLOSE: from a stage panel the way out is back to the series.
        var back = w.RoundButton(panel, "Back", "BACK", Place.TopLeft(40, 30, 90, 90), GameIcons.ArrowLeft, MenuStyle.PanelLight);
        w.Label(panel, "Series", record.Name.ToUpperInvariant(), Place.Top(180, 1400, 80), 60f, MenuStyle.Gold);
        var progress = w.Label(panel, "Progress", "", Place.Top(262, 1400, 50), 34f, MenuStyle.Muted);
        var count = record.StageCount;
        // These four arrays run in parallel: index s means the same stage in each, and the view
        // exposes them that way.
        var stages = new Button[count];
        var getCoin = new GameObject[count];
        var completed = new GameObject[count];
        var pictures = new Sprite[count];
        // Centre of the first card in a row centred on the panel. Five stages take 5 * 330 + 4 *
        // 28 = 1762, so left is -881 + 165 = -716, and each next card is 358 further right.
        var left = -(count * CardWidth + (count - 1) * CardGap) / 2f + CardWidth / 2f;
        for (var s = 0; s < count; s++)
        {
            var stage = content.StageOf(championship, s);
            var number = (s + 1).ToString(CultureInfo.InvariantCulture);
            // Also passed on as the picture's name. The details panel captions its picture with
            // the sprite's name, so this is text a player can read and not just an identifier.
            var name = "STAGE " + number;
            var (_, color) = StageStyle.Of(stage.Type);
            // TrackOutlines keeps the outline it has made for a track, so stages on the same track
            // share the drawing while sky, ground and mode colour are passed in for each picture.
            pictures[s] = MenuStyle.TrackPicture(name, stage.Track.Palette.Sky, stage.Track.Palette.Ground, color, TrackOutlines.Of(canvas.Runtime).For(stage.Track));
            (stages[s], getCoin[s], completed[s]) = StageCard(panel, stage, number, pictures[s], left + s * (CardWidth + CardGap));
        }
        // Has to follow the loop, which fills stages[0].
        var keys = ScreenKeys.Declare(panel.GameObject, back, stages[0]);
        panel.GameObject.SetActive(false);
        return new StagePanelView
        {
            Panel = panel.GameObject, Back = back, Stages = stages, GetCoin = getCoin, LevelCompleted = completed, Pictures = pictures, Keys = keys, Progress = progress,
        };
    }

    /// <summary>
    /// Makes one card and returns the button with its two foot markers, the prize and the cleared
    /// band. Images on the card are taken out of pointer hits so that a press anywhere reaches the
    /// button.
    /// </summary>
    private (Button Card, GameObject GetCoin, GameObject Completed) StageCard(RectTransform panel, ChampionshipStage stage, string number, Sprite picture, float x)
    {
        var name = "STAGE " + number;
        var card = w.Ui.Button(panel, "Stage" + number, Place.Center(x, -110, CardWidth, 600), "",
            sprite: MenuStyle.Rounded("stage-card", new Color32(30, 40, 72, 240), 2f, 0.12f));
        card.Label = name;
        w.Ui.Image(card, "Picture", Place.Top(16, CardWidth - 32, 250), Color32.White, picture).RaycastTarget = false;
        w.Label(card, "Name", name, Place.Top(280, CardWidth - 20, 64), 48f);
        var badge = w.Ui.Image(card, "Type", Place.TopLeft(24, 356, 56, 56), Color32.White, StageStyle.Badge(stage.Type));
        badge.RaycastTarget = false;
        w.Label(card, "Mode", StageStyle.Title(stage.Type), Place.TopLeft(92, 356, CardWidth - 110, 56), 32f, MenuStyle.Ink, TextAnchor.MiddleLeft);
        w.Label(card, "Track", stage.Track.Name.ToUpperInvariant(), Place.TopLeft(24, 424, CardWidth - 48, 40), 26f, MenuStyle.Muted, TextAnchor.MiddleLeft);
        w.Label(card, "Time", stage.IsNight ? "NIGHT" : "DAY", Place.TopLeft(24, 462, CardWidth - 48, 34), 24f, StageStyle.Of(stage.Type).Color.Scaled(1.2f),
            TextAnchor.MiddleLeft);

        // Takes the same rectangle as the Completed band further down, so only one of the two
        // should be active at a time.
        var coin = w.Ui.Image(card, "GetCoin", Place.Bottom(18, CardWidth - 48, 70), Color32.White,
            MenuStyle.Rounded("stage-prize", new Color32(6, 10, 24, 220), 2f, 1f));
        coin.RaycastTarget = false;
        w.Ui.Image(coin, "Coin", Place.Left(10, 52, 52), Color32.White, MenuStyle.Badge("coin", MenuStyle.Gold, GameIcons.Coin)).RaycastTarget = false;
        // Written once from the stage's level; later changes of state only show or hide the band
        // around it.
        w.Label(coin, "Bonus", stage.Level.FirstTotalBonus.ToString(CultureInfo.InvariantCulture), Place.Right(24, 190, 60), 40f, MenuStyle.Gold,
            TextAnchor.MiddleRight);

        var done = w.Ui.Image(card, "Completed", Place.Bottom(18, CardWidth - 48, 70), Color32.White,
            MenuStyle.Rounded("stage-done", new Color32(16, 90, 56, 240), 2f, 1f));
        done.RaycastTarget = false;
        w.Ui.Image(done, "Icon", Place.Left(10, 52, 52), Color32.White, MenuStyle.Badge("stage-done-icon", MenuStyle.Green, GameIcons.Check)).RaycastTarget = false;
        w.Label(done, "Text", "CLEARED", Place.Right(24, 190, 60), 38f, Color32.White, TextAnchor.MiddleRight);
        // A new card shows its prize. The saved progress is not consulted here, so the holder of
        // the view has to swap the markers for stages already cleared.
        done.GameObject.SetActive(false);
        return (card, coin.GameObject, done.GameObject);
    }

    /// <summary>
    /// Built once for all stages: whatever depends on the chosen stage is returned in the view, to
    /// be rewritten each time the panel opens.
    /// </summary>
    private StageDetailsView Details(Canvas canvas)
    {
        var panel = w.Ui.Group(canvas, "StageDetails", Place.Fill());
        var back = w.RoundButton(panel, "Back", "BACK", Place.TopLeft(40, 30, 90, 90), GameIcons.ArrowLeft, MenuStyle.PanelLight);
        var box = w.Ui.Panel(panel, "Box", Place.Center(0, -70, 1640, 780), Color32.White, MenuStyle.Rounded("details", MenuStyle.Panel, 3f, 0.06f));
        // Indexed by the numeric value of Stages, so those values must lie in 0 to 3; a type
        // numbered 4 would run past the end in the loop below.
        var looks = new StageLook[4];
        foreach (var type in Enum.GetValues<Stages>())
            looks[(int)type] = new StageLook(MenuStyle.Banner(StageStyle.Title(type)), StageStyle.Badge(type), StageStyle.TargetCaption(type));

        // Slot 0 is only a starting look, for the ranks below as well; the right one depends on
        // the type of the stage shown.
        var title = w.Ui.Image(box, "Title", Place.TopLeft(50, 40, 620, 90), Color32.White, looks[0].Title);
        title.RaycastTarget = false;
        // SpriteCaption copies the sprite's name into this text on late update, so change the
        // title by swapping the sprite; a text written directly would be replaced.
        SpriteCaption.Add(title, w.Label(title, "Text", "", Place.Fill(), 52f));
        // Starts without a sprite, which SpriteCaption turns into an empty caption.
        var picture = w.Ui.Image(box, "Picture", Place.TopLeft(50, 160, 620, 480), Color32.White, null);
        picture.RaycastTarget = false;
        SpriteCaption.Add(picture, w.Label(picture, "Name", "", Place.Bottom(30, 560, 80), 56f));

        var table = w.Ui.Group(box, "Rewards", Place.TopRight(60, 40, 880, 540));
        // Blank because the first column's meaning changes with the stage type, for example FINISH
        // for a race and LAP TIMES for a time series. The other two headings are fixed.
        var caption = w.Label(table, "Head1", "", Place.TopLeft(110, 0, 260, 60), 32f, MenuStyle.Muted);
        w.Label(table, "Head2", "COINS", Place.TopLeft(390, 0, 260, 60), 32f, MenuStyle.Muted);
        w.Label(table, "Head3", "EXP", Place.TopLeft(660, 0, 220, 60), 32f, MenuStyle.Muted);
        var ranks = new Image[3];
        var tiers = new TierTexts[3];
        for (var t = 0; t < 3; t++)
            (ranks[t], tiers[t]) = TierRow(table, t, looks[0].Rank);

        // Fits between the reward rows and the start button: the last row ends at 40 + 504 = 544,
        // this band covers 562 to 622, and the button's top is at 780 - 30 - 110 = 640.
        var cleared = w.Ui.Panel(box, "Cleared", Place.TopRight(60, 562, 880, 60), Color32.White,
            MenuStyle.Rounded("cleared", new Color32(16, 70, 46, 235), 2f, 1f), blocksPointer: false);
        w.Ui.Image(cleared, "Icon", Place.Left(10, 48, 48), Color32.White, MenuStyle.Badge("cleared-icon", MenuStyle.Green, GameIcons.Check)).RaycastTarget = false;
        w.Label(cleared, "Text", "CLEARED  -  a replay pays no prize", Place.Left(76, 780, 50), 32f, Color32.White, TextAnchor.MiddleLeft);
        cleared.GameObject.SetActive(false);

        var start = w.IconButton(box, "Start", Place.BottomRight(60, 30, 520, 110), "START", GameIcons.Play, MenuStyle.Orange, 56f);
        ScreenKeys.Declare(panel.GameObject, back, start);
        panel.GameObject.SetActive(false);
        return new StageDetailsView
        {
            Panel = panel.GameObject, Back = back, Title = title, Picture = picture, Ranks = ranks, Tiers = tiers, TargetCaption = caption,
            ClearedNote = cleared.GameObject, Start = start, Looks = looks,
        };
    }

    /// <summary>
    /// The horizontal offsets repeat those of the headings in Details (110 for the credit, 660 for
    /// the experience), so a column has to be moved in both places.
    /// </summary>
    private (Image Rank, TierTexts Texts) TierRow(RectTransform table, int tier, Sprite rank)
    {
        // Rows are 128 high and 150 apart, starting under the headings at 76, 226 and 376. Tier 0
        // is the top one and gets the gold background.
        var row = w.Ui.Panel(table, "Tier" + (tier + 1), Place.TopLeft(0, 76 + tier * 150, 880, 128), Color32.White,
            MenuStyle.Rounded("tier", tier == 0 ? new Color32(70, 54, 20, 230) : MenuStyle.PanelLight, 2f, 0.2f), blocksPointer: false);
        var image = w.Ui.Image(row, "Rank", Place.Left(20, 76, 76), Color32.White, rank);
        image.RaycastTarget = false;
        // Tiers count from zero but places from one, so tier 0 reads 1. The negative offsets let
        // the number hang 8 beyond the badge's corner.
        w.Label(image, "Place", (tier + 1).ToString(CultureInfo.InvariantCulture), Place.BottomRight(-8, -8, 36, 36), 28f, MenuStyle.Gold);
        // Written with the stage: race places or the targets of the stage's type.
        var credit = w.Label(row, "Credit", "", Place.Left(110, 260, 110), 46f, tier == 0 ? MenuStyle.Gold : MenuStyle.Ink);
        w.Ui.Image(row, "Coin", Place.Left(400, 52, 52), Color32.White, MenuStyle.Badge("coin", MenuStyle.Gold, GameIcons.Coin)).RaycastTarget = false;
        var bonus = w.Label(row, "Bonus", "", Place.Left(466, 200, 110), 46f, MenuStyle.Ink, TextAnchor.MiddleLeft);
        var exp = w.Label(row, "Exp", "", Place.Left(660, 200, 110), 46f, MenuStyle.Violet.Scaled(1.3f));
        return (image, new TierTexts(credit, bonus, exp));
    }
}
