using Skidline.Engine;

namespace Skidline.Game.Frontend;

/// <summary>The loader scene's one job: load the menu, at once or after a second.</summary>
public sealed class LogoScreen_Manager : Component
{
    public int sceanIndx = 1;
    public bool can_Load_Instant;

    protected override void OnStart()
    {
        if (can_Load_Instant)
            Change_Scean();
        else
            Invoke(nameof(Change_Scean), Change_Scean, 1f);
    }

    private void Change_Scean() => Runtime.Scenes.LoadScene(sceanIndx);
}
