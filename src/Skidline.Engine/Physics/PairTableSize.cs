using System.Reflection;
using Jitter2.Collision;

namespace Skidline.Engine.Physics;

/// <summary>
/// Jitter 2.13 starts its table of potential collision pairs at 16,384 slots and scans every slot
/// each step: about 25 µs per step even for an empty world, half our whole step budget. A race
/// has a few hundred pairs at most, so the world starts with a small table; Jitter still grows it
/// by itself when more pairs come. Without the private field (another Jitter version) this does
/// nothing and only speed is lost.
/// </summary>
internal static class PairTableSize
{
    public const int Slots = 1024;

    public static void Shrink(DynamicTree tree)
    {
        var setField = tree.GetType().GetField("potentialPairs", BindingFlags.Instance | BindingFlags.NonPublic);
        var set = setField?.GetValue(tree);
        var slotsField = set?.GetType().GetField("Slots", BindingFlags.Instance | BindingFlags.Public);
        var countField = set?.GetType().GetField("count", BindingFlags.Instance | BindingFlags.NonPublic);
        if (set == null || slotsField == null || !slotsField.FieldType.IsArray || countField?.GetValue(set) is not 0)
            return;
        var current = (Array)slotsField.GetValue(set)!;
        if (current.Length > Slots)
            slotsField.SetValue(set, Array.CreateInstance(slotsField.FieldType.GetElementType()!, Slots));
    }
}
