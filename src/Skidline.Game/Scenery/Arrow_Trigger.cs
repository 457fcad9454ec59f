using Skidline.Engine;

namespace Skidline.Game.Scenery;

/// <summary>A zone that shows (or hides) a group of guide arrows when the player's car drives in.</summary>
public sealed class Arrow_Trigger : Component
{
    public bool IsEnter;
    public GameObject? Arrows;

    protected override void OnTriggerEnter(ICollider other)
    {
        if (Arrows != null && other.GameObject.CompareTag("Player"))
            Arrows.SetActive(IsEnter);
    }
}
