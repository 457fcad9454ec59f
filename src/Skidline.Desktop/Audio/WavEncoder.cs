using Skidline.Engine.Audio;

namespace Skidline.Desktop.Audio;

/// <summary>Wraps a clip's samples as a 16-bit mono WAV file in memory, the form raylib loads from.</summary>
public static class WavEncoder
{
    public static byte[] Encode(AudioClip clip)
    {
        var samples = clip.Samples;
        var data = samples.Length * 2;
        var bytes = new byte[44 + data];
        using var w = new BinaryWriter(new MemoryStream(bytes));
        w.Write("RIFF"u8);
        w.Write(36 + data);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(clip.SampleRate);
        w.Write(clip.SampleRate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(data);
        foreach (var s in samples)
            w.Write((short)(Math.Clamp(s, -1f, 1f) * 32767f));
        return bytes;
    }
}
