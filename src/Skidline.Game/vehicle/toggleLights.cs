using System.Collections;
using Skidline.Engine;

namespace Skidline.Game.Vehicle;

/// <summary>Chaser lights: flips each light of the line in turn, a quarter second apart, and starts over after the last.</summary>
public sealed class toggleLights : Component
{
    public const float StepSeconds = 0.25f;

    public List<GameObject> lineLights = new();

    public void runningLights() => StartCoroutine(Chase());

    public void toggle(GameObject light) => light.SetActive(!light.ActiveSelf);

    protected override void OnStart() => runningLights();

    private IEnumerator Chase()
    {
        if (lineLights.Count == 0)
            yield break;
        foreach (var light in lineLights)
        {
            toggle(light);
            yield return new WaitForSeconds(StepSeconds);
        }
        runningLights();
    }
}
