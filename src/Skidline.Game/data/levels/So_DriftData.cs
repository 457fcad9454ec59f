namespace Skidline.Game.Data;

/// <summary>A drift level: drift-point targets, highest first; the first is also the progress bar's goal.</summary>
public sealed class So_DriftData : LevelRecord
{
    public int First_DriftPoint_Target;
    public int second_DriftPoint_Target;
    public int third_DriftPoint_Target;

    public override (string Field, int Value)[] Targets() =>
        [(nameof(First_DriftPoint_Target), First_DriftPoint_Target), (nameof(second_DriftPoint_Target), second_DriftPoint_Target), (nameof(third_DriftPoint_Target), third_DriftPoint_Target)];
}
