namespace Skidline.Engine.Audio;

/// <summary>
/// Plays clips at its object: one main clip (<see cref="Play"/>, optionally looping) and any
/// number of overlapping one-shots. <see cref="IsPlaying"/> is true while any of them sounds
/// and is not paused. Disabling or destroying the source silences it.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioVoice? main;
    private int mainId;
    private float volume = 1f;
    private float pitch = 1f;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnAwake { get; set; }
    public bool Mute { get; set; }

    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
    }

    /// <summary>Playback speed and pitch together.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = Math.Clamp(float.IsNaN(value) ? 1f : value, 0.05f, 4f);
    }

    /// <summary>0 = heard the same everywhere; 1 = fades with distance from the listener.</summary>
    public float SpatialBlend { get; set; }
    public float MinDistance { get; set; } = 5f;
    public float MaxDistance { get; set; } = 120f;

    public bool IsPlaying => IsActiveAndEnabled && System.AnySounding(this);

    /// <summary>Seconds into the main clip, while it plays.</summary>
    public float PlaybackTime => MainVoice?.Position ?? 0f;

    // Voices are pooled, so the main voice is ours only while its id still matches.
    private AudioVoice? MainVoice => main != null && main.Id == mainId && main.Source == this ? main : null;

    private AudioSystem System => AudioSystem.Of(Runtime);

    /// <summary>Starts the main clip from the beginning (restarting it if it was playing).</summary>
    public void Play()
    {
        StopMain();
        if (Clip == null || !IsActiveAndEnabled)
            return;
        main = System.Start(this, Clip, oneShot: false, Loop, 1f);
        mainId = main.Id;
    }

    /// <summary>Plays a clip once on top of whatever this source is playing.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (IsActiveAndEnabled)
            System.Start(this, clip, oneShot: true, loop: false, volumeScale);
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        main = null;
        System.StopAll(this);
    }

    public void Pause() => System.PauseAll(this, true);
    public void Resume() => System.PauseAll(this, false);

    protected internal override void OnEnable()
    {
        if (PlayOnAwake)
            Play();
    }

    protected internal override void OnDisable() => Stop();

    private void StopMain()
    {
        if (MainVoice is { } v)
            System.Stop(v);
        main = null;
    }
}
