using Skidline.Engine.Audio;
using Skidline.Engine.Render;
using Skidline.Engine;

namespace Skidline.Game.Vehicle;

/// <summary>
/// The switchable parts of a spawned car, for the run components to take over: the headlight
/// group, the tail-light material whose emission is the brake light, the two booster flames,
/// and on a police car its light bar and siren.
/// </summary>
public sealed class CarParts : Component
{
    public GameObject HeadLights = null!;
    public Material TailLight = null!;
    public ParticleSystem[] Boosters = [];
    public GameObject? LightBar;
    public AudioSource? Siren;
}
