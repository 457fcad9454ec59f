using Skidline.Engine.Tweens;
using Skidline.Engine.UI;
using Skidline.Engine;

namespace Skidline.Game.Frontend;

/// <summary>The loading screen every play button of the menu goes through, its bar tweening towards the progress.</summary>
public sealed class MenuLoading
{
    private const float FillTweenSeconds = 0.25f;

    private readonly Component owner;
    private readonly LoadingView view;
    private readonly Sprite[] backgrounds;

    /// <param name="owner">The component the loading routine runs on; it ends with it.</param>
    public MenuLoading(Component owner, LoadingView view)
    {
        this.owner = owner;
        this.view = view;
        backgrounds = view.Backgrounds.ToArray();
    }

    public void Show(int sceneIndex)
    {
        view.Canvas.SetActive(true);
        view.FillBar.FillAmount = 0f;
        owner.StartCoroutine(LoadingRoutine.LoadingEffectRoutine(owner.Runtime, sceneIndex, view.Background, backgrounds, view.FillBar, TweenLoadingBar));
    }

    private static void TweenLoadingBar(Image bar, float progress)
    {
        bar.KillTweens();
        bar.TweenFill(progress, FillTweenSeconds);
    }
}
