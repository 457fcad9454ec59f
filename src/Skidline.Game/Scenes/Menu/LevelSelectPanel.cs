/*
 * Lays out a mode's level screen and returns it as LevelScreenParts, with nothing wired to the
 * buttons yet. Build draws a picture for each level, then has LevelList, Details and LockPanel
 * make the cards, the reward table and the unlock dialog. What they return is gathered in a
 * LevelSelectView, through which the screen later fills in texts and shows or hides parts. Level 1
 * has no locked form, so the arrays for locks and locked pictures are one shorter than those for
 * levels.
 */
using Skidline.Engine.Render;
using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Icons;
using Skidline.Game.Data.Levels;
using Skidline.Game.Data;
using Skidline.Game.Frontend;

namespace Skidline.Game.Scenes.Menu;

/// <summary>Builds one mode's level screen: the level cards, the details with the reward tiers, the unlock panel.</summary>
public sealed class LevelSelectPanel
{
    /// <summary>
    /// Row captions for a mode judged by finishing place, one for each of the three reward rows.
    /// </summary>
    private static readonly string[] Places = { "1ST", "2ND", "3RD" };
    private static readonly Color32 LockedGrey = new(70, 76, 96);
    private readonly MenuWidgets w;
    private readonly GameContent content;

    public LevelSelectPanel(MenuWidgets w, GameContent content)
    {
        this.w = w;
        this.content = content;
    }

    /// <summary>The mode panel, hidden; <paramref name="targetCaption"/> is null for race day.</summary>
    public LevelScreenParts Build(Canvas canvas, string name, Sprite modeTitle, IReadOnlyList<LevelRecord> records, Color32 color,
        string? targetCaption, Func<LevelSelectSetup, LevelSelectScreen> create)
    {
        var panel = w.Ui.Group(canvas, name, Place.Fill());
        var pictures = new Sprite[records.Count];
        // Entry i - 1 belongs to the level at index i: with five levels, entry 0 is level 2 and
        // entry 3 is level 5. The list of records must hold at least one level, since the size
        // would otherwise be negative.
        var lockedPictures = new Sprite[records.Count - 1];
        var outlines = TrackOutlines.Of(canvas.Runtime);
        for (var i = 0; i < records.Count; i++)
        {
            var track = content.TrackOf(records[i]);
            var outline = outlines.For(track);
            pictures[i] = MenuStyle.TrackPicture("LEVEL " + (i + 1), track.Palette.Sky, track.Palette.Ground, color, outline);
            if (i > 0)
                lockedPictures[i - 1] = MenuStyle.TrackPicture("LEVEL " + (i + 1), LockedGrey, LockedGrey.Scaled(0.6f), LockedGrey, outline);
        }
        var back = w.RoundButton(panel, "Back", "BACK", Place.TopLeft(40, 30, 90, 90), GameIcons.ArrowLeft, MenuStyle.PanelLight);
        var (levelPanel, levels, locks, levelKeys) = LevelList(panel, records, pictures, color);
        var (details, selected, tiers, play) = Details(panel, pictures[0], targetCaption);
        var (lockPanel, lockedLevel, requireLevel, requireDiamonds, unlock, closeLock) = LockPanel(panel, lockedPictures);
        // These keys serve the panel as a whole. The card list and the unlock dialog declare their
        // own.
        ScreenKeys.Declare(panel.GameObject, back, play);
        panel.GameObject.SetActive(false);
        // Levels and LevelPictures share one index, while Locks and LockedPictures are both
        // shifted down by one. Keep the pairs in step when changing either.
        var view = new LevelSelectView
        {
            Back = back, LevelPanel = levelPanel, Levels = levels, LevelKeys = levelKeys, Locks = locks, LevelPictures = pictures, LockedPictures = lockedPictures,
            DetailsPanel = details, SelectedLevel = selected, Tiers = tiers, Play = play, LockPanel = lockPanel, LockedLevel = lockedLevel,
            RequireLevel = requireLevel, RequireDiamonds = requireDiamonds, Unlock = unlock, CloseLock = closeLock,
        };
        // The create function is only passed along; it runs once the menu controller can supply
        // the LevelSelectSetup.
        return new LevelScreenParts(panel.GameObject, view, modeTitle, records, create);
    }

    /// <summary>
    /// Makes one card per level, side by side. LevelKeys is returned so that the screen can change
    /// which card Enter presses.
    /// </summary>
    private (GameObject Panel, Button[] Levels, GameObject[] Locks, ScreenKeys Keys) LevelList(RectTransform panel,
        IReadOnlyList<LevelRecord> records, Sprite[] pictures, Color32 color)
    {
        var count = records.Count;
        var list = w.Ui.Group(panel, "Levels", Place.Fill());
        var buttons = new Button[count];
        var locks = new GameObject[count - 1];
        const float width = 400f, gap = 40f;
        // Centre of the first card when the whole row is centred. Three cards take 3 * 400 + 2 *
        // 40 = 1280, so the first stands at -640 + 200 = -440 and the others at 0 and 440.
        var left = -(count * width + (count - 1) * gap) / 2f + width / 2f;
        for (var i = 0; i < count; i++)
        {
            var card = buttons[i] = w.Ui.Button(list, "Level" + (i + 1), Place.Center(left + i * (width + gap), 0, width, 520), "",
                sprite: pictures[i]);
            // The level's name comes first: the card is pressed by its first caption.
            w.Label(card, "Name", "LEVEL " + (i + 1), Place.Bottom(80, 360, 80), 52f);
            var track = content.TrackOf(records[i]);
            w.Label(card, "Track", track.Name.ToUpperInvariant(), Place.TopLeft(24, 20, 300, 50), 32f, MenuStyle.Ink, TextAnchor.MiddleLeft);
            w.Label(card, "Time", track.Night ? "NIGHT" : "DAY", Place.TopLeft(24, 66, 300, 36), 26f, color.Scaled(1.2f), TextAnchor.MiddleLeft);
            w.Label(card, "Prize", "1ST PRIZE " + records[i].FirstTotalBonus, Place.Bottom(30, 360, 50), 30f, MenuStyle.Gold);
            if (i == 0)
                continue;
            // The cover darkens the whole card but is no pointer target, so a locked card can
            // still be pressed. Covers start out visible, and the screen hides those of levels
            // that are open.
            var cover = w.Ui.Image(card, "Lock", Place.Fill(), Color32.White, MenuStyle.Rounded("cover", new Color32(0, 0, 0, 170), 0f, 0.12f));
            cover.RaycastTarget = false;
            w.Ui.Image(cover, "Icon", Place.Center(0, 40, 160, 160), Color32.White, MenuStyle.Icon("lock", GameIcons.Lock, MenuStyle.Gold)).RaycastTarget = false;
            w.Label(cover, "Text", "LOCKED", Place.Center(0, -80, 300, 60), 38f, MenuStyle.Gold);
            locks[i - 1] = cover.GameObject;
        }
        // Back falls through to the panel's BACK; Enter opens the newest playable level, set by the screen.
        return (list.GameObject, buttons, locks, ScreenKeys.Declare(list.GameObject, null, buttons[0]));
    }

    /// <summary>
    /// One details view serves all levels of the mode: it starts with the first picture and blank
    /// amounts, and the returned references let the screen fill it for the chosen level.
    /// </summary>
    private (GameObject Panel, Image Selected, TierTexts[] Tiers, Button Play) Details(RectTransform panel, Sprite first, string? targetCaption)
    {
        var details = w.Ui.Panel(panel, "Details", Place.Center(0, -40, 1640, 760), Color32.White, MenuStyle.Rounded("details", MenuStyle.Panel, 3f, 0.06f));
        var selected = w.Ui.Image(details, "Picture", Place.Left(50, 620, 520), Color32.White, first);
        // The name label is not returned; SpriteCaption ties it to the picture, so the screen
        // handles only the image.
        SpriteCaption.Add(selected, w.Label(selected, "Name", "", Place.Bottom(30, 560, 80), 56f));

        var table = w.Ui.Group(details, "Rewards", Place.TopRight(60, 60, 880, 520));
        w.Label(table, "Head1", targetCaption ?? "FINISH", Place.TopLeft(0, 0, 300, 60), 32f, MenuStyle.Muted);
        w.Label(table, "Head2", "COINS", Place.TopLeft(320, 0, 300, 60), 32f, MenuStyle.Muted);
        w.Label(table, "Head3", "EXP", Place.TopLeft(640, 0, 240, 60), 32f, MenuStyle.Muted);
        var tiers = new TierTexts[3];
        for (var t = 0; t < 3; t++)
        {
            // Rows start at 80, 220 and 360 and are 120 high, so the last ends at 480 inside the
            // 520 high table. A fourth would not fit.
            var row = w.Ui.Panel(table, "Tier" + (t + 1), Place.TopLeft(0, 80 + t * 140, 880, 120), Color32.White,
                MenuStyle.Rounded("tier", t == 0 ? new Color32(70, 54, 20, 230) : MenuStyle.PanelLight, 2f, 0.2f), blocksPointer: false);
            var target = w.Label(row, "Target", targetCaption == null ? Places[t] : "", Place.Left(0, 300, 110), 48f, t == 0 ? MenuStyle.Gold : MenuStyle.Ink);
            w.Ui.Image(row, "Coin", Place.Left(330, 56, 56), Color32.White, MenuStyle.Badge("coin", MenuStyle.Gold, GameIcons.Coin)).RaycastTarget = false;
            var bonus = w.Label(row, "Bonus", "", Place.Left(400, 230, 110), 46f, MenuStyle.Ink, TextAnchor.MiddleLeft);
            var exp = w.Label(row, "Exp", "", Place.Left(640, 240, 110), 46f, MenuStyle.Violet.Scaled(1.3f));
            // Without a target caption the first column holds the fixed places, so Target is null
            // and there is nothing to fill in. With one, the cell starts blank and its label is
            // handed over for the level's target.
            tiers[t] = new TierTexts(targetCaption == null ? null : target, bonus, exp);
        }
        var play = w.IconButton(details, "Play", Place.BottomRight(60, 50, 520, 120), "RACE", GameIcons.Play, MenuStyle.Orange, 56f);
        details.GameObject.SetActive(false);
        return (details.GameObject, selected, tiers, play);
    }

    /// <summary>
    /// Builds the dialog for a locked level, hidden. The two required amounts are blank labels
    /// beside fixed sentences, returned so that they can be set for the level that was pressed.
    /// </summary>
    private (GameObject Panel, Image Locked, Text RequireLevel, Text RequireDiamonds, Button Unlock, Button Close) LockPanel(RectTransform panel,
        Sprite[] lockedPictures)
    {
        var box = w.Modal(panel, "LockLevel", 1200, 700);
        var lockPanel = box.Transform.Parent!.GameObject;
        // A mode with a single level has no locked pictures, so the image then starts without a
        // sprite.
        var locked = w.Ui.Image(box, "Picture", Place.Left(50, 440, 400), Color32.White, lockedPictures.Length > 0 ? lockedPictures[0] : null);
        SpriteCaption.Add(locked, w.Label(locked, "Name", "", Place.Bottom(24, 400, 70), 48f, MenuStyle.Muted));
        w.Label(box, "Title", "LEVEL LOCKED", Place.TopRight(50, 50, 620, 80), 60f, MenuStyle.Gold);
        w.Label(box, "NeedLevel", "Unlocks at player level", Place.TopRight(190, 170, 480, 60), 36f, MenuStyle.Muted, TextAnchor.MiddleLeft);
        var requireLevel = w.Label(box, "RequireLevel", "", Place.TopRight(90, 170, 100, 60), 48f);
        w.Label(box, "NeedToken", "or unlock it now for", Place.TopRight(190, 260, 480, 60), 36f, MenuStyle.Muted, TextAnchor.MiddleLeft);
        var requireDiamonds = w.Label(box, "RequireToken", "", Place.TopRight(90, 260, 100, 60), 48f, MenuStyle.Cyan);
        w.Ui.Image(box, "Diamond", Place.TopRight(40, 265, 50, 50), Color32.White, MenuStyle.Icon("diamond", GameIcons.Diamond, MenuStyle.Cyan)).RaycastTarget = false;
        var unlock = w.IconButton(box, "Unlock", Place.BottomRight(50, 170, 560, 110), "UNLOCK", GameIcons.Diamond, MenuStyle.Cyan);
        var close = w.LabelButton(box, "Close", Place.BottomRight(50, 40, 560, 100), "NOT NOW", MenuStyle.PanelLight);
        // Back and Enter both press NOT NOW, so a stray Enter cannot spend diamonds; unlocking
        // takes the Unlock button itself.
        ScreenKeys.Declare(lockPanel, close, close);
        lockPanel.SetActive(false);
        return (lockPanel, locked, requireLevel, requireDiamonds, unlock, close);
    }
}
