using Skidline.Engine;

namespace Skidline.Game.Scenery;

/// <summary>A zone that shows (or hides) a group of guide arrows when the player's car drives in.</summary>
public sealed class Arrow_Trigger : Component
{
    /// <summary>True shows the arrows on the way in, false hides them.</summary>
    public required bool IsEnter { get; init; }

    public required GameObject Arrows { get; init; }

    protected override void OnTriggerEnter(ICollider other)
    {
        if (other.GameObject.CompareTag("Player"))
            Arrows.SetActive(IsEnter);
    }
}
