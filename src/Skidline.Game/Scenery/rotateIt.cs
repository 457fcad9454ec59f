using System.Numerics;

using Skidline.Engine;

namespace Skidline.Game.Scenery;

/// <summary>Spins a part about its own vertical axis, or about its forward axis, at a rate in degrees per second.</summary>
public sealed class rotateIt : Component
{
    public required GameObject PartToRotate { get; init; }
    public float Speed { get; init; } = 500f;
    public bool AroundY { get; init; }

    protected override void OnUpdate()
    {
        var angle = Speed * Time.DeltaTime;
        PartToRotate.Transform.Rotate(AroundY ? new Vector3(0, angle, 0) : new Vector3(0, 0, angle));
    }
}
