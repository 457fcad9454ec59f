using System.Collections;

using Skidline.Engine.Tweens;
using Skidline.Engine.UI;
using Skidline.Engine;

namespace Skidline.Game.Frontend;

/// <summary>
/// The loading screen every way into or out of a scene goes through: a random background, the
/// scene loaded with activation held back, the bar following the progress, then activation.
/// </summary>
public static class LoadingRoutine
{
    private const float PollSeconds = 0.025f;

    /// <param name="showProgress">How the bar follows the progress; by default its fill is set at once.</param>
    public static IEnumerator LoadingEffectRoutine(Runtime runtime, int sceneIndex, Image background, Sprite[] backgrounds,
        Image fillBar, Action<Image, float>? showProgress = null)
    {
        background.GameObject.SetActive(true);
        if (backgrounds.Length > 0)
            background.Sprite = backgrounds[runtime.Random.Range(0, backgrounds.Length)];
        var load = runtime.Scenes.LoadSceneAsync(sceneIndex);
        while (!load.IsDone)
        {
            if (showProgress != null)
                showProgress(fillBar, load.Progress);
            else
                fillBar.FillAmount = load.Progress;
            yield return new WaitForSeconds(PollSeconds);
            // At least 0.9, or the ready flag: a progress that rounds to 0.8999 must not hold the screen forever.
            if (load.IsReady || load.Progress >= 0.9f)
            {
                // A bar that tweens towards the progress must not pull the full bar back.
                fillBar.KillTweens();
                fillBar.FillAmount = 1f;
                load.AllowSceneActivation = true;
                // The scene replaces this one at the next frame; the full bar stays until then.
                yield break;
            }
        }
    }
}
