namespace Skidline.Engine.Audio;

/// <summary>Every sound the game plays, made in code when this is created (under 0.1 s; nothing is downloaded).</summary>
public sealed class GeneratedSounds
{
    public GeneratedSounds()
    {
        // The music loops take most of the time; they are made alongside the effects.
        var drive = Task.Run(Audio.MusicLoops.Drive);
        var night = Task.Run(Audio.MusicLoops.Night);
        Engine = SoundEffects.EngineTone();
        Skid = SoundEffects.SkidNoise();
        Siren = SoundEffects.Siren();
        Nitro = SoundEffects.Nitro();
        NitroEnd = SoundEffects.NitroEnd();
        SlowMotionStart = SoundEffects.SlowMotion(start: true);
        SlowMotionEnd = SoundEffects.SlowMotion(start: false);
        Explosion = SoundEffects.Explosion();
        Crash = SoundEffects.Crash();
        ButtonClick = SoundEffects.ButtonClick();
        RaceStart = SoundEffects.RaceStart();
        MusicLoops = new[] { drive.Result, night.Result };
    }

    /// <summary>Loops; set the source's pitch from the engine's rpm (about 0.6 at idle to 2.2 at the limiter).</summary>
    public AudioClip Engine { get; }

    /// <summary>Loops; set the volume from the wheel's slip.</summary>
    public AudioClip Skid { get; }

    public AudioClip Siren { get; }
    public AudioClip Nitro { get; }
    public AudioClip NitroEnd { get; }
    public AudioClip SlowMotionStart { get; }
    public AudioClip SlowMotionEnd { get; }
    public AudioClip Explosion { get; }
    public AudioClip Crash { get; }
    public AudioClip ButtonClick { get; }
    public AudioClip RaceStart { get; }

    /// <summary>The two music loops: the first for the menu, either on the tracks.</summary>
    public IReadOnlyList<AudioClip> MusicLoops { get; }
}
