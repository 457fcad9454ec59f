using Skidline.Engine.Render;
using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Frontend;
using Skidline.Game.Scenes;
using Skidline.Game.Vehicle;

namespace Skidline.Game.Race.Hud;

/// <summary>The ways out of the track scene, restart and home, through the race's loading screen.</summary>
public sealed class RaceExit
{
    public required Component Owner { private get; init; }

    /// <summary>Build index of the track, reloaded by restart.</summary>
    public required int SceneIndex { private get; init; }
    public required Image LoadingBackground { private get; init; }
    public required Sprite[] LoadingBackgrounds { private get; init; }
    public required Image LoadingBar { private get; init; }

    public void OnClickRestart()
    {
        PrepareToLeave();
        ShowLoading(SceneIndex);
    }

    public void OnClickHome()
    {
        PrepareToLeave();
        GameContext.Of(Owner.Runtime).AdController?.ShowInterstitialAd();
        ShowLoading(BuildIndex.Menu);
    }

    private void ShowLoading(int sceneIndex) =>
        Owner.StartCoroutine(LoadingRoutine.LoadingEffectRoutine(Owner.Runtime, sceneIndex, LoadingBackground, LoadingBackgrounds, LoadingBar));

    private void PrepareToLeave()
    {
        var time = Owner.Runtime.Time;
        time.TimeScale = 1f;
        time.FixedDeltaTime = GameTime.DefaultFixedDeltaTime;
        var sound = SoundManager.Find(Owner.Runtime);
        sound?.NitroStartSource.Stop();
        sound?.NitroOutSource.Stop();
        // The sound service outlives the scene: music paused by a slow motion must not wait paused in the menu.
        sound?.PlayPlayArea(false);
    }
}
