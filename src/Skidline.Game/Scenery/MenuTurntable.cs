using Skidline.Engine;

namespace Skidline.Game.Scenery;

/// <summary>Turns the menu's turntable slowly about the vertical axis, at the catalogue's turntable speed, while it is told to.</summary>
public sealed class MenuTurntable : Component
{
    private readonly float degreesPerSecond;
    private float angle;

    public MenuTurntable(int degreesPerSecond, float startAngle)
    {
        this.degreesPerSecond = degreesPerSecond;
        angle = startAngle;
    }

    protected override void OnCreate() => Transform.LocalRotation = Rotations.FromEuler(0f, angle, 0f);

    /// <summary>True while the table turns; stopped, it keeps the angle it reached.</summary>
    public bool Turning { get; set; }

    protected override void OnUpdate()
    {
        if (!Turning)
            return;
        angle = (angle - degreesPerSecond * Time.DeltaTime) % 360f;
        Transform.LocalRotation = Rotations.FromEuler(0f, angle, 0f);
    }
}
