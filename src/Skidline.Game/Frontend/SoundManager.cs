using Skidline.Engine.Audio;
using Skidline.Engine;
using Skidline.Game.Profile;

namespace Skidline.Game.Frontend;

/// <summary>The game's one audio service: menu music, track music and every effect the game asks for.</summary>
/// <remarks>
/// It lives with the runtime across scene loads; effects test the sound flag and music the music
/// flag at call time, stopping never depends on them, and the two musics exclude each other.
/// </remarks>
public sealed class SoundManager : Component, IRuntimeSystem
{
    public bool IsSoundOn;
    public bool IsMusicOn;

    public const string KeySound = PrefKeys.IsSoundOn;
    public const string KeyMusic = PrefKeys.IsMusicOn;

    public required AudioSource BgSource { get; init; }
    public required AudioSource PlayAreaSource { get; init; }
    public required AudioSource ButtonClickSource { get; init; }
    public required AudioSource NitroStartSource { get; init; }
    public required AudioSource NitroOutSource { get; init; }
    public required AudioSource SlowMoSource { get; init; }
    public required AudioSource ObstaclesDestroySource { get; init; }
    public required AudioSource EnemyCarDestroySource { get; init; }
    public required AudioSource RaceStartSource { get; init; }

    /// <summary>The track musics; a run plays one drawn at random.</summary>
    public required IReadOnlyList<AudioClip> PlayAreasClip { get; init; }

    // The track music is heard, never raced with: drawn from the game's own random numbers, the
    // music setting would change which rivals a run draws and how they drive.
    private readonly GameRandom musicPicks = new(Environment.TickCount);

    public required AudioClip SlowMoStartClip { get; init; }
    public required AudioClip SlowMoEndClip { get; init; }

    /// <summary>The police siren, for the pursuit's one siren source.</summary>
    public AudioClip? SirenClip { get; init; }

    /// <summary>The runtime's audio service; null where nothing built one (test rigs without sound).</summary>
    public static SoundManager? Find(Runtime runtime) => runtime.GetSystem<SoundManager>();

    protected override void OnCreate()
    {
        Runtime.DontDestroyOnLoad(GameObject);
        // Effects stay silent until the menu applies the stored settings.
        IsMusicOn = Runtime.Prefs.GetInt(KeyMusic) == 1;
        PlayBg(true);
    }

    public void PlayButtonClick()
    {
        if (IsSoundOn)
            OneShot(ButtonClickSource);
    }

    public void PlayBg(bool _canPlay)
    {
        if (!_canPlay)
        {
            BgSource.Stop();
            return;
        }
        if (IsMusicOn && !BgSource.IsPlaying)
            BgSource.Play();
        PlayAreaSource.Stop();
    }

    public void PlayPlayArea(bool _canPlay)
    {
        if (!_canPlay)
        {
            PlayAreaSource.Stop();
            return;
        }
        if (IsMusicOn && !PlayAreaSource.IsPlaying && PlayAreasClip.Count > 0)
        {
            PlayAreaSource.Clip = PlayAreasClip[musicPicks.Range(0, PlayAreasClip.Count)];
            PlayAreaSource.Play();
        }
        BgSource.Stop();
    }

    public void PausePlayArea(bool _canPause)
    {
        if (_canPause)
            PlayAreaSource.Pause();
        else if (IsMusicOn)
            PlayAreaSource.Resume();
    }

    public void PlayStartRace()
    {
        if (IsSoundOn)
            OneShot(RaceStartSource);
    }

    public void PlayNitroStart()
    {
        if (IsSoundOn)
            NitroStartSource.Play();
    }

    public void PlayNitroEnd()
    {
        NitroStartSource.Stop();
        if (IsSoundOn)
            OneShot(NitroOutSource);
    }

    /// <summary>Silences the nitro loop without its end sound, for a run left while it burns.</summary>
    public void StopNitro() => NitroStartSource.Stop();

    public void PauseNitro(bool _canPause)
    {
        if (_canPause)
            NitroStartSource.Pause();
        else
            NitroStartSource.Resume();
    }

    public void PlaySlowMoStart()
    {
        if (!IsSoundOn)
            return;
        SlowMoSource.Clip = SlowMoStartClip;
        SlowMoSource.Play();
    }

    public void PlaySlowMoEnd()
    {
        if (!IsSoundOn || SlowMoSource.Clip == SlowMoEndClip)
            return;
        SlowMoSource.Clip = SlowMoEndClip;
        SlowMoSource.PlayOneShot(SlowMoEndClip);
        Log("slowmo end");
    }

    public void PlayObstaclesDestroyed() => OneShotUnlessPlaying(ObstaclesDestroySource);

    public void PlayCarDestroyed() => OneShotUnlessPlaying(EnemyCarDestroySource);

    private void OneShotUnlessPlaying(AudioSource source)
    {
        if (IsSoundOn && !source.IsPlaying)
            OneShot(source);
    }

    private static void OneShot(AudioSource source)
    {
        if (source.Clip != null)
            source.PlayOneShot(source.Clip);
    }
}
