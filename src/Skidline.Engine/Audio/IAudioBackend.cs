namespace Skidline.Engine.Audio;

/// <summary>
/// Plays voices for the audio system. The system decides when a voice starts, changes and
/// ends; a backend only makes (or records) the sound, and must never throw.
/// </summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>Starts a voice; <paramref name="voice"/> is the system's id for it.</summary>
    void Start(int voice, AudioClip clip, float volume, float pitch, bool loop);
    void Stop(int voice);
    void Pause(int voice);
    void Resume(int voice);
    void SetVolume(int voice, float volume);
    void SetPitch(int voice, float pitch);

    /// <summary>Called once per frame (stream refills).</summary>
    void Update();
}
