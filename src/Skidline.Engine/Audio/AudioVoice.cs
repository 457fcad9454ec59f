namespace Skidline.Engine.Audio;

/// <summary>One sounding clip of a source: its main clip or a one-shot.</summary>
internal sealed class AudioVoice
{
    public int Id;
    public AudioSource Source = null!;
    public AudioClip Clip = null!;
    public bool OneShot;
    public bool Loop;
    public bool Paused;
    public float VolumeScale = 1f;
    public float Position;
    public float SentVolume = -1f;
    public float SentPitch = -1f;
}
