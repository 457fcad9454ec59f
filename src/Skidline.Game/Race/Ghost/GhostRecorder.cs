using System.Numerics;

using Skidline.Engine;
using Skidline.Game.Data.Runs;

namespace Skidline.Game.Race.Ghost;

/// <summary>
/// Records every timed lap of the time trial as the car's pose at a fixed rate and keeps the
/// level's best one in the ghost file as soon as a lap beats it. It only reads the car.
/// </summary>
public sealed class GhostRecorder : Component
{
    public required TimeLap_Controller Trial { private get; init; }
    public required GhostData Data { private get; init; }
    public required GhostLapFile File { private get; init; }

    /// <summary>Every time-series level's kept lap, as loaded; the one of this level is replaced by a better lap.</summary>
    public required GhostLap[] Laps { private get; init; }
    public required int LevelIndex { private get; init; }
    public required int CarIndex { private get; init; }

    private float[] poses = [];
    private int floats;
    private float nextSample;
    private bool full;
    private int seenLap;

    protected override void OnCreate()
    {
        var samples = (int)MathF.Ceiling(Data.LongestLapSeconds / Data.SampleSeconds) + 2;
        poses = new float[samples * GhostLap.FloatsPerPose];
    }

    protected override void OnLateUpdate()
    {
        if (Trial.CurrentLap != seenLap)
        {
            // Laps 1 and 2 are the timed ones; the crossing that ended one started the next.
            if (seenLap is 1 or 2)
                LapEnded(Trial.LastLapSeconds);
            seenLap = Trial.CurrentLap;
            floats = 0;
            nextSample = 0f;
            full = false;
        }
        if (seenLap is 1 or 2 && Trial.IsTiming && Trial.MyCar is { } car)
            Sample(car.Transform);
    }

    private void Sample(Transform car)
    {
        while (Trial.Timer >= nextSample)
        {
            if (floats + GhostLap.FloatsPerPose > poses.Length)
            {
                full = true;
                return;
            }
            var p = car.Position;
            var q = car.Rotation;
            Span<float> pose = [Round(p.X, 1000f), Round(p.Y, 1000f), Round(p.Z, 1000f),
                Round(q.X, 10000f), Round(q.Y, 10000f), Round(q.Z, 10000f), Round(q.W, 10000f)];
            pose.CopyTo(poses.AsSpan(floats));
            floats += GhostLap.FloatsPerPose;
            nextSample += Data.SampleSeconds;
        }
    }

    private void LapEnded(float lapSeconds)
    {
        var kept = Laps[LevelIndex];
        if (full || floats < 2 * GhostLap.FloatsPerPose || (!kept.IsEmpty && kept.LapTime <= lapSeconds))
            return;
        Laps[LevelIndex] = new GhostLap
        {
            Car = CarIndex,
            LapTime = lapSeconds,
            SampleSeconds = Data.SampleSeconds,
            Poses = poses.AsSpan(0, floats).ToArray(),
        };
        File.Save(Laps);
    }

    // Millimetres and four places of a rotation are finer than the eye sees, and keep the file small.
    private static float Round(float value, float scale) => MathF.Round(value * scale) / scale;
}
