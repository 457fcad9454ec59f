/*
 * Builds the shop screen out of widgets and hands back references to the parts that change later.
 * Build lays out the page with its three tabs, then fills the tab panels: Items makes a row of
 * cards from the number of authored entries, and FreeOffers makes three fixed cards, both drawing
 * on the same small helpers for icons and amounts. Amounts, prices and progress are created blank
 * and the tab panels inactive, so whoever holds the returned ShopView has to write the texts and
 * open a tab.
 */
using Skidline.Engine.Render;
using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Data.Shop;
using Skidline.Game.Economy.Shop;
using Skidline.Game.Frontend;
using Skidline.Game.Icons;

namespace Skidline.Game.Scenes.Menu;

/// <summary>The shop canvas: three tabs over the free offers, the coin packs and the experience boosters, each card with its price in diamonds.</summary>
public static class ShopCanvas
{
    /// <summary>
    /// Items spaces the row by this width and Card draws with it, so the two stay in step. The
    /// parts inside a card have fixed sizes, up to 360 for the amount, and do not shrink along.
    /// </summary>
    private const float CardWidth = 400f;
    private const float CardGap = 40f;

    // A price the diamonds do not cover.
    private static readonly Sprite TooDear = MenuStyle.Rounded("price-too-dear", new Color32(62, 68, 92), 3f, 1f);

    /// <summary>
    /// The currency bar comes back beside the view, not inside it, because MenuScene gathers the
    /// bars of several screens into one array.
    /// </summary>
    public static (ShopView View, CurrencyBar Currency) Build(MenuWidgets w, GameObject root, ShopData data)
    {
        var (canvas, close, _, currency) = w.Page(root, "Shop", "SHOP", 10);

        // Tab centres lie 520 apart and a tab is 480 wide, which leaves 40 between neighbours.
        var (free, coins, boosters) = (Tab(w, canvas, "FreeOffers", "FREE OFFERS", -520), Tab(w, canvas, "Coins", "COINS", 0),
            Tab(w, canvas, "XpBoosters", "XP BOOSTERS", 520));
        // Only the counts of the two lists are read, so a card knows nothing of its entry but its
        // position: card i has to be matched with entry i when the texts are written.
        return (new ShopView
        {
            Canvas = canvas.GameObject, Close = close, Tabs = new[] { free, coins, boosters },
            CoinPacks = Items(w, coins.Panel, data.CoinPacks.Count, "Pack", GameIcons.Coin, MenuStyle.Gold, "COINS"),
            XpBoosters = Items(w, boosters.Panel, data.XpBoosters.Count, "Booster", GameIcons.Star, MenuStyle.Violet, "EXPERIENCE"),
            FreeOffers = FreeOffers(w, free.Panel),
        }, currency);
    }

    /// <summary>
    /// No press handler is passed here; button, highlight and panel travel together in the ShopTab
    /// for the code that switches tabs.
    /// </summary>
    private static ShopTab Tab(MenuWidgets w, Canvas canvas, string name, string caption, float x)
    {
        var button = w.LabelButton(canvas, name + "Tab", TopAt(x, 185, 480, 96), caption, MenuStyle.PanelLight, 40f);
        var highlight = w.Highlight(button);
        var panel = w.Ui.Group(canvas, name, Place.TopBand(320, 700, 60));
        // The three panels are placed on the same area, so two active at once would stack their
        // cards.
        panel.GameObject.SetActive(false);
        return new ShopTab(button, highlight, panel.GameObject);
    }

    /// <summary>A row of cards centred on the panel, one per authored item.</summary>
    private static IReadOnlyList<ShopItem> Items(MenuWidgets w, GameObject panel, int count, string name, SpriteIcon icon, Color32 color,
        string unit)
    {
        var items = new ShopItem[count];
        // Centre of the first card: half the row's width to the left, then half a card back. Three
        // cards make a row of 1280, so left is -640 + 200 = -440 and the cards sit at -440, 0 and
        // 440. With a count of zero the loop is skipped and the array is empty.
        var left = -(count * CardWidth + (count - 1) * CardGap) / 2f + CardWidth / 2f;
        for (var i = 0; i < count; i++)
        {
            var card = Card(w, panel, name + (i + 1), left + i * (CardWidth + CardGap), icon, color);
            var amount = Amount(w, card, color, unit);
            // Kept in the ShopItem next to TooDear, so the price can change between the two
            // backgrounds; it starts on this one, before a price is known.
            var affordable = MenuStyle.Rounded(name + "-price", MenuStyle.Green, 3f, 1f);
            // Lets the pointer through, so that a press on the price still reaches the card, which
            // is the button.
            var price = w.Ui.Panel(card, "Price", Place.Bottom(36, 300, 96), Color32.White, affordable, blocksPointer: false);
            Pictogram(w, price, "Diamond", Place.Left(12, 76, 76), MenuStyle.Cyan, GameIcons.Diamond, 0.62f);
            var value = w.Label(price, "Value", "", Place.Right(30, 180, 90), 54f, MenuStyle.Ink, TextAnchor.MiddleRight);
            items[i] = new ShopItem(card, amount, value, price, affordable, TooDear);
        }
        return items;
    }

    private static FreeOffersView FreeOffers(MenuWidgets w, GameObject panel)
    {
        var freeCoins = Offer(w, panel, "FreeCoins", "FREE COINS", -600, GameIcons.Coin, MenuStyle.Gold);
        var coinsAmount = Amount(w, freeCoins, MenuStyle.Gold, "COINS");
        var freeDiamond = Offer(w, panel, "FreeDiamond", "FREE DIAMOND", 0, GameIcons.Diamond, MenuStyle.Cyan);
        var diamondAmount = Amount(w, freeDiamond, MenuStyle.Cyan, "DIAMOND");

        // This prize is coins or diamonds, so it gets a row with two numbers in place of the
        // single one from Amount, starting at the same height of 290.
        var box = Offer(w, panel, "SurpriseBox", "SURPRISE BOX", 600, GameIcons.Gift, MenuStyle.Violet);
        var prize = w.Ui.Group(box, "Prize", Place.Top(290, 500, 70));
        Pictogram(w, prize, "Coin", Place.Left(0, 60, 60), MenuStyle.Gold, GameIcons.Coin, 0.62f);
        var boxCoins = w.Label(prize, "Coins", "", Place.Left(66, 180, 70), 44f, MenuStyle.Gold, TextAnchor.MiddleLeft);
        w.Label(prize, "Or", "OR", Place.Center(40, 0, 70, 70), 30f, MenuStyle.Muted);
        Pictogram(w, prize, "Diamond", Place.Right(100, 60, 60), MenuStyle.Cyan, GameIcons.Diamond, 0.62f);
        var boxDiamonds = w.Label(prize, "Diamonds", "", Place.Right(0, 90, 70), 44f, MenuStyle.Cyan, TextAnchor.MiddleLeft);
        var bar = w.Ui.Bar(box, "Progress", Place.Top(378, 340, 44), MenuStyle.Violet, new Color32(0, 0, 0, 170), 0f,
            MenuStyle.Rounded("box-bar", Color32.White, 0f, 1f));
        // Shares the bar's rectangle so the count reads across it; move one and the other has to
        // follow.
        var progress = w.Label(box, "Count", "", Place.Top(378, 340, 44), 32f, MenuStyle.Ink);
        return new FreeOffersView
        {
            FreeCoins = freeCoins, FreeCoinsAmount = coinsAmount, FreeDiamond = freeDiamond, FreeDiamondAmount = diamondAmount,
            SurpriseBox = box, BoxCoins = boxCoins, BoxDiamonds = boxDiamonds, BoxProgress = progress, BoxBar = bar,
        };
    }

    /// <summary>A free offer's card: its title, its pictogram and a "watch a video" band at the foot.</summary>
    private static Button Offer(MenuWidgets w, GameObject panel, string name, string title, float x, SpriteIcon icon, Color32 color)
    {
        var card = w.Ui.Button(panel.GetComponent<RectTransform>()!, name, TopAt(x, 0, 540, 640), "",
            sprite: MenuStyle.Rounded(name, MenuStyle.PanelLight, 3f, 0.08f));
        // The button is created with blank text, so its label is set here, while the title players
        // read is the separate text below.
        card.Label = title;
        w.Label(card, "Title", title, Place.Top(24, 500, 64), 46f, MenuStyle.Ink);
        Pictogram(w, card, "Icon", Place.Top(100, 180, 180), color, icon);
        // Only looks like a button: the whole card is the one to press, so the band must not catch
        // the pointer.
        var watch = w.Ui.Panel(card, "Watch", Place.Bottom(36, 380, 96), Color32.White,
            MenuStyle.Rounded(name + "-watch", MenuStyle.Orange, 3f, 1f), blocksPointer: false);
        Pictogram(w, watch, "Video", Place.Left(12, 76, 76), MenuStyle.Red, GameIcons.Play, 0.5f);
        w.Label(watch, "Text", "WATCH", Place.Right(36, 250, 90), 46f, MenuStyle.Ink);
        return card;
    }

    /// <summary>
    /// Starts 40 down and is 600 high, so it ends at 640, level with the foot of the free offer
    /// cards.
    /// </summary>
    private static Button Card(MenuWidgets w, GameObject panel, string name, float x, SpriteIcon icon, Color32 color)
    {
        var card = w.Ui.Button(panel.GetComponent<RectTransform>()!, name, TopAt(x, 40, CardWidth, 600), "",
            sprite: MenuStyle.Rounded(name, MenuStyle.PanelLight, 3f, 0.08f));
        Pictogram(w, card, "Icon", Place.Top(50, 210, 210), color, icon);
        return card;
    }

    /// <summary>A card's big number in its colour with its unit below; returns the number's text.</summary>
    private static Text Amount(MenuWidgets w, Button card, Color32 color, string unit)
    {
        w.Label(card, "Unit", unit, Place.Top(380, 360, 50), 34f, MenuStyle.Muted);
        return w.Label(card, "Amount", "", Place.Top(290, 360, 90), 78f, color);
    }

    /// <summary>
    /// Pictograms lie on buttons, so they are taken out of pointer hits. The sprite's name joins
    /// the parent's object name and the part's, as in Watch-Video.
    /// </summary>
    private static void Pictogram(MenuWidgets w, Component parent, string name, Place place, Color32 color, SpriteIcon icon, float scale = 0.6f) =>
        w.Ui.Image(parent, name, place, Color32.White, MenuStyle.Badge(parent.GameObject.Name + "-" + name, color, icon, scale)).RaycastTarget = false;

    /// <summary>Hung from the top centre of the parent, <paramref name="x"/> to the right of it.</summary>
    private static Place TopAt(float x, float y, float width, float height) =>
        new(new(0.5f, 1), new(0.5f, 1), new(0.5f, 1), new(x, -y), new(width, height));
}
