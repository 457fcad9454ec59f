using System.Numerics;

using Skidline.Engine;

namespace Skidline.Game.Scenery;

/// <summary>Spins a part about its own vertical axis, or about its forward axis, at a rate in degrees per second.</summary>
public sealed class rotateIt : Component
{
    public GameObject? PartToRotate;
    public float Speed = 500f;
    public bool AroundY;

    protected override void OnUpdate()
    {
        if (PartToRotate == null)
            return;
        var angle = Speed * Time.DeltaTime;
        PartToRotate.Transform.Rotate(AroundY ? new Vector3(0, angle, 0) : new Vector3(0, 0, angle));
    }
}
