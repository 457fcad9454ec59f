using System.Collections;
using Skidline.Engine;

namespace Skidline.Game.Frontend;

/// <summary>
/// The polling loop of a loading screen: the scene loads with activation held back, every
/// 0.025 s the bar is told the progress, and once the load reports at least 0.9 (prepared and
/// waiting) the bar is filled and the scene allowed to replace the current one.
/// </summary>
public static class LoadingRoutine
{
    public const float PollSeconds = 0.025f;
    public const float ReadyProgress = 0.9f;

    public static IEnumerator Run(SceneManager scenes, int buildIndex, Action<float> showProgress, Action showFull)
    {
        var load = scenes.LoadSceneAsync(buildIndex);
        while (!load.IsDone)
        {
            showProgress(load.Progress);
            yield return new WaitForSeconds(PollSeconds);
            // "At least": an exact float comparison could leave the screen waiting for ever.
            if (load.Progress >= ReadyProgress && !load.AllowSceneActivation)
            {
                showFull();
                load.AllowSceneActivation = true;
            }
        }
    }
}
