/*
 * Holds three survival targets for one pursuit level as plain fields, and hands them with their
 * field names through Targets, as LevelRecord demands, in tier order.
 */
namespace Skidline.Game.Data;

/// <summary>A pursuit level: seconds to survive, longest first.</summary>
public sealed class So_PursiutData : LevelRecord
{
    public int First_Survive_Target;
    public int second_Survive_Target;
    public int third_Survive_Target;

    public override (string Field, int Value)[] Targets() =>
        [(nameof(First_Survive_Target), First_Survive_Target), (nameof(second_Survive_Target), second_Survive_Target), (nameof(third_Survive_Target), third_Survive_Target)];
}
