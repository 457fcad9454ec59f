using Skidline.Engine;

namespace Skidline.Game.Race;

/// <summary>The run a track's bootstrap hands the player's car to: the race manager or the time trial.</summary>
public interface IPlayerRun
{
    /// <summary>The results have been paid and shown.</summary>
    bool IsCompleted { get; }

    /// <summary>Takes the spawned player car, before the run starts.</summary>
    void SetPlayerCar(GameObject car);
}
