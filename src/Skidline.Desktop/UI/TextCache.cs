using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;

using Raylib_cs;
using static Raylib_cs.Raylib;
using Text = Skidline.Engine.UI.Text;

namespace Skidline.Desktop.UI;

/// <summary>
/// Keeps each text's characters as native UTF-8 and its measured size, redone only when the
/// text's version or size changes, so drawing the HUD neither allocates nor re-measures.
/// </summary>
public sealed class TextCache : IDisposable
{
    // Entries are structs, and the table is sized for every text of a scene, so a text drawn for
    // the first time during a race (a sign, the results) allocates nothing.
    private readonly Dictionary<Text, Entry> entries = new(1024, ReferenceEqualityComparer.Instance);
    private readonly List<Text> dead = new();
    private int framesSinceSweep;

    /// <summary>The native string of a text and its size at <paramref name="px"/> pixels.</summary>
    public unsafe sbyte* Get(Text text, Font font, float px, float spacing, out Vector2 size)
    {
        ref var e = ref CollectionsMarshal.GetValueRefOrAddDefault(entries, text, out var known);
        if (!known)
            e = new Entry { Version = -1, MeasuredPx = -1f };
        if (e.Version != text.Version)
        {
            e.Version = text.Version;
            var chars = text.Chars;
            var n = Encoding.UTF8.GetByteCount(chars);
            if (n + 1 > e.Capacity)
            {
                Marshal.FreeHGlobal(e.Data);
                e.Capacity = Math.Max(n + 1, 32);
                e.Data = Marshal.AllocHGlobal(e.Capacity);
            }
            var span = new Span<byte>((void*)e.Data, e.Capacity);
            Encoding.UTF8.GetBytes(chars, span);
            span[n] = 0;
            e.MeasuredPx = -1f;
        }
        if (e.MeasuredPx != px)
        {
            e.MeasuredPx = px;
            e.Size = MeasureTextEx(font, (sbyte*)e.Data, px, spacing);
        }
        size = e.Size;
        return (sbyte*)e.Data;
    }

    /// <summary>Frees the strings of destroyed texts now and then.</summary>
    public void EndFrame()
    {
        if (++framesSinceSweep < 600)
            return;
        framesSinceSweep = 0;
        foreach (var t in entries.Keys)
            if (t.IsDestroyed)
                dead.Add(t);
        foreach (var t in dead)
        {
            Marshal.FreeHGlobal(entries[t].Data);
            entries.Remove(t);
        }
        dead.Clear();
    }

    public void Dispose()
    {
        foreach (var e in entries.Values)
            Marshal.FreeHGlobal(e.Data);
        entries.Clear();
    }

    private struct Entry
    {
        public int Version;
        public IntPtr Data;
        public int Capacity;
        public float MeasuredPx;
        public Vector2 Size;
    }
}
