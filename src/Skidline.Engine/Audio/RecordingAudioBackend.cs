namespace Skidline.Engine.Audio;

/// <summary>Remembers every call and which voices are sounding, so tests can check what was heard.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly Dictionary<int, AudioClip> sounding = new();
    private readonly HashSet<int> paused = new();

    public List<AudioEvent> Events { get; } = new();

    /// <summary>The largest number of voices that sounded at the same time.</summary>
    public int PeakVoices { get; private set; }

    /// <summary>Voices started and not yet stopped (paused ones included).</summary>
    public int ActiveVoiceCount => sounding.Count;

    /// <summary>Voices of a clip sounding now (started, not stopped, not paused).</summary>
    public int CountSounding(string clipName)
    {
        var n = 0;
        foreach (var (voice, clip) in sounding)
            if (clip.Name == clipName && !paused.Contains(voice))
                n++;
        return n;
    }

    public int CountStarts(string clipName) => Events.Count(e => e.Kind == "start" && e.Clip == clipName);

    public void Start(int voice, AudioClip clip, float volume, float pitch, bool loop)
    {
        sounding[voice] = clip;
        PeakVoices = Math.Max(PeakVoices, sounding.Count);
        Record("start", voice, volume);
    }

    public void Stop(int voice)
    {
        Record("stop", voice, 0f);
        sounding.Remove(voice);
        paused.Remove(voice);
    }

    public void Pause(int voice)
    {
        paused.Add(voice);
        Record("pause", voice, 0f);
    }

    public void Resume(int voice)
    {
        paused.Remove(voice);
        Record("resume", voice, 0f);
    }

    public void SetVolume(int voice, float volume) => Record("volume", voice, volume);
    public void SetPitch(int voice, float pitch) => Record("pitch", voice, pitch);
    public void Update() { }
    public void Dispose() { }

    private void Record(string kind, int voice, float value) =>
        Events.Add(new AudioEvent(kind, voice, sounding.TryGetValue(voice, out var c) ? c.Name : "", value));
}
