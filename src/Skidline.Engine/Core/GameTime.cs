namespace Skidline.Engine;

/// <summary>Scaled and unscaled clocks of the frame loop, and the settings the program honours.</summary>
public sealed class GameTime
{
    private float frameDelta;
    private float fixedDeltaTime = DefaultFixedDeltaTime;
    private float timeScale = 1f;

    public const float DefaultFixedDeltaTime = 0.02f;

    /// <summary>Scaled seconds of this frame; the fixed step while fixed hooks run.</summary>
    public float DeltaTime => InFixedStep ? fixedDeltaTime : frameDelta;
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start.</summary>
    public double Time { get; private set; }
    public double UnscaledTime { get; private set; }
    public double FixedTime { get; private set; }
    public long FrameCount { get; private set; }
    public bool InFixedStep { get; internal set; }

    /// <summary>0 pauses scaled time, fixed steps, timed calls and scaled waits.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = Math.Max(0f, value);
    }

    /// <summary>Scaled seconds per fixed step; slow motion may set it to 0.02 × time scale.</summary>
    public float FixedDeltaTime
    {
        get => fixedDeltaTime;
        set => fixedDeltaTime = Math.Max(0.0001f, value);
    }

    /// <summary>Longest frame the loop accounts for, so a hitch cannot run hundreds of fixed steps.</summary>
    public float MaximumDeltaTime { get; set; } = 0.1f;

    /// <summary>Frames per second the program aims for; scenes set it.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Graphics quality level 0 (Low) to 2 (High); the renderer reads it.</summary>
    public int QualityLevel { get; set; } = 2;

    internal double FixedAccumulator { get; set; }

    internal void BeginFrame(float realDelta)
    {
        var capped = Math.Clamp(realDelta, 0f, MaximumDeltaTime);
        UnscaledDeltaTime = realDelta;
        UnscaledTime += realDelta;
        frameDelta = capped * timeScale;
        FixedAccumulator += frameDelta;
    }

    internal bool TryTakeFixedStep()
    {
        // A small tolerance keeps float step sizes from dropping a step to rounding.
        if (FixedAccumulator + 1e-7 < fixedDeltaTime)
            return false;
        FixedAccumulator -= fixedDeltaTime;
        FixedTime += fixedDeltaTime;
        return true;
    }

    internal void AdvanceScaled() => Time += frameDelta;
    internal void EndFrame() => FrameCount++;
}
