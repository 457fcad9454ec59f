using Skidline.Engine;
using Skidline.Game.Data;
using Skidline.Game.Platform;

namespace Skidline.Game.Scenes;

/// <summary>Registers every scene of the game with a runtime.</summary>
public static class GameInstaller
{
    /// <summary>Loads and checks the shipped content first; a fault there throws <see cref="ContentError"/>.</summary>
    public static void Install(Runtime runtime) => Install(runtime, ContentLoader.LoadShipped());

    public static void Install(Runtime runtime, GameContent content)
    {
        var context = new GameContext { Content = content };
        // The garage selects the stored car at every menu start; until then the first car is in play.
        context.Config.selectedCar = content.Cars.cars[0];
        runtime.AddSystem(context);
        runtime.AddSystem(new StorePage(new Uri(content.Menu.storePageAddress), new SystemBrowser(), runtime.Log));
        runtime.Scenes.Register(BuildIndex.Loader, "Loader", LoaderScene.Build);
        runtime.Scenes.Register(BuildIndex.Menu, "Menu", MenuScene.Build);
        for (var i = BuildIndex.FirstTrack; i <= BuildIndex.Last; i++)
        {
            var name = "Track" + i;
            runtime.Scenes.Register(i, name, rt => PlaceholderScene.Build(rt, name));
        }
    }
}
