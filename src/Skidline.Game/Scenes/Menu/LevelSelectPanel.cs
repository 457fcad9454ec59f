using Skidline.Engine.Render;
using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Data.Levels;
using Skidline.Game.Data;
using Skidline.Game.Frontend;
using Skidline.Game.Profile;
using Skidline.Game.Icons;

namespace Skidline.Game.Scenes.Menu;

/// <summary>Builds one mode's level screen: the level cards, the details with the reward tiers, the unlock panel.</summary>
public sealed class LevelSelectPanel
{
    private static readonly SpritePattern[] Patterns = { SpritePattern.Checker, SpritePattern.Stripes, SpritePattern.Dots, SpritePattern.Checker };
    private static readonly string[] Places = { "1ST", "2ND", "3RD" };
    private readonly MenuWidgets w;
    private readonly SplashManger splash;
    private readonly ProfileManager profile;
    private readonly So_GameConfig config;
    private readonly Sprite modesTitle;
    private readonly Sprite optionsTitle;
    private readonly Image title;
    private readonly GameObject modeSelect;

    public LevelSelectPanel(MenuWidgets w, SplashManger splash, ProfileManager profile, So_GameConfig config,
        Sprite modesTitle, Sprite optionsTitle, Image title, GameObject modeSelect)
    {
        this.w = w;
        this.splash = splash;
        this.profile = profile;
        this.config = config;
        this.modesTitle = modesTitle;
        this.optionsTitle = optionsTitle;
        this.title = title;
        this.modeSelect = modeSelect;
    }

    /// <summary>The mode panel, hidden, with its screen component; <paramref name="targetCaption"/> is null for race day.</summary>
    public GameObject Build<T>(Canvas canvas, string name, Sprite modeTitle, IReadOnlyList<LevelRecord> records, Color32 color,
        string? targetCaption) where T : LevelSelectScreen, new()
    {
        var panel = w.Ui.Group(canvas, name, Place.Fill());
        var screen = panel.GameObject.AddComponent<T>();
        screen.SplashManger = splash;
        screen.ProfileManager = profile;
        screen.SoGameConfig = config;
        screen.GameModesPanel = modeSelect;
        screen.TitleImage = title;
        screen.GameModeSprites = modesTitle;
        screen.ModeTitleSprite = modeTitle;
        screen.LevelOptionSprites = optionsTitle;
        screen.MapsData = records;
        screen.AllLevelsSprites = new Sprite[records.Count];
        screen.LockLevelsSprites = new Sprite[records.Count - 1];
        for (var i = 0; i < records.Count; i++)
        {
            screen.AllLevelsSprites[i] = MenuStyle.LevelPicture("LEVEL " + (i + 1), color.Scaled(1f - 0.12f * i), Patterns[i % Patterns.Length], GameIcons.Car);
            if (i > 0)
                screen.LockLevelsSprites[i - 1] = MenuStyle.LevelPicture("LEVEL " + (i + 1), new Color32(70, 76, 96), Patterns[i % Patterns.Length], GameIcons.Lock);
        }
        w.RoundButton(panel, "Back", "BACK", Place.TopLeft(40, 30, 90, 90), GameIcons.ArrowLeft, MenuStyle.PanelLight, screen.OnClickBack);
        LevelList(panel, screen, records);
        Details(panel, screen, targetCaption);
        LockPanel(panel, screen);
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    private void LevelList(RectTransform panel, LevelSelectScreen screen, IReadOnlyList<LevelRecord> records)
    {
        var count = records.Count;
        var list = w.Ui.Group(panel, "Levels", Place.Fill());
        screen.LevelPanel = list.GameObject;
        screen.AllLevelLocks = new GameObject[count - 1];
        const float width = 400f, gap = 40f;
        var left = -(count * width + (count - 1) * gap) / 2f + width / 2f;
        for (var i = 0; i < count; i++)
        {
            var index = i;
            var card = w.Ui.Button(list, "Level" + (i + 1), Place.Center(left + i * (width + gap), 0, width, 520), "",
                () => screen.OnClickLevel(index), screen.AllLevelsSprites[i]);
            w.Label(card, "Name", "LEVEL " + (i + 1), Place.Bottom(80, 360, 80), 52f);
            w.Label(card, "Prize", "1ST PRIZE " + records[i].FirstTotalBonus, Place.Bottom(30, 360, 50), 30f, MenuStyle.Gold);
            if (i == 0)
                continue;
            var cover = w.Ui.Image(card, "Lock", Place.Fill(), Color32.White, MenuStyle.Rounded("cover", new Color32(0, 0, 0, 170), 0f, 0.12f));
            cover.RaycastTarget = false;
            w.Ui.Image(cover, "Icon", Place.Center(0, 40, 160, 160), Color32.White, MenuStyle.Icon("lock", GameIcons.Lock, MenuStyle.Gold)).RaycastTarget = false;
            w.Label(cover, "Text", "LOCKED", Place.Center(0, -80, 300, 60), 38f, MenuStyle.Gold);
            screen.AllLevelLocks[i - 1] = cover.GameObject;
        }
    }

    private void Details(RectTransform panel, LevelSelectScreen screen, string? targetCaption)
    {
        var details = w.Ui.Panel(panel, "Details", Place.Center(0, -40, 1640, 760), Color32.White, MenuStyle.Rounded("details", MenuStyle.Panel, 3f, 0.06f));
        screen.DetailsPanel = details.GameObject;
        screen.SelectedLevelImage = w.Ui.Image(details, "Picture", Place.Left(50, 620, 520), Color32.White, screen.AllLevelsSprites[0]);
        var caption = screen.SelectedLevelImage.GameObject.AddComponent<SpriteCaption>();
        caption.Image = screen.SelectedLevelImage;
        caption.Text = w.Label(screen.SelectedLevelImage, "Name", "", Place.Bottom(30, 560, 80), 56f);

        var table = w.Ui.Group(details, "Rewards", Place.TopRight(60, 60, 880, 520));
        w.Label(table, "Head1", targetCaption ?? "FINISH", Place.TopLeft(0, 0, 300, 60), 32f, MenuStyle.Muted);
        w.Label(table, "Head2", "COINS", Place.TopLeft(320, 0, 300, 60), 32f, MenuStyle.Muted);
        w.Label(table, "Head3", "EXP", Place.TopLeft(640, 0, 240, 60), 32f, MenuStyle.Muted);
        var texts = new Text[9];
        for (var t = 0; t < 3; t++)
        {
            var row = w.Ui.Panel(table, "Tier" + (t + 1), Place.TopLeft(0, 80 + t * 140, 880, 120), Color32.White,
                MenuStyle.Rounded("tier", t == 0 ? new Color32(70, 54, 20, 230) : MenuStyle.PanelLight, 2f, 0.2f), blocksPointer: false);
            texts[t * 3] = w.Label(row, "Target", targetCaption == null ? Places[t] : "", Place.Left(0, 300, 110), 48f, t == 0 ? MenuStyle.Gold : MenuStyle.Ink);
            w.Ui.Image(row, "Coin", Place.Left(330, 56, 56), Color32.White, MenuStyle.Badge("coin", MenuStyle.Gold, GameIcons.Coin)).RaycastTarget = false;
            texts[t * 3 + 1] = w.Label(row, "Bonus", "", Place.Left(400, 230, 110), 46f, MenuStyle.Ink, TextAnchor.MiddleLeft);
            texts[t * 3 + 2] = w.Label(row, "Exp", "", Place.Left(640, 240, 110), 46f, MenuStyle.Violet.Scaled(1.3f));
        }
        if (targetCaption != null)
            (screen.FirstTargetText, screen.SecondTargetText, screen.ThirdTargetText) = (texts[0], texts[3], texts[6]);
        (screen.FirstBonusText, screen.FirstEXPText) = (texts[1], texts[2]);
        (screen.SecondBonusText, screen.SecondEXPText) = (texts[4], texts[5]);
        (screen.ThirdBonusText, screen.ThirdEXPText) = (texts[7], texts[8]);
        var play = w.IconButton(details, "Play", Place.BottomRight(60, 50, 520, 120), "RACE", GameIcons.Play, MenuStyle.Orange, screen.OnClickPlay, 56f);
        KeyInput.Of(panel.Runtime).Bind(InputKey.Enter, play);
        details.GameObject.SetActive(false);
    }

    private void LockPanel(RectTransform panel, LevelSelectScreen screen)
    {
        var box = w.Modal(panel, "LockLevel", 1200, 700);
        screen.LockLevelPanel = box.Transform.Parent!.GameObject;
        screen.LockLevelImage = w.Ui.Image(box, "Picture", Place.Left(50, 440, 400), Color32.White, screen.LockLevelsSprites.Length > 0 ? screen.LockLevelsSprites[0] : null);
        var caption = screen.LockLevelImage.GameObject.AddComponent<SpriteCaption>();
        caption.Image = screen.LockLevelImage;
        caption.Text = w.Label(screen.LockLevelImage, "Name", "", Place.Bottom(24, 400, 70), 48f, MenuStyle.Muted);
        w.Label(box, "Title", "LEVEL LOCKED", Place.TopRight(50, 50, 620, 80), 60f, MenuStyle.Gold);
        w.Label(box, "NeedLevel", "Unlocks at player level", Place.TopRight(190, 170, 480, 60), 36f, MenuStyle.Muted, TextAnchor.MiddleLeft);
        screen.RequireLevelText = w.Label(box, "RequireLevel", "", Place.TopRight(90, 170, 100, 60), 48f);
        w.Label(box, "NeedToken", "or unlock it now for", Place.TopRight(190, 260, 480, 60), 36f, MenuStyle.Muted, TextAnchor.MiddleLeft);
        screen.RequireTokenText = w.Label(box, "RequireToken", "", Place.TopRight(90, 260, 100, 60), 48f, MenuStyle.Cyan);
        w.Ui.Image(box, "Diamond", Place.TopRight(40, 265, 50, 50), Color32.White, MenuStyle.Icon("diamond", GameIcons.Diamond, MenuStyle.Cyan)).RaycastTarget = false;
        w.IconButton(box, "Unlock", Place.BottomRight(50, 170, 560, 110), "UNLOCK", GameIcons.Diamond, MenuStyle.Cyan, screen.OnClickUnlockLevel);
        var close = w.LabelButton(box, "Close", Place.BottomRight(50, 40, 560, 100), "NOT NOW", MenuStyle.PanelLight, screen.OnClickCloseLockLevel);
        KeyInput.Of(panel.Runtime).Bind(InputKey.Enter, close);
        screen.LockLevelPanel.SetActive(false);
    }
}
