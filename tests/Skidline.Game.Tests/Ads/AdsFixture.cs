using Skidline.Engine.Hosting;
using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Economy.Ads;
using Skidline.Game.Notices;
using Skidline.Game.Tests.Hud;
using Skidline.Game.Tests.Pursuit;

namespace Skidline.Game.Tests.Ads;

/// <summary>
/// A race HUD (or a pursuit HUD) on a headless host with the sponsor card installed as the
/// program installs it, its network in lockstep, by default once both cards have loaded.
/// </summary>
internal sealed class AdsFixture : IDisposable
{
    private readonly IDisposable scene;

    public AdsFixture(AdsMode mode = AdsMode.Ok, Action<Runtime>? beforeLoad = null, bool waitForLoads = true, bool pursuit = false)
    {
        void Install(Runtime rt)
        {
            AdControllerBuilder.Install(rt, mode, lockstep: true);
            beforeLoad?.Invoke(rt);
        }
        if (pursuit)
        {
            var chase = new PursuitHudFixture(beforeLoad: Install);
            (scene, Host, PursuitHud) = (chase, chase.Host, chase);
        }
        else
        {
            var race = new HudFixture(beforeLoad: Install);
            (scene, Host, RaceHud) = (race, race.Host, race);
        }
        if (waitForLoads && mode != AdsMode.None)
            Host.RunUntil(() => Ads.IsLoaded(AdFormat.Rewarded) && Ads.IsLoaded(AdFormat.Interstitial), 10, "both cards to load");
    }

    public HeadlessHost Host { get; }
    public HudFixture? RaceHud { get; }
    public PursuitHudFixture? PursuitHud { get; }
    public Runtime Runtime => Host.Runtime;
    public AdController Ads => AdController.Of(Runtime)!;
    public SponsorCard Card => Ads.Card;
    public int Coins => Runtime.Prefs.GetInt("TotalCoin");
    public string Notice => PlayerNotice.Find(Runtime)!.Shown;

    public string CardText(string name) => Host.Get("SponsorCard/Screen/Card/" + name).GetComponent<Text>()!.Value;

    /// <summary>The card's one button as it reads now (SKIP or CLOSE).</summary>
    public string CardButton => CardText("Button/Text");

    public bool CanPress(string name) => UiSystem.Of(Runtime).PressableButton(name) != null;

    /// <summary>Taps the button called this as a player does, then steps a frame so the network's answers arrive.</summary>
    public void Tap(string name)
    {
        UiSystem.Of(Runtime).Tap(NamedButton.Find(Runtime, name));
        Step();
    }

    /// <summary>Steps until a button of this name can be pressed, then taps it and steps a frame.</summary>
    public void TapWhenShown(string name, float withinSeconds = 30)
    {
        Host.RunUntil(() => CanPress(name), (int)(withinSeconds * 60), name + " to show");
        Tap(name);
    }

    public void Step(int frames = 1) => Host.Step(frames);

    public void StepSeconds(float seconds) => Host.StepSeconds(seconds);

    public void Dispose() => scene.Dispose();
}
