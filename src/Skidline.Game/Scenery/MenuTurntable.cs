using Skidline.Engine;

namespace Skidline.Game.Scenery;

/// <summary>Turns the menu's show car slowly about the vertical axis.</summary>
public sealed class MenuTurntable : Component
{
    private const float DegreesPerSecond = 14f;

    private float angle;

    protected override void OnUpdate()
    {
        angle = (angle + DegreesPerSecond * Time.DeltaTime) % 360f;
        Transform.LocalRotation = Rotations.FromEuler(0f, angle, 0f);
    }
}
