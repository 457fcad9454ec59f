using Skidline.Engine.Render;
using Skidline.Engine;

namespace Skidline.Game.Vehicle;

/// <summary>The switchable parts of a spawned car, for the run components to take over.</summary>
/// <remarks>
/// The headlight group, the tail-light material whose emission is the brake light, the two booster
/// flames, and on a police car its light bar.
/// </remarks>
public sealed class CarParts : Component
{
    public required GameObject HeadLights { get; init; }
    public required Material TailLight { get; init; }
    public required ParticleSystem[] Boosters { get; init; }

    /// <summary>A police car's light bar, added by its template on top of the car's looks.</summary>
    public GameObject? LightBar { get; internal set; }
}
