using Skidline.Engine.Audio;

namespace Skidline.Vehicle;

internal static class LoopingSound
{
    /// <summary>Keeps a looping source playing at a volume, stopping it when silent.</summary>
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
