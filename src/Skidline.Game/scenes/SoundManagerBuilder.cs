using Skidline.Engine;
using Skidline.Engine.Audio;
using Skidline.Game.Frontend;

namespace Skidline.Game.Scenes;

/// <summary>
/// Builds the audio service with its sources and the generated clips. The menu builds one in
/// every load (later copies remove themselves); a run started straight from the command line
/// builds it too, so the track has its music and effects.
/// </summary>
public static class SoundManagerBuilder
{
    /// <summary>The living service of this runtime, built first when there is none.</summary>
    public static SoundManager Ensure(Runtime runtime)
    {
        var live = SoundManager.instance;
        if (live != null && !live.IsDestroyed && live.Runtime == runtime)
            return live;
        Build(runtime, new GeneratedSounds());
        return SoundManager.instance!;
    }

    public static void Build(Runtime runtime, GeneratedSounds sounds)
    {
        using (runtime.BeginConstruction())
        {
            var go = runtime.CreateObject("SoundManager");
            // Sources first: they must be created before the service starts the menu music.
            var bg = Source(go, "Bg", sounds.MusicLoops[0], loop: true);
            var playarea = Source(go, "Playarea", null, loop: true);
            var click = Source(go, "ButtonClick", sounds.ButtonClick);
            var nitro = Source(go, "NitroStart", sounds.Nitro, loop: true);
            var nitroOut = Source(go, "NitroOut", sounds.NitroEnd);
            var slomo = Source(go, "Slomo", sounds.SlowMotionStart);
            var obstacles = Source(go, "ObstaclesDestroy", sounds.Crash);
            var enemy = Source(go, "EnemyCarDestroy", sounds.Explosion);
            var raceStart = Source(go, "Racestart", sounds.RaceStart);
            var manager = go.AddComponent<SoundManager>();
            manager.source_Bg = bg;
            manager.source_Playarea = playarea;
            manager.source_ButtonClick = click;
            manager.source_nitroStart = nitro;
            manager.source_nitroOut = nitroOut;
            manager.source_Slomo = slomo;
            manager.source_ObstaclesDestroy = obstacles;
            manager.source_EnemyCar_Destroy = enemy;
            manager.source_Racestart = raceStart;
            manager.clip_playareas = sounds.MusicLoops.ToArray();
            manager.clip_slowmo_Start = sounds.SlowMotionStart;
            manager.clip_slowmo_End = sounds.SlowMotionEnd;
        }
    }

    private static AudioSource Source(GameObject parent, string name, AudioClip? clip, bool loop = false)
    {
        var source = parent.CreateChild(name).AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        source.Volume = loop ? 0.6f : 1f;
        return source;
    }
}
