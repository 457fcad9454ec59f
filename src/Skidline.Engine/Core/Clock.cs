namespace Skidline.Engine;

/// <summary>Wall-clock time, injectable so tests can fix the date.</summary>
public interface IClock
{
    DateTime UtcNow { get; }
    DateTime LocalNow { get; }
}

public sealed class SystemClock : IClock
{
    public DateTime UtcNow => DateTime.UtcNow;
    public DateTime LocalNow => DateTime.Now;
}

/// <summary>A clock that stands still until moved.</summary>
public sealed class FixedClock : IClock
{
    public FixedClock(DateTime localNow) => LocalNow = localNow;

    public DateTime LocalNow { get; set; }
    public DateTime UtcNow => LocalNow.ToUniversalTime();
}
