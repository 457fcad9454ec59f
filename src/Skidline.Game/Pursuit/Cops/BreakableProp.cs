using Skidline.Engine;
using Skidline.Game.Frontend;
using Skidline.Vehicle;

namespace Skidline.Game.Pursuit.Cops;

/// <summary>A street prop that a car knocks over, the player's or a cop: it crashes at the hit and is gone a few seconds later.</summary>
public sealed class BreakableProp : Component
{
    private float countdown = -1;

    /// <summary>Seconds from the hit until the prop is gone.</summary>
    public required float Linger { get; init; }

    public bool IsBroken => countdown >= 0;

    /// <summary>A car hit it; later hits change nothing.</summary>
    private void Break()
    {
        if (IsBroken)
            return;
        countdown = Linger;
        SoundManager.Find(Runtime)?.PlayObstaclesDestroyed();
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.GameObject.GetComponent<VehicleController>() != null)
            Break();
    }

    protected override void OnUpdate()
    {
        if (countdown >= 0 && (countdown -= Time.DeltaTime) < 0)
            GameObject.SetActive(false);
    }
}
