using Skidline.Engine.Audio;
using Skidline.Engine;
using Skidline.Game.Frontend;

namespace Skidline.Game.Scenes;

/// <summary>
/// Builds the audio service with its sources and the generated clips. The menu builds one in
/// every load (later copies remove themselves); a run started straight from the command line
/// builds it too, so the track has its music and effects.
/// </summary>
public static class SoundManagerBuilder
{
    // The clips are plain sample data, made once per process and shared.
    private static readonly Lazy<GeneratedSounds> Sounds = new(() => new GeneratedSounds());

    /// <summary>Makes the clips' samples on a worker now, so the first sound played does not wait for them.</summary>
    public static void MakeSoundsAhead() => Task.Run(() => Sounds.Value.MakeAll());

    /// <summary>The living service of this runtime, built first when there is none.</summary>
    public static SoundManager Ensure(Runtime runtime)
    {
        var live = SoundManager.Instance;
        if (live != null && !live.IsDestroyed && live.Runtime == runtime)
            return live;
        Build(runtime);
        return SoundManager.Instance!;
    }

    /// <summary>Builds a service; when one already lives, the new copy removes itself on creation.</summary>
    public static void Build(Runtime runtime)
    {
        var sounds = Sounds.Value;
        using (runtime.BeginConstruction())
        {
            var go = runtime.CreateObject("SoundManager");
            // The sources sit on the service's own object, ahead of it, so they are created before
            // the service starts the menu music (a scene creates objects parent first).
            var bg = Source(go, sounds.MusicLoops[0], loop: true);
            var playarea = Source(go, null, loop: true);
            var click = Source(go, sounds.ButtonClick);
            var nitro = Source(go, sounds.Nitro, loop: true);
            var nitroOut = Source(go, sounds.NitroEnd);
            var slomo = Source(go, sounds.SlowMotionStart);
            var obstacles = Source(go, sounds.Crash);
            var enemy = Source(go, sounds.Explosion);
            var raceStart = Source(go, sounds.RaceStart);
            var manager = go.AddComponent<SoundManager>();
            manager.BgSource = bg;
            manager.PlayAreaSource = playarea;
            manager.ButtonClickSource = click;
            manager.NitroStartSource = nitro;
            manager.NitroOutSource = nitroOut;
            manager.SlowMoSource = slomo;
            manager.ObstaclesDestroySource = obstacles;
            manager.EnemyCarDestroySource = enemy;
            manager.RaceStartSource = raceStart;
            manager.PlayAreasClip = sounds.MusicLoops.ToArray();
            manager.SlowMoStartClip = sounds.SlowMotionStart;
            manager.SlowMoEndClip = sounds.SlowMotionEnd;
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
