using Skidline.Engine.Audio;
using Skidline.Vehicle;

namespace Skidline.Game.Audio;

/// <summary>
/// Every sound the game plays, the cars' own (<see cref="CarSounds"/>) among them, made in code
/// (nothing is downloaded). Each clip makes its samples when first played, or all at once ahead
/// of time with <see cref="MakeAll"/>.
/// </summary>
public sealed class GeneratedSounds
{
    public GeneratedSounds()
    {
        Siren = SoundEffects.Siren();
        Nitro = SoundEffects.Nitro();
        NitroEnd = SoundEffects.NitroEnd();
        SlowMotionStart = SoundEffects.SlowMotion(start: true);
        SlowMotionEnd = SoundEffects.SlowMotion(start: false);
        Explosion = SoundEffects.Explosion();
        Crash = SoundEffects.Crash();
        ButtonClick = SoundEffects.ButtonClick();
        RaceStart = SoundEffects.RaceStart();
        MusicLoops = new[] { Audio.MusicLoops.Drive(), Audio.MusicLoops.Night() };
        Cars = CarSounds.Make();
    }

    /// <summary>
    /// Makes the clips' samples (under 0.1 s), the music loops, which take most of it, alongside the
    /// effects and the cars' sounds.
    /// </summary>
    public void MakeAll()
    {
        var music = Task.Run(() => MusicLoops[1].Samples);
        _ = MusicLoops[0].Samples;
        foreach (var clip in new[] { Siren, Nitro, NitroEnd, SlowMotionStart, SlowMotionEnd, Explosion, Crash, ButtonClick, RaceStart })
            _ = clip.Samples;
        foreach (var clip in new[] { Cars.EngineOn, Cars.EngineOff, Cars.Idle, Cars.Reversing, Cars.Wind, Cars.Brake, Cars.Turbo, Cars.Crash, Cars.Skid })
            _ = clip?.Samples;
        music.Wait();
    }

    public AudioClip Siren { get; }
    public AudioClip Nitro { get; }
    public AudioClip NitroEnd { get; }
    public AudioClip SlowMotionStart { get; }
    public AudioClip SlowMotionEnd { get; }
    public AudioClip Explosion { get; }
    public AudioClip Crash { get; }
    public AudioClip ButtonClick { get; }
    public AudioClip RaceStart { get; }

    /// <summary>The engine, wind and tyre sounds every car is built with.</summary>
    public VehicleSoundClips Cars { get; }

    /// <summary>The two music loops: the first for the menu, either on the tracks.</summary>
    public IReadOnlyList<AudioClip> MusicLoops { get; }
}
