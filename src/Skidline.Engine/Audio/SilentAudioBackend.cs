namespace Skidline.Engine.Audio;

/// <summary>Makes no sound: headless runs, and machines without a sound device.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public void Start(int voice, AudioClip clip, float volume, float pitch, bool loop) { }
    public void Stop(int voice) { }
    public void Pause(int voice) { }
    public void Resume(int voice) { }
    public void SetVolume(int voice, float volume) { }
    public void SetPitch(int voice, float pitch) { }
    public void Update() { }
    public void Dispose() { }
}
