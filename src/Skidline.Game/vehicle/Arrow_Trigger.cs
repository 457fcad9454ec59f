using Skidline.Engine;

namespace Skidline.Game.Vehicle;

/// <summary>A zone that shows (or hides) a group of guide arrows when the player's car drives in.</summary>
public sealed class Arrow_Trigger : Component
{
    public bool is_Enter;
    public GameObject? arrows;

    protected override void OnTriggerEnter(ICollider other)
    {
        if (arrows != null && other.GameObject.CompareTag("Player"))
            arrows.SetActive(is_Enter);
    }
}
