using System.Collections;

using Skidline.Engine;

namespace Skidline.Game.Scenery;

/// <summary>Chaser lights: flips each light of the line in turn, a quarter second apart, and starts over after the last.</summary>
public sealed class toggleLights : Component
{
    public const float StepSeconds = 0.25f;

    /// <summary>The lights in the order the chase runs along them.</summary>
    public required IReadOnlyList<GameObject> LineLights { get; init; }

    // Waits hold nothing but their length, so one serves every step of the chase.
    private static readonly WaitForSeconds Step = new(StepSeconds);

    protected override void OnStart() => StartCoroutine(Chase());

    private IEnumerator Chase()
    {
        // Pass after pass in this one routine: starting a new one per pass allocated during the race.
        while (LineLights.Count > 0)
        {
            foreach (var light in LineLights)
            {
                light.SetActive(!light.ActiveSelf);
                yield return Step;
            }
        }
    }
}
