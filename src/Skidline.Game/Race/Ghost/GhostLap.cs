using System.Numerics;
using System.Text.Json.Serialization;

namespace Skidline.Game.Race.Ghost;

/// <summary>
/// One line of the ghost file: a level's best time-trial lap as the car's pose every
/// <see cref="SampleSeconds"/> from the line, and the car that drove it. No poses: no lap kept.
/// </summary>
public sealed class GhostLap
{
    /// <summary>Position x, y, z, then rotation x, y, z, w.</summary>
    public const int FloatsPerPose = 7;

    [JsonPropertyName("car")] public int Car;
    [JsonPropertyName("lapTime")] public float LapTime;
    [JsonPropertyName("sampleSeconds")] public float SampleSeconds;
    [JsonPropertyName("poses")] public float[] Poses = [];

    [JsonIgnore] public int PoseCount => Poses.Length / FloatsPerPose;

    [JsonIgnore] public bool IsEmpty => Poses.Length == 0;

    /// <summary>Seconds from the first pose to the last.</summary>
    [JsonIgnore] public float Duration => (PoseCount - 1) * SampleSeconds;

    /// <summary>Empty, or a lap that can be driven: whole poses, at least two, finite numbers, a positive rate.</summary>
    [JsonIgnore]
    public bool IsSound
    {
        get
        {
            if (IsEmpty)
                return true;
            if (Poses.Length % FloatsPerPose != 0 || PoseCount < 2 || Car < 0)
                return false;
            if (!float.IsFinite(SampleSeconds) || SampleSeconds <= 0f || !float.IsFinite(LapTime) || LapTime <= 0f)
                return false;
            foreach (var f in Poses)
                if (!float.IsFinite(f))
                    return false;
            return true;
        }
    }

    /// <summary>The pose <paramref name="seconds"/> into the lap, between the two nearest samples; false past its end.</summary>
    public bool PoseAt(float seconds, out Vector3 position, out Quaternion rotation)
    {
        position = default;
        rotation = Quaternion.Identity;
        if (IsEmpty || seconds < 0f || seconds > Duration)
            return false;
        var at = seconds / SampleSeconds;
        var i = Math.Min((int)at, PoseCount - 2);
        var t = Math.Clamp(at - i, 0f, 1f);
        position = Vector3.Lerp(Position(i), Position(i + 1), t);
        rotation = Quaternion.Normalize(Quaternion.Slerp(Rotation(i), Rotation(i + 1), t));
        return true;
    }

    private Vector3 Position(int i)
    {
        var k = i * FloatsPerPose;
        return new Vector3(Poses[k], Poses[k + 1], Poses[k + 2]);
    }

    private Quaternion Rotation(int i)
    {
        var k = i * FloatsPerPose + 3;
        return new Quaternion(Poses[k], Poses[k + 1], Poses[k + 2], Poses[k + 3]);
    }
}
