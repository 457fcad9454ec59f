using System.Collections;

using Skidline.Engine;

namespace Skidline.Game.Scenery;

/// <summary>Chaser lights: flips each light of the line in turn, a quarter second apart, and starts over after the last.</summary>
public sealed class toggleLights : Component
{
    public const float StepSeconds = 0.25f;

    public List<GameObject> LineLights = new();

    // Waits hold nothing but their length, so one serves every step of the chase.
    private static readonly WaitForSeconds Step = new(StepSeconds);

    public void RunningLights() => StartCoroutine(Chase());

    public void Toggle(GameObject light) => light.SetActive(!light.ActiveSelf);

    protected override void OnStart() => RunningLights();

    private IEnumerator Chase()
    {
        // Pass after pass in this one routine: starting a new one per pass allocated during the race.
        while (LineLights.Count > 0)
        {
            foreach (var light in LineLights)
            {
                Toggle(light);
                yield return Step;
            }
        }
    }
}
