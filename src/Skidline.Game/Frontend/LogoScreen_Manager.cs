using Skidline.Engine;

namespace Skidline.Game.Frontend;

/// <summary>The loader scene's one job: load the menu, at once or after a second.</summary>
public sealed class LogoScreen_Manager : Component
{
    private const float WaitSeconds = 1f;

    private readonly int sceneIndex;
    private readonly bool canLoadInstant;

    /// <param name="sceneIndex">The build index to load: the menu.</param>
    /// <param name="canLoadInstant">Load it at the first frame rather than after a second.</param>
    public LogoScreen_Manager(int sceneIndex, bool canLoadInstant)
    {
        this.sceneIndex = sceneIndex;
        this.canLoadInstant = canLoadInstant;
    }

    protected override void OnStart()
    {
        if (canLoadInstant)
            ChangeScene();
        else
            Invoke(nameof(ChangeScene), ChangeScene, WaitSeconds);
    }

    private void ChangeScene() => Runtime.Scenes.LoadScene(sceneIndex);
}
