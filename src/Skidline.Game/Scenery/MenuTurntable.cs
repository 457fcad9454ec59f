using Skidline.Engine;

namespace Skidline.Game.Scenery;

/// <summary>Turns the menu's turntable slowly about the vertical axis, at the catalogue's turntable speed.</summary>
public sealed class MenuTurntable : Component
{
    private readonly float degreesPerSecond;
    private float angle;

    public MenuTurntable(int degreesPerSecond)
    {
        this.degreesPerSecond = degreesPerSecond;
    }

    protected override void OnUpdate()
    {
        angle = (angle - degreesPerSecond * Time.DeltaTime) % 360f;
        Transform.LocalRotation = Rotations.FromEuler(0f, angle, 0f);
    }
}
