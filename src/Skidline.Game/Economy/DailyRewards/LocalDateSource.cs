using Skidline.Engine;

namespace Skidline.Game.Economy.DailyRewards;

/// <summary>The local date and time the game believes: the machine's own clock, or one date fixed for the run.</summary>
public sealed class LocalDateSource
{
    // A fixed date is believed at noon, so that a run near midnight cannot change it.
    private static readonly TimeOnly Noon = new(12, 0);

    private readonly IClock clock;

    public LocalDateSource(IClock clock) => this.clock = clock;

    /// <summary>The date this run believes it is (--date); null follows the clock.</summary>
    public DateOnly? FixedDate { get; set; }

    public DateTime Now => FixedDate is { } date ? date.ToDateTime(Noon) : clock.LocalNow;
}
