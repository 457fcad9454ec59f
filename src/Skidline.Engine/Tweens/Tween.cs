namespace Skidline.Engine.Tweens;

/// <summary>
/// A value animated over a duration on a target, stepped once per frame (scaled time unless
/// told otherwise). Settings chain: <c>image.TweenFill(1f, 2f).SetLoops(3).OnComplete(done)</c>.
/// </summary>
public abstract class Tween
{
    private Action? onComplete;
    private int loopsDone;

    protected Tween(Component target, float duration)
    {
        Target = target;
        Duration = Math.Max(0f, duration);
    }

    public Component Target { get; }
    public float Duration { get; }

    /// <summary>Seconds into the current pass.</summary>
    public float Elapsed { get; private set; }

    /// <summary>Passes to play; -1 plays until killed.</summary>
    public int Loops { get; private set; } = 1;
    public LoopType LoopType { get; private set; }
    public Ease Ease { get; private set; } = Ease.Linear;
    public bool IgnoreTimeScale { get; private set; }
    public bool IsActive { get; internal set; } = true;
    public int CompletedLoops => loopsDone;

    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        Loops = loops == 0 ? 1 : loops;
        LoopType = type;
        return this;
    }

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>True: runs on real time, also while the game is paused.</summary>
    public Tween SetUpdate(bool ignoreTimeScale)
    {
        IgnoreTimeScale = ignoreTimeScale;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        onComplete += action;
        return this;
    }

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end value.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
            return;
        if (complete)
            Apply(1f);
        IsActive = false;
    }

    /// <summary>Advances by <paramref name="dt"/>; false once finished.</summary>
    internal bool Step(float dt)
    {
        if (!IsActive)
            return false;
        if (Target.IsDestroyed)
        {
            IsActive = false;
            return false;
        }
        Elapsed += dt;
        while (Duration > 0f && Elapsed >= Duration)
        {
            loopsDone++;
            if (Loops > 0 && loopsDone >= Loops)
            {
                Apply(EndProgress());
                IsActive = false;
                onComplete?.Invoke();
                return false;
            }
            Elapsed -= Duration;
        }
        if (Duration <= 0f)
        {
            Apply(1f);
            IsActive = false;
            onComplete?.Invoke();
            return false;
        }
        var t = Elapsed / Duration;
        if (LoopType == LoopType.Yoyo && loopsDone % 2 == 1)
            t = 1f - t;
        Apply(Shape(t));
        return true;
    }

    /// <summary>Sets the animated value for eased progress <paramref name="t"/> (0 start, 1 end).</summary>
    protected abstract void Apply(float t);

    private float EndProgress() => LoopType == LoopType.Yoyo && loopsDone % 2 == 0 ? 0f : 1f;

    private float Shape(float t) => Ease switch
    {
        Ease.OutQuad => 1f - (1f - t) * (1f - t),
        Ease.InOutSine => 0.5f - 0.5f * MathF.Cos(MathF.PI * t),
        _ => t,
    };
}
