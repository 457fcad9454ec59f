/*
 * Maps the caller's voice numbers to raylib handles. Start takes a handle from the clip's pool, or
 * loads one when the pool is empty, and Stop puts it back, so native handles are unloaded only in
 * Dispose. Each clip is encoded and loaded on first use, then cached. TryOpen is the only way to
 * get an instance, and Update must run regularly while looping voices play.
 */
using System.Runtime.InteropServices;

using Raylib_cs;
using Skidline.Engine.Audio;
using static Raylib_cs.Raylib;

namespace Skidline.Desktop.Audio;

/// <summary>
/// Plays voices through the sound device: one-shots and short clips as sound aliases (so they
/// overlap), looping clips as music streams (so they loop without a gap and take pitch).
/// Created only when a device opened; any failure after that turns it silent, never fatal.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend
{
    /// <summary>
    /// Keyed by clip identity, so two clip objects with equal samples get separate entries; entries
    /// stay until Dispose.
    /// </summary>
    private readonly Dictionary<AudioClip, ClipData> clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Voice> voices = new();
    /// <summary>
    /// Set by a failed native call in Start and never cleared. Start then does nothing, while
    /// voices already recorded can still be stopped, paused or adjusted.
    /// </summary>
    private bool failed;

    private RaylibAudioBackend() { }

    /// <summary>Opens the default sound device; null when there is none.</summary>
    public static RaylibAudioBackend? TryOpen()
    {
        if (!SoundDeviceProbe.MayHaveDevice())
            return null;
        InitAudioDevice();
        if (IsAudioDeviceReady())
            return new RaylibAudioBackend();
        CloseAudioDevice();
        return null;
    }

    public void Start(int voice, AudioClip clip, float volume, float pitch, bool loop)
    {
        if (failed)
            return;
        try
        {
            var data = DataOf(clip);
            var v = new Voice { Clip = data, IsMusic = loop };
            if (loop)
            {
                v.Music = data.FreeMusic.Count > 0 ? data.FreeMusic.Pop() : LoadMusic(data);
                v.Music.Looping = true;
                // Volume and pitch are set on every start because a pooled handle still carries
                // those of its previous use.
                SetMusicVolume(v.Music, volume);
                SetMusicPitch(v.Music, pitch);
                PlayMusicStream(v.Music);
            }
            else
            {
                // Overlapping plays need an alias each: two at once load two, and after both are
                // stopped a third play reuses one of them.
                v.Sound = data.FreeAliases.Count > 0 ? data.FreeAliases.Pop() : LoadSoundAlias(data.Sound);
                SetSoundVolume(v.Sound, volume);
                SetSoundPitch(v.Sound, pitch);
                PlaySound(v.Sound);
            }
            // Recorded only after playback has begun, so a start that throws adds no entry.
            voices[voice] = v;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException or ExternalException)
        {
            failed = true;
        }
    }

    /// <summary>
    /// The only place a handle returns to its pool, so a one-shot that has played to its end still
    /// holds its alias until stopped. Unknown numbers are ignored.
    /// </summary>
    public void Stop(int voice)
    {
        if (!voices.Remove(voice, out var v))
            return;
        if (v.IsMusic)
        {
            StopMusicStream(v.Music);
            v.Clip.FreeMusic.Push(v.Music);
        }
        else
        {
            StopSound(v.Sound);
            v.Clip.FreeAliases.Push(v.Sound);
        }
    }

    public void Pause(int voice)
    {
        if (!voices.TryGetValue(voice, out var v))
            return;
        if (v.IsMusic) PauseMusicStream(v.Music);
        else PauseSound(v.Sound);
    }

    public void Resume(int voice)
    {
        if (!voices.TryGetValue(voice, out var v))
            return;
        if (v.IsMusic) ResumeMusicStream(v.Music);
        else ResumeSound(v.Sound);
    }

    public void SetVolume(int voice, float volume)
    {
        if (!voices.TryGetValue(voice, out var v))
            return;
        if (v.IsMusic) SetMusicVolume(v.Music, volume);
        else SetSoundVolume(v.Sound, volume);
    }

    public void SetPitch(int voice, float pitch)
    {
        if (!voices.TryGetValue(voice, out var v))
            return;
        if (v.IsMusic) SetMusicPitch(v.Music, pitch);
        else SetSoundPitch(v.Sound, pitch);
    }

    /// <summary>
    /// Streams play from small buffers that this call refills; sounds are loaded whole and need no
    /// refilling.
    /// </summary>
    public void Update()
    {
        foreach (var v in voices.Values)
            if (v.IsMusic)
                UpdateMusicStream(v.Music);
    }

    public void Dispose()
    {
        // Stopping every voice first puts all handles into the pools, which the loops below then
        // empty. The keys are copied because Stop removes entries.
        foreach (var id in voices.Keys.ToArray())
            Stop(id);
        foreach (var d in clips.Values)
        {
            // Aliases share the sound's sample data, so they go before it; likewise streams go
            // before the native memory they read.
            while (d.FreeAliases.Count > 0)
                UnloadSoundAlias(d.FreeAliases.Pop());
            while (d.FreeMusic.Count > 0)
                UnloadMusicStream(d.FreeMusic.Pop());
            UnloadSound(d.Sound);
            if (d.Wav != IntPtr.Zero)
                Marshal.FreeHGlobal(d.Wav);
        }
        clips.Clear();
        CloseAudioDevice();
    }

    private ClipData DataOf(AudioClip clip)
    {
        if (clips.TryGetValue(clip, out var d))
            return d;
        var bytes = WavEncoder.Encode(clip);
        var wave = LoadWaveFromMemory(".wav", bytes);
        d = new ClipData { Sound = LoadSoundFromWave(wave), WavLength = bytes.Length };
        // The sound has its own copy of the samples, so the wave can be released at once.
        UnloadWave(wave);
        // Music streams read from this copy for as long as they live, so it stays in native memory.
        d.Wav = Marshal.AllocHGlobal(bytes.Length);
        Marshal.Copy(bytes, 0, d.Wav, bytes.Length);
        clips[clip] = d;
        return d;
    }

    private static unsafe Music LoadMusic(ClipData d)
    {
        // The native call expects a zero-terminated C string, hence the trailing 0.
        var type = stackalloc sbyte[] { (sbyte)'.', (sbyte)'w', (sbyte)'a', (sbyte)'v', 0 };
        return LoadMusicStreamFromMemory(type, (byte*)d.Wav, d.WavLength);
    }

    private sealed class ClipData
    {
        public Sound Sound;
        public IntPtr Wav;
        public int WavLength;
        public readonly Stack<Sound> FreeAliases = new();
        public readonly Stack<Music> FreeMusic = new();
    }

    private sealed class Voice
    {
        public ClipData Clip = null!;
        public bool IsMusic;
        public Sound Sound;
        public Music Music;
    }
}
