using System.Numerics;

using Skidline.Engine.Physics;
using Skidline.Engine;
using Skidline.Game.Pursuit.Run;

namespace Skidline.Game.Pursuit.Cops;

/// <summary>A place where cops come into play, blocked while a cop stands in its trigger.</summary>
/// <remarks>
/// A cop put here blocks it at once, before the physics sees it, so one tick cannot put two cops
/// on it. A cop that leaves the game inside the trigger sends no exit, so the pool frees its place
/// when it takes the cop back.
/// </remarks>
public sealed class SpawnPoint : Component
{
    private GameObject? blocker;

    /// <summary>Free for spawning.</summary>
    public bool CanSpawn { get; private set; } = true;

    /// <summary>The place on the ground, taken once when the place is created.</summary>
    public Vector3 Position { get; private set; }

    protected override void OnCreate() => Position = Transform.Position;

    /// <summary>A cop has been put here.</summary>
    public void Take(GameObject cop) => Block(cop);

    /// <summary>A cop that blocked this place has left the game.</summary>
    public void Release(GameObject cop)
    {
        if (blocker != cop)
            return;
        blocker = null;
        CanSpawn = true;
    }

    protected override void OnTriggerEnter(ICollider other) => BlockIfCop(other);

    protected override void OnTriggerStay(ICollider other) => BlockIfCop(other);

    // A cop wrecked inside leaves with its wreck tag; it still frees the place.
    protected override void OnTriggerExit(ICollider other)
    {
        var body = ContactBodies.BodyOf(other);
        if (body.CompareTag(PursuitTags.AiCar) || body.CompareTag(PursuitTags.AiDestroyed))
            Release(body);
    }

    private void BlockIfCop(ICollider other)
    {
        if (CopOf(other) is { } cop)
            Block(cop);
    }

    private void Block(GameObject cop)
    {
        blocker = cop;
        CanSpawn = false;
    }

    /// <summary>The cop a collider belongs to, when it is one in play.</summary>
    private static GameObject? CopOf(ICollider other)
    {
        var body = ContactBodies.BodyOf(other);
        return body.CompareTag(PursuitTags.AiCar) ? body : null;
    }
}
