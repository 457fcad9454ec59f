using Skidline.Engine.Physics;
using Skidline.Engine;
using Skidline.Game.Data.Police;
using Skidline.Game.Pursuit.Run;

namespace Skidline.Game.Pursuit.Cops;

/// <summary>The trigger round a cop that makes it light while the player's car is inside, so a ram pushes the cop instead of stopping the player.</summary>
public sealed class AI_Car_Area : Component
{
    public required Rigidbody Rb { get; init; }
    public required PoliceChaseData Tuning { get; init; }

    protected override void OnCreate()
    {
        GameObject.Layer = PursuitTags.CopAreaLayer;
        GameObject.Tag = PursuitTags.AiCarArea;
    }

    protected override void OnTriggerEnter(ICollider other)
    {
        if (ContactBodies.BodyOf(other).CompareTag(PursuitTags.Player))
            Rb.Mass = Tuning.LightMass;
    }

    protected override void OnTriggerExit(ICollider other)
    {
        if (ContactBodies.BodyOf(other).CompareTag(PursuitTags.Player))
            Rb.Mass = Tuning.HeavyMass;
    }
}
