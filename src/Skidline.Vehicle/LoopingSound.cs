using Skidline.Engine.Audio;

namespace Skidline.Vehicle;

/// <summary>Keeps a looping source playing at a volume, stopping it when silent.</summary>
internal static class LoopingSound
{
    public static void Keep(AudioSource? source, float volume, float pitch)
    {
        if (source == null || source.Clip == null)
            return;
        source.Volume = volume;
        source.Pitch = pitch;
        if (volume <= 0.001f)
        {
            if (source.IsPlaying)
                source.Stop();
        }
        else if (!source.IsPlaying)
            source.Play();
    }
}
