using System.Collections;
using Skidline.Engine;

namespace Skidline.Game.Vehicle;

/// <summary>Chaser lights: flips each light of the line in turn, a quarter second apart, and starts over after the last.</summary>
public sealed class toggleLights : Component
{
    public const float StepSeconds = 0.25f;

    public List<GameObject> lineLights = new();

    // Waits hold nothing but their length, so one serves every step of the chase.
    private static readonly WaitForSeconds Step = new(StepSeconds);

    public void runningLights() => StartCoroutine(Chase());

    public void toggle(GameObject light) => light.SetActive(!light.ActiveSelf);

    protected override void OnStart() => runningLights();

    private IEnumerator Chase()
    {
        // Pass after pass in this one routine: starting a new one per pass allocated during the race.
        while (lineLights.Count > 0)
        {
            foreach (var light in lineLights)
            {
                toggle(light);
                yield return Step;
            }
        }
    }
}
