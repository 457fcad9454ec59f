using Skidline.Engine.Physics;
using Skidline.Engine.Render;
using Skidline.Engine;
using Skidline.Game.Pursuit.Run;
using Skidline.Vehicle;

namespace Skidline.Game.Pursuit.Car;

/// <summary>The seconds after a hit or a respawn when rams do not count and the car blinks.</summary>
/// <remarks>
/// Only the renderers blink: the chassis carries the body collider, and hiding it would let a
/// protected car drive through the city.
/// </remarks>
public sealed class CarProtection
{
    public const float BlinkStep = 0.25f;

    private readonly List<MeshRenderer> renderers = new();
    private readonly List<GameObject> layered = new();
    private float blinkTimer;
    private bool canMeshShow;

    public CarProtection(VehicleController car)
    {
        car.Chassis?.GetComponentsInChildren(renderers, includeInactive: false);
        layered.Add(car.GameObject);
        var colliders = new List<Collider>();
        car.GameObject.GetComponentsInChildren(colliders);
        foreach (var c in colliders)
            if (!c.IsTrigger && !layered.Contains(c.GameObject))
                layered.Add(c.GameObject);
        foreach (var wheel in car.AllWheelColliders)
            if (!layered.Contains(wheel.WheelCollider.GameObject))
                layered.Add(wheel.WheelCollider.GameObject);
        SetLayer(PursuitTags.CarLayer);
    }

    /// <summary>Seconds of protection left; 0 when not protected.</summary>
    public float HurtTime { get; private set; }

    public bool IsProtected => HurtTime > 0f;

    /// <summary>The renderers that blink, the chassis's own included.</summary>
    public IReadOnlyList<MeshRenderer> Renderers => renderers;

    /// <summary>Protects the car for <paramref name="seconds"/>: its colliders move to the protected layer.</summary>
    public void Protect(float seconds)
    {
        HurtTime = seconds;
        SetLayer(PursuitTags.ProtectedLayer);
    }

    /// <summary>One frame: blinks while protected, and ends protection once the time is used up (at 0 too).</summary>
    public void Step(float dt)
    {
        if (HurtTime > 0f)
        {
            HurtTime -= dt;
            blinkTimer += dt;
            if (blinkTimer >= BlinkStep)
            {
                ShowRenderers(canMeshShow);
                blinkTimer = 0f;
                canMeshShow = !canMeshShow;
            }
            if (HurtTime > 0f)
                return;
        }
        if (layered[0].Layer != PursuitTags.ProtectedLayer)
            return;
        HurtTime = 0f;
        SetLayer(PursuitTags.CarLayer);
        ShowRenderers(true);
        blinkTimer = 0f;
        canMeshShow = false;
    }

    private void ShowRenderers(bool show)
    {
        foreach (var r in renderers)
            r.Enabled = show;
    }

    private void SetLayer(int layer)
    {
        foreach (var go in layered)
            go.Layer = layer;
    }
}
