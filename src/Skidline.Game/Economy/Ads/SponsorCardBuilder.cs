/*
 * Lays out the sponsor card's objects once, hidden, and hands them to a SponsorCard component that
 * drives them from then on. Texts and picture start blank because Present fills them for each
 * showing, and the controller attaches the Watched and Dismissed callbacks later.
 */
using Skidline.Engine.Render;
using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Scenes.Menu;

namespace Skidline.Game.Economy.Ads;

/// <summary>Builds the sponsor card on a canvas of its own, over every screen but the notice, kept across scene loads.</summary>
public static class SponsorCardBuilder
{
    // Under the player's notice (1000), so "no video right now" still shows over a card.
    private const int SortOrder = 900;

    /// <summary>
    /// Has no check for an existing card, so a second call would build a second canvas;
    /// AdControllerBuilder.Install returns early when a controller is live.
    /// </summary>
    public static SponsorCard Build(Runtime runtime)
    {
        using (runtime.BeginConstruction())
        {
            var ui = new UiBuilder(runtime) { TextColor = MenuStyle.Ink };
            var canvas = ui.Canvas("SponsorCard", SortOrder);
            var screen = ui.Panel(canvas, "Screen", Place.Fill(), new Color32(4, 6, 16, 235));
            var card = ui.Panel(screen, "Card", Place.Center(0, 0, 1240, 860), Color32.White,
                MenuStyle.Rounded("sponsor card", MenuStyle.Panel, border: 4f, roundness: 0.08f));
            ui.Text(card, "Tag", "SPONSORED", Place.TopLeft(50, 36, 400, 60), 34f, TextAnchor.MiddleLeft, MenuStyle.Gold);
            var countdown = ui.Text(card, "Countdown", "", Place.TopRight(50, 36, 500, 60), 36f, TextAnchor.MiddleRight, MenuStyle.Muted);
            var picture = ui.Image(card, "Picture", Place.Top(110, 1120, 430), Color32.White);
            var name = ui.Text(card, "Name", "", Place.Top(560, 1120, 100), 78f);
            var line = ui.Text(card, "Line", "", Place.Top(660, 1120, 60), 38f, color: MenuStyle.Muted);
            var button = ui.Button(card, "Button", Place.Bottom(36, 440, 104), SponsorCard.SkipLabel,
                sprite: MenuStyle.Slanted("sponsor button", MenuStyle.Orange), fontSize: 44f);
            ScreenKeys.Declare(screen.GameObject, button, null);
            // SponsorCard.IsShowing reads this flag, so the screen must start inactive until
            // Present turns it on.
            screen.GameObject.SetActive(false);
            runtime.DontDestroyOnLoad(canvas.GameObject);
            // The component sits on the canvas, not the screen it switches off. The label lookup
            // includes inactive objects because the screen is already hidden.
            return canvas.GameObject.AddComponent(new SponsorCard
            {
                Screen = screen.GameObject,
                CountdownText = countdown,
                NameText = name,
                LineText = line,
                Picture = picture,
                Button = button,
                ButtonText = button.GetComponentInChildren<Text>(includeInactive: true)!,
            });
        }
    }
}
