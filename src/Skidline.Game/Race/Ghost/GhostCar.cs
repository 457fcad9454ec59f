using Skidline.Engine;

namespace Skidline.Game.Race.Ghost;

/// <summary>
/// Drives the see-through car along the kept lap, on the time trial's own lap clock: it shows
/// from the line while a lap is timed and goes when its lap is over. No collider, no body: it
/// never touches the physics.
/// </summary>
public sealed class GhostCar : Component
{
    public required TimeLap_Controller Trial { private get; init; }
    public required GhostLap Lap { private get; init; }

    /// <summary>The meshes, a child of this object, shown only while the ghost drives.</summary>
    public required GameObject Looks { private get; init; }

    /// <summary>The ghost has been on the track during this run.</summary>
    public bool Drove { get; private set; }

    protected override void OnCreate() => Looks.SetActive(false);

    protected override void OnLateUpdate()
    {
        var shown = false;
        if (Trial.IsTiming && Trial.CurrentLap is 1 or 2 && Lap.PoseAt(Trial.Timer, out var position, out var rotation))
        {
            Transform.SetPositionAndRotation(position, rotation);
            shown = Drove = true;
        }
        if (Looks.ActiveSelf != shown)
            Looks.SetActive(shown);
    }
}
