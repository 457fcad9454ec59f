using Skidline.Engine;

namespace Skidline.Game.Economy.Ads;

/// <summary>Installs the advertising service once per runtime, at game start: its card, its network, and its place in the game context.</summary>
public static class AdControllerBuilder
{
    /// <param name="lockstep">Headless runs and tests: the network answers before each request returns.</param>
    public static AdController Install(Runtime runtime, AdsMode mode, bool lockstep)
    {
        if (AdController.Of(runtime) is { } live)
            return live;
        var context = GameContext.Of(runtime);
        var card = SponsorCardBuilder.Build(runtime);
        AdController controller;
        using (runtime.BeginConstruction())
        {
            controller = runtime.CreateObject("AdController").AddComponent(new AdController
            {
                Settings = context.Content.Ads,
                Mode = mode,
                Lockstep = lockstep,
                Card = card,
                Sponsors = new SponsorPicks(runtime, context.Content),
            });
        }
        runtime.AddSystem(controller);
        context.AdController = controller;
        return controller;
    }
}
