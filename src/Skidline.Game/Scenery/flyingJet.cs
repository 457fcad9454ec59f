using System.Numerics;

using Skidline.Engine;

namespace Skidline.Game.Scenery;

/// <summary>A jet that flies straight ahead and jumps back to where it started every 7 s of game time.</summary>
public sealed class flyingJet : Component
{
    public const float ResetSeconds = 7f;

    private Vector3 defaultPosition;

    /// <summary>The object whose starting place the jet returns to; its own by default.</summary>
    public GameObject? Jets { get; init; }

    public required float Speed { get; init; }

    protected override void OnStart()
    {
        defaultPosition = (Jets ?? GameObject).Transform.Position;
        InvokeRepeating(nameof(SetToDefault), SetToDefault, ResetSeconds, ResetSeconds);
    }

    protected override void OnUpdate() => Transform.Position += Transform.Forward * (Speed * Time.DeltaTime);

    private void SetToDefault() => Transform.Position = defaultPosition;
}
