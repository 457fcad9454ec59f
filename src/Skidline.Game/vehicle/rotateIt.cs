using System.Numerics;
using Skidline.Engine;

namespace Skidline.Game.Vehicle;

/// <summary>Spins a part about its own vertical axis, or about its forward axis, at a rate in degrees per second.</summary>
public sealed class rotateIt : Component
{
    public GameObject? partToRotate;
    public float speed = 500f;
    public bool ifItsY;

    protected override void OnUpdate()
    {
        if (partToRotate == null)
            return;
        var angle = speed * Time.DeltaTime;
        partToRotate.Transform.Rotate(ifItsY ? new Vector3(0, angle, 0) : new Vector3(0, 0, angle));
    }
}
