using System.Numerics;
using Skidline.Engine;

namespace Skidline.Game.Vehicle;

/// <summary>A jet that flies straight ahead and jumps back to where it started every 7 s of game time.</summary>
public sealed class flyingJet : Component
{
    public const float ResetSeconds = 7f;

    public GameObject? theJets;
    public float speed;
    public Vector3 defaultPosition;

    public void setToDefault() => Transform.Position = defaultPosition;

    protected override void OnStart()
    {
        defaultPosition = (theJets ?? GameObject).Transform.Position;
        InvokeRepeating(nameof(setToDefault), setToDefault, ResetSeconds, ResetSeconds);
    }

    protected override void OnUpdate() => Transform.Position += Transform.Forward * (speed * Time.DeltaTime);
}
