using Skidline.Engine;

namespace Skidline.Game.Scenes;

/// <summary>Registers every scene of the game with a runtime.</summary>
public static class GameInstaller
{
    public static void Install(Runtime runtime)
    {
        runtime.AddSystem(new GameContext());
        runtime.Scenes.Register(BuildIndex.Loader, "Loader", rt => PlaceholderScene.Build(rt, "Loader"));
        // The demo stands in for the menu until the menu scene exists.
        runtime.Scenes.Register(BuildIndex.Menu, "Menu", DemoScene.Build);
        for (var i = BuildIndex.FirstTrack; i <= BuildIndex.Last; i++)
        {
            var name = "Track" + i;
            runtime.Scenes.Register(i, name, rt => PlaceholderScene.Build(rt, name));
        }
    }
}
