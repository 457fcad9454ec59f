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
    private readonly Dictionary<Text, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private int framesSinceSweep;

    /// <summary>The native string of a text and its size at <paramref name="px"/> pixels.</summary>
    public unsafe sbyte* Get(Text text, Font font, float px, float spacing, out Vector2 size)
    {
        if (!entries.TryGetValue(text, out var e))
        {
            e = new Entry();
            entries[text] = e;
        }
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
        List<Text>? dead = null;
        foreach (var t in entries.Keys)
            if (t.IsDestroyed)
                (dead ??= new()).Add(t);
        if (dead == null)
            return;
        foreach (var t in dead)
        {
            Marshal.FreeHGlobal(entries[t].Data);
            entries.Remove(t);
        }
    }

    public void Dispose()
    {
        foreach (var e in entries.Values)
            Marshal.FreeHGlobal(e.Data);
        entries.Clear();
    }

    private sealed class Entry
    {
        public int Version = -1;
        public IntPtr Data;
        public int Capacity;
        public float MeasuredPx = -1f;
        public Vector2 Size;
    }
}
