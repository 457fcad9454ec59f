using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Economy.Ads;
using Skidline.Game.Notices;
using Skidline.Game.Tests.Hud;

namespace Skidline.Game.Tests.Ads;

/// <summary>
/// A race HUD on a headless host with the sponsor card installed as the program installs it (its
/// network in lockstep), after the network has loaded both cards.
/// </summary>
internal sealed class AdsFixture : IDisposable
{
    public AdsFixture(AdsMode mode = AdsMode.Ok, Action<Runtime>? beforeLoad = null, bool waitForLoads = true)
    {
        Hud = new HudFixture(beforeLoad: rt =>
        {
            AdControllerBuilder.Install(rt, mode, lockstep: true);
            beforeLoad?.Invoke(rt);
        });
        if (waitForLoads && mode != AdsMode.None)
            Hud.Host.RunUntil(() => Ads.IsLoaded(AdFormat.Rewarded) && Ads.IsLoaded(AdFormat.Interstitial), 10, "both cards to load");
    }

    public HudFixture Hud { get; }
    public Runtime Runtime => Hud.Runtime;
    public AdController Ads => AdController.Of(Runtime)!;
    public SponsorCard Card => Ads.Card;
    public int Coins => Runtime.Prefs.GetInt("TotalCoin");
    public string Notice => PlayerNotice.Find(Runtime)!.Shown;

    public string CardText(string name) => Hud.Host.Get("SponsorCard/Screen/Card/" + name).GetComponent<Text>()!.Value;

    /// <summary>The card's one button as it reads now (SKIP or CLOSE).</summary>
    public string CardButton => CardText("Button/Text");

    /// <summary>Taps the button called this, then steps a frame so the network's answers arrive.</summary>
    public void Tap(string name)
    {
        Hud.Tap(name);
        Step();
    }

    public void Step(int frames = 1) => Hud.Host.Step(frames);

    /// <summary>Steps until a button of this name can be pressed, then taps it and steps a frame.</summary>
    public void TapWhenShown(string name, float withinSeconds = 30)
    {
        Hud.Host.RunUntil(() => UiSystem.Of(Runtime).PressableButton(name) != null, (int)(withinSeconds * 60), name + " to show");
        Tap(name);
    }

    public void StepSeconds(float seconds) => Hud.Host.StepSeconds(seconds);

    public void Dispose() => Hud.Dispose();
}
