using System.Numerics;

using Skidline.Engine;

namespace Skidline.Game.Scenery;

/// <summary>A jet that flies straight ahead and jumps back to where it started every 7 s of game time.</summary>
public sealed class flyingJet : Component
{
    public const float ResetSeconds = 7f;

    public GameObject? Jets;
    public float Speed;
    public Vector3 DefaultPosition;

    public void SetToDefault() => Transform.Position = DefaultPosition;

    protected override void OnStart()
    {
        DefaultPosition = (Jets ?? GameObject).Transform.Position;
        InvokeRepeating(nameof(SetToDefault), SetToDefault, ResetSeconds, ResetSeconds);
    }

    protected override void OnUpdate() => Transform.Position += Transform.Forward * (Speed * Time.DeltaTime);
}
