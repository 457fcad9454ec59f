using Skidline.Engine.Audio;
using Skidline.Engine;
using Skidline.Game.Audio;
using Skidline.Game.Frontend;
using Skidline.Vehicle;

namespace Skidline.Game.Scenes;

/// <summary>
/// Builds the runtime's audio service with its sources and the generated clips: the menu asks
/// for it on every load, and a run started straight from the command line too, so the track has
/// its music and effects.
/// </summary>
public static class SoundManagerBuilder
{
    // The clips are plain sample data, made once per process and shared by every runtime.
    private static readonly Lazy<GeneratedSounds> Sounds = new(() => new GeneratedSounds());

    /// <summary>Makes the clips' samples on a worker now, so the first sound played does not wait for them.</summary>
    public static void MakeSoundsAhead() => Task.Run(MakeSounds);

    /// <summary>Makes the clips' samples now (once per process): a run with sound never makes them mid-race.</summary>
    public static void MakeSounds() => Sounds.Value.MakeAll();

    /// <summary>The clips every car is built with, shared by every runtime.</summary>
    public static VehicleSoundClips CarClips => Sounds.Value.Cars;

    /// <summary>The runtime's audio service, built and registered with it first when there is none.</summary>
    public static SoundManager Ensure(Runtime runtime)
    {
        var live = SoundManager.Find(runtime);
        if (live != null)
            return live;
        var built = Build(runtime);
        runtime.AddSystem(built);
        return built;
    }

    private static SoundManager Build(Runtime runtime)
    {
        var sounds = Sounds.Value;
        using (runtime.BeginConstruction())
        {
            var go = runtime.CreateObject("SoundManager");
            // The sources sit on the service's own object, ahead of it, so they are created before
            // the service starts the menu music (a scene creates objects parent first).
            return go.AddComponent(new SoundManager
            {
                BgSource = Source(go, sounds.MusicLoops[0], loop: true),
                PlayAreaSource = Source(go, null, loop: true),
                ButtonClickSource = Source(go, sounds.ButtonClick),
                NitroStartSource = Source(go, sounds.Nitro, loop: true),
                NitroOutSource = Source(go, sounds.NitroEnd),
                SlowMoSource = Source(go, sounds.SlowMotionStart),
                ObstaclesDestroySource = Source(go, sounds.Crash),
                EnemyCarDestroySource = Source(go, sounds.Explosion),
                RaceStartSource = Source(go, sounds.RaceStart),
                PlayAreasClip = sounds.MusicLoops,
                SlowMoStartClip = sounds.SlowMotionStart,
                SlowMoEndClip = sounds.SlowMotionEnd,
                SirenClip = sounds.Siren,
            });
        }
    }

    private static AudioSource Source(GameObject owner, AudioClip? clip, bool loop = false)
    {
        var source = owner.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        source.Volume = loop ? 0.6f : 1f;
        return source;
    }
}
