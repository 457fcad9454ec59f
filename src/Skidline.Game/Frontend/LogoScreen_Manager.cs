using Skidline.Engine;

namespace Skidline.Game.Frontend;

/// <summary>The loader scene's one job: load the menu, at once or after a second.</summary>
public sealed class LogoScreen_Manager : Component
{
    public int SceneIndex = 1;
    public bool CanLoadInstant;

    protected override void OnStart()
    {
        if (CanLoadInstant)
            ChangeScene();
        else
            Invoke(nameof(ChangeScene), ChangeScene, 1f);
    }

    private void ChangeScene() => Runtime.Scenes.LoadScene(SceneIndex);
}
