/*
 * Plays menu music, track music and effects, each through its own AudioSource, for callers that
 * reach it through the static instance. The play methods test flags held in this component, not
 * the stored preferences, so code that changes a setting must also copy it here, as SplashManger
 * does. Starting one music stops the other source, even when the music flag keeps the new one
 * silent. The slow-motion start and end calls share state through the clip set on their source.
 */
using Skidline.Engine;
using Skidline.Engine.Audio;
using Skidline.Game.Profile;

namespace Skidline.Game.Frontend;

/// <summary>
/// The game's one audio service: menu music, track music and every effect the game asks for.
/// It keeps the first instance across scene loads; effects test the sound flag and music the
/// music flag at call time, stopping never depends on them, and the two musics exclude each other.
/// </summary>
public sealed class SoundManager : Component
{
    public static SoundManager? instance;

    public bool isSoundOn;
    public bool isMusicOn;

    public const string Key_Sound = PrefKeys.isSoundOn;
    public const string key_Music = PrefKeys.isMusicOn;

    public AudioSource source_Bg = null!;
    public AudioSource source_Playarea = null!;
    public AudioSource source_ButtonClick = null!;
    public AudioSource source_nitroStart = null!;
    public AudioSource source_nitroOut = null!;
    public AudioSource source_Slomo = null!;
    public AudioSource source_ObstaclesDestroy = null!;
    public AudioSource source_EnemyCar_Destroy = null!;

    public AudioClip[] clip_playareas = Array.Empty<AudioClip>();
    public AudioClip? clip_slowmo_Start;
    public AudioClip? clip_slowmo_End;

    public AudioSource source_Racestart = null!;

    protected override void OnCreate()
    {
        // Claim gets the field by reference. On false the component leaves before reading the
        // music flag or starting playback, so a second copy adds no music of its own.
        if (!PersistentService.Claim(this, ref instance))
            return;
        // Effects stay silent until the menu applies the stored settings.
        isMusicOn = Runtime.Prefs.GetInt(key_Music) == 1;
        Play_Bg(true);
    }

    public void Play_buttonClick()
    {
        if (isSoundOn)
            OneShot(source_ButtonClick);
    }

    public void Play_Bg(bool _canPlay)
    {
        if (!_canPlay)
        {
            source_Bg.Stop();
            return;
        }
        // The IsPlaying test lets repeated calls, such as OnCreate followed by Set_Sound_Music,
        // leave a running track alone instead of restarting it.
        if (isMusicOn && !source_Bg.IsPlaying)
            source_Bg.Play();
        source_Playarea.Stop();
    }

    public void play_Playarea(bool _canPlay)
    {
        if (!_canPlay)
        {
            source_Playarea.Stop();
            return;
        }
        // A track is drawn only while the source is idle, so repeated calls keep the current one.
        // The length test keeps an empty array from being indexed.
        if (isMusicOn && !source_Playarea.IsPlaying && clip_playareas.Length > 0)
        {
            source_Playarea.Clip = clip_playareas[Runtime.Random.Range(0, clip_playareas.Length)];
            source_Playarea.Play();
        }
        source_Bg.Stop();
    }

    public void Pause_Playarea(bool _canPause)
    {
        // Pausing ignores the music flag but resuming needs it, so music switched off during a
        // pause stays silent afterwards.
        if (_canPause)
            source_Playarea.Pause();
        else if (isMusicOn)
            source_Playarea.Resume();
    }

    public void Play_StartRace()
    {
        if (isSoundOn)
            OneShot(source_Racestart);
    }

    public void Play_Nitros_Start()
    {
        if (isSoundOn)
            source_nitroStart.Play();
    }

    public void Play_Nitros_End()
    {
        // Stopped before the flag test, so a nitro sound begun with sound on still ends after
        // sound is switched off.
        source_nitroStart.Stop();
        if (isSoundOn)
            OneShot(source_nitroOut);
    }

    public void Pause_Nitro(bool _canPause)
    {
        if (_canPause)
            source_nitroStart.Pause();
        else
            source_nitroStart.Resume();
    }

    public void Play_Slowmo_start()
    {
        if (!isSoundOn)
            return;
        source_Slomo.Clip = clip_slowmo_Start;
        source_Slomo.Play();
    }

    public void Play_Slomo_End()
    {
        // The source's clip doubles as a marker: once the end clip is set, further calls return
        // here until Play_Slowmo_start puts its own clip back. The sequence start, end, end
        // therefore sounds the end clip once.
        if (!isSoundOn || clip_slowmo_End == null || source_Slomo.Clip == clip_slowmo_End)
            return;
        source_Slomo.Clip = clip_slowmo_End;
        source_Slomo.PlayOneShot(clip_slowmo_End);
        Log("slowmo end");
    }

    public void Play_Obstacles_Destroyed() => OneShotUnlessPlaying(source_ObstaclesDestroy);

    public void Play_Car_destroyed() => OneShotUnlessPlaying(source_EnemyCar_Destroy);

    private void OneShotUnlessPlaying(AudioSource source)
    {
        // A request that arrives while the source is playing is dropped, not queued.
        if (isSoundOn && !source.IsPlaying)
            OneShot(source);
    }

    private static void OneShot(AudioSource source)
    {
        // The effect is whatever clip the source itself carries; a source without one is skipped.
        if (source.Clip != null)
            source.PlayOneShot(source.Clip);
    }
}
