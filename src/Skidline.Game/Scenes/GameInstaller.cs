using Skidline.Engine;
using Skidline.Game.Data;
using Skidline.Game.Economy.DailyRewards;
using Skidline.Game.Notices;
using Skidline.Game.Platform;
using Skidline.Game.Profile;
using Skidline.Game.Scenes.Cars;

namespace Skidline.Game.Scenes;

/// <summary>Registers every scene of the game with a runtime.</summary>
public static class GameInstaller
{
    /// <summary>Loads and checks the shipped content first; a fault there throws <see cref="ContentError"/>.</summary>
    public static void Install(Runtime runtime) => Install(runtime, ContentLoader.LoadShipped());

    public static void Install(Runtime runtime, GameContent content)
    {
        var context = new GameContext
        {
            Content = content,
            CarAssets = CarAssets.Build(content, SoundManagerBuilder.CarClips),
            // Filled from the car file when the menu or a direct start restores the car in play.
            CarProgress = content.Cars.Cars.Select(_ => new Level_UpgradeData()).ToArray(),
            LocalDate = new LocalDateSource(runtime.Clock),
        };
        runtime.AddSystem(context);
        runtime.AddSystem(new StorePage(new Uri(content.Menu.StorePageAddress), new SystemBrowser(), runtime.Log));
        PlayerNoticeBuilder.Ensure(runtime, content.Menu.NoticeSeconds);
        runtime.Scenes.Register(BuildIndex.Loader, "Loader", LoaderScene.Build);
        runtime.Scenes.Register(BuildIndex.Menu, "Menu", MenuScene.Build);
        foreach (var track in content.Tracks)
            runtime.Scenes.Register(track.BuildIndex, track.Name, rt => RaceRunSetup.BuildTrack(rt, track));
    }
}
