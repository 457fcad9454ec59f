using Skidline.Engine;
using Skidline.Game.Championship;

namespace Skidline.Game.Race.Hud;

/// <summary>What the track builder tells the race HUD builder about its scene.</summary>
public sealed class RaceHudOptions
{
    /// <summary>Build index of the track, reloaded by restart.</summary>
    public int SceneIndex { get; init; }

    /// <summary>Race-day tracks also serve the time trial and carry its group, lap board and camera.</summary>
    public bool HasTimeSeriesGroup { get; init; }

    /// <summary>The run is the time trial, which shows its lap board and camera.</summary>
    public bool IsTimeTrial { get; init; }

    /// <summary>Drift tracks show the drift timer, score and progress bar.</summary>
    public bool IsDrift { get; init; }

    public GameObject? RaceCameraRig { get; init; }
    public GameObject? TimeSeriesCameraRig { get; init; }

    /// <summary>The run's championship saver, which CONTINUE on the results asks; null outside championship runs.</summary>
    public ChampionShip_Saver? Saver { get; init; }
}
