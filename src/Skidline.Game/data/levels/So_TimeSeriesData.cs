namespace Skidline.Game.Data;

/// <summary>A time-series level: allowed whole seconds for the two laps together, shortest first.</summary>
public sealed class So_TimeSeriesData : LevelRecord
{
    public int first_lap_Target;
    public int second_lap_Target;
    public int third_lap_Target;

    public override (string Field, int Value)[] Targets() =>
        [(nameof(first_lap_Target), first_lap_Target), (nameof(second_lap_Target), second_lap_Target), (nameof(third_lap_Target), third_lap_Target)];
}
