using Skidline.Engine.UI;
using Skidline.Game.Profile;
using Skidline.Game.Scenes;

namespace Skidline.Game.Tests.Menu;

/// <summary>Tracks whose run is not built yet never strand the player: they say so and lead home.</summary>
public sealed class UnbuiltRunTests : IDisposable
{
    private readonly MenuFixture game = new(s => s.Set(PrefKeys.CurrentExperiencLevel, 100000), firstRun: false);

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("TUTORIAL TRACK", BuildIndex.Tutorial, "GameMode/ModeSelect")]
    public void TheTrackSaysItsRunIsNotReadyAndEscapeReturnsToTheModesScreen(string card, int scene, string screen)
    {
        game.OpenMenu();
        game.Press("PLAY");
        game.Press(card);
        game.Host.RunUntil(() => game.Runtime.Scenes.ActiveBuildIndex == scene, 120, "the track");
        game.Host.Step();
        Assert.True(game.Host.Get("NotReadyCanvas/NotReady").ActiveInHierarchy);

        KeyInput.Of(game.Runtime).Tap(InputKey.Escape);
        game.Host.RunUntil(() => game.Runtime.Scenes.ActiveBuildIndex == BuildIndex.Menu, 10, "the menu");
        game.Host.Step();
        Assert.True(game.Shown(screen));
    }

    [Theory]
    [InlineData(CurrentMode.RaceDay, BuildIndex.FirstTrack)]
    [InlineData(CurrentMode.Pursuit, BuildIndex.FirstTrack + 8)]
    public void ATrackOpenedForItsRunHasNoNotice(CurrentMode mode, int scene)
    {
        game.Config.SetCurrentMode(mode);
        game.Host.Load(scene);
        Assert.Null(game.Host.Find("NotReadyCanvas"));
    }
}
