using System.Reflection;

using Jitter2.Collision;

namespace Skidline.Engine.Physics;

/// <summary>
/// Jitter 2.13 keeps its table of potential collision pairs at 16,384 slots or more and scans
/// every slot each step: about 20 µs per step even for an empty world, half our whole step
/// budget. A new static mesh pairs each triangle with its neighbours until it falls asleep, so
/// every scene load grows the table to that size, and Jitter never trims it below. A race has a
/// few dozen pairs (a pursuit's busiest moments about a hundred), so the table is cut back whenever
/// it is nearly empty; Jitter still grows it by itself past half full. Without the private members
/// (another Jitter version) this does nothing and only speed is lost.
/// </summary>
internal sealed class PairTableSize
{
    // Jitter grows it past half full: 256 pairs, well above the 92 a pursuit was seen to hold at most.
    public const int Slots = 512;

    // Named by a constant so that a trimmed native build keeps the members reached below.
    private const string PairSetType = "Jitter2.Collision.PairHashSet, Jitter2";

    // Trim only well below the size Jitter grows at, so the table does not flip back and forth.
    private const int TrimBelow = Slots / 8;

    private readonly object? set;
    private readonly FieldInfo? slotsField;
    private readonly Func<int>? count;
    private readonly Action<int>? resize;

    public PairTableSize(DynamicTree tree)
    {
        var setField = typeof(DynamicTree).GetField("potentialPairs", BindingFlags.Instance | BindingFlags.NonPublic);
        var type = Type.GetType(PairSetType);
        set = setField?.GetValue(tree);
        var slots = type?.GetField("Slots", BindingFlags.Instance | BindingFlags.Public);
        var countGetter = type?.GetProperty("Count", BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)?.GetMethod;
        var resizeMethod = type?.GetMethod("Resize", BindingFlags.Instance | BindingFlags.NonPublic, [typeof(int)]);
        if (set == null || type?.IsInstanceOfType(set) != true || slots == null || !slots.FieldType.IsArray || countGetter == null || resizeMethod == null)
            return;
        slotsField = slots;
        count = countGetter.CreateDelegate<Func<int>>(set);
        resize = resizeMethod.CreateDelegate<Action<int>>(set);
        Trim();
    }

    /// <summary>Cuts an oversized, nearly empty table back to the small size; cheap when there is nothing to do.</summary>
    public void Trim()
    {
        if (count == null || count() >= TrimBelow)
            return;
        if (((Array)slotsField!.GetValue(set)!).Length > Slots)
            resize!(Slots);
    }
}
