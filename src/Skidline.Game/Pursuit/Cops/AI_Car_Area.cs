using Skidline.Engine.Physics;
using Skidline.Engine;
using Skidline.Game.Data.Police;

namespace Skidline.Game.Pursuit.Cops;

/// <summary>The trigger round a cop that makes it light while the player's car is inside, so a ram pushes the cop instead of stopping the player.</summary>
public sealed class AI_Car_Area : Component
{
    public required Rigidbody Rb { get; init; }
    public required PoliceChaseData Tuning { get; init; }

    protected override void OnCreate()
    {
        GameObject.Layer = CopTags.AreaLayer;
        GameObject.Tag = CopTags.Area;
    }

    protected override void OnTriggerEnter(ICollider other)
    {
        if (CopTags.BodyOf(other).CompareTag(CopTags.Player))
            Rb.Mass = Tuning.LightMass;
    }

    protected override void OnTriggerExit(ICollider other)
    {
        if (CopTags.BodyOf(other).CompareTag(CopTags.Player))
            Rb.Mass = Tuning.HeavyMass;
    }
}
