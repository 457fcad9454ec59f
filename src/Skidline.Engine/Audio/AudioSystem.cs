using System.Numerics;

namespace Skidline.Engine.Audio;

/// <summary>
/// Keeps every sounding voice, ages it in real time (so pausing the game does not stop a clip's
/// clock, and a finished clip ends on the same frame headless and on the desktop), and passes
/// starts, stops and volume or pitch changes to the backend.
/// </summary>
public sealed class AudioSystem : IRuntimeSystem, IDisposable
{
    // Voices are made before the first frame, enough for every sound a run plays at once, so
    // starting a sound in a race allocates nothing.
    private const int PooledVoices = 48;
    private readonly List<AudioVoice> voices = new(PooledVoices);
    private readonly Stack<AudioVoice> pool = new(PooledVoices);
    private readonly Runtime runtime;
    private readonly Render.RenderWorld world;
    private int nextId = 1;

    private AudioSystem(Runtime runtime)
    {
        this.runtime = runtime;
        world = Render.RenderWorld.Of(runtime);
        for (var i = 0; i < PooledVoices; i++)
            pool.Push(new AudioVoice());
    }

    public static AudioSystem Of(Runtime runtime) => runtime.GetOrAddSystem(static rt => new AudioSystem(rt));

    /// <summary>What makes the sound; silent unless the program installs a device backend.</summary>
    public IAudioBackend Backend { get; set; } = new SilentAudioBackend();

    public float MasterVolume { get; set; } = 1f;

    /// <summary>Where the listener is (the main camera), for sources with a spatial blend.</summary>
    public Vector3 ListenerPosition { get; set; }

    public int VoiceCount => voices.Count;

    internal AudioVoice Start(AudioSource source, AudioClip clip, bool oneShot, bool loop, float volumeScale)
    {
        var v = pool.Count > 0 ? pool.Pop() : new AudioVoice();
        v.Id = nextId++;
        v.Source = source;
        v.Clip = clip;
        v.OneShot = oneShot;
        v.Loop = loop;
        v.Paused = false;
        v.VolumeScale = volumeScale;
        v.Position = 0f;
        v.SentVolume = EffectiveVolume(v);
        v.SentPitch = source.Pitch;
        voices.Add(v);
        Backend.Start(v.Id, clip, v.SentVolume, v.SentPitch, loop);
        return v;
    }

    internal void Stop(AudioVoice v)
    {
        if (!voices.Remove(v))
            return;
        Backend.Stop(v.Id);
        v.Source = null!;
        v.Clip = null!;
        pool.Push(v);
    }

    internal void SetPaused(AudioVoice v, bool paused)
    {
        if (v.Paused == paused)
            return;
        v.Paused = paused;
        if (paused)
            Backend.Pause(v.Id);
        else
            Backend.Resume(v.Id);
    }

    internal bool AnySounding(AudioSource source)
    {
        foreach (var v in voices)
            if (v.Source == source && !v.Paused)
                return true;
        return false;
    }

    internal void StopAll(AudioSource source)
    {
        for (var i = voices.Count - 1; i >= 0; i--)
            if (voices[i].Source == source)
                Stop(voices[i]);
    }

    internal void PauseAll(AudioSource source, bool paused)
    {
        foreach (var v in voices)
            if (v.Source == source)
                SetPaused(v, paused);
    }

    void IRuntimeSystem.EndOfFrame()
    {
        if (world.MainCamera is { } cam)
            ListenerPosition = cam.Transform.Position;
        var dt = runtime.Time.UnscaledDeltaTime;
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            if (v.Paused)
                continue;
            v.Position += dt * v.Source.Pitch;
            if (!v.Loop && v.Position >= v.Clip.Length)
            {
                Stop(v);
                continue;
            }
            Push(v);
        }
        Backend.Update();
    }

    public void Dispose() => Backend.Dispose();

    private void Push(AudioVoice v)
    {
        var volume = EffectiveVolume(v);
        if (MathF.Abs(volume - v.SentVolume) > 0.001f)
        {
            v.SentVolume = volume;
            Backend.SetVolume(v.Id, volume);
        }
        var pitch = v.Source.Pitch;
        if (MathF.Abs(pitch - v.SentPitch) > 0.001f)
        {
            v.SentPitch = pitch;
            Backend.SetPitch(v.Id, pitch);
        }
    }

    private float EffectiveVolume(AudioVoice v)
    {
        var s = v.Source;
        if (s.Mute)
            return 0f;
        var volume = s.Volume * v.VolumeScale * MasterVolume;
        if (s.SpatialBlend > 0f)
        {
            var d = Vector3.Distance(s.Transform.Position, ListenerPosition);
            var fall = Math.Clamp(1f - (d - s.MinDistance) / MathF.Max(s.MaxDistance - s.MinDistance, 0.01f), 0f, 1f);
            volume *= 1f - s.SpatialBlend + s.SpatialBlend * fall * fall;
        }
        return Math.Clamp(volume, 0f, 1f);
    }
}
