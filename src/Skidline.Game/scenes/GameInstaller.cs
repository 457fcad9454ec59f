using Skidline.Engine;

namespace Skidline.Game.Scenes;

/// <summary>Registers every scene of the game with a runtime.</summary>
public static class GameInstaller
{
    public static void Install(Runtime runtime)
    {
        runtime.AddSystem(new GameContext());
        runtime.Scenes.Register(BuildIndex.Loader, "Loader", rt => PlaceholderScene.Build(rt, "Loader"));
        runtime.Scenes.Register(BuildIndex.Menu, "Menu", rt => PlaceholderScene.Build(rt, "Menu"));
        for (var i = BuildIndex.FirstTrack; i <= BuildIndex.Last; i++)
        {
            var name = "Track" + i;
            runtime.Scenes.Register(i, name, rt => PlaceholderScene.Build(rt, name));
        }
    }
}
