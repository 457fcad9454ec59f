/*
 * Plays clips through one AudioSource on a headless host and checks what a recording backend saw.
 * Each host step advances 0.1 s, so the moment a clip ends follows from the number of steps. The
 * host, backend and source are new for each test, because xUnit builds a new instance of the class
 * every time.
 */
using Skidline.Engine.Audio;
using Skidline.Engine.Hosting;

namespace Skidline.Engine.Tests.Audio;

public class AudioSourceTests : IDisposable
{
    private readonly HeadlessHost host = new(frameTime: 0.1f);
    private readonly RecordingAudioBackend backend = new();
    private readonly AudioClip click = new("click", new float[2205], 22050);   // 0.1 s
    private readonly AudioClip crash = new("crash", new float[22050], 22050);  // 1 s
    private readonly AudioSource source;

    public AudioSourceTests()
    {
        AudioSystem.Of(host.Runtime).Backend = backend;
        source = host.Runtime.CreateObject("source_ButtonClick").AddComponent<AudioSource>();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void One_shots_overlap_and_end_after_their_length()
    {
        source.PlayOneShot(crash);
        host.Step(3);
        source.PlayOneShot(crash);
        source.PlayOneShot(crash);

        Assert.Equal(3, backend.CountSounding("crash"));
        Assert.Equal(3, backend.PeakVoices);
        Assert.True(source.IsPlaying);
        // The first crash began at 0 s and the other two at 0.3 s. Eight more steps reach 1.1 s,
        // past the first one's end at 1 s; three more reach 1.4 s, past 1.3 s, where the others
        // end.
        host.Step(8);
        Assert.Equal(2, backend.CountSounding("crash"));
        host.Step(3);
        Assert.Equal(0, backend.ActiveVoiceCount);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void The_main_clip_restarts_loops_pauses_and_stops_with_its_one_shots()
    {
        source.Clip = click;
        source.Play();
        // A second Play restarts the main clip instead of overlapping it, hence two starts but one
        // voice.
        source.Play();
        Assert.Equal(1, backend.CountSounding("click"));
        Assert.Equal(2, backend.CountStarts("click"));

        source.Loop = true;
        source.Play();
        host.Step(20);
        Assert.True(source.IsPlaying, "a looping clip outlives its length");

        source.PlayOneShot(crash);
        source.Pause();
        Assert.False(source.IsPlaying);
        Assert.Equal(0, backend.CountSounding("click") + backend.CountSounding("crash"));
        // These 3 s would outlast the 1 s crash if its time ran on during the pause.
        host.Step(30);
        source.Resume();
        Assert.Equal(1, backend.CountSounding("crash"));   // paused time does not count

        source.Stop();
        Assert.Equal(0, backend.ActiveVoiceCount);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Volume_and_pitch_reach_the_backend_and_a_hidden_source_falls_silent()
    {
        source.Clip = crash;
        source.Loop = true;
        source.Volume = 0.5f;
        source.Play();
        // Set after Play, so the new volume and pitch have to reach a voice that is already
        // sounding.
        source.Volume = 3f;   // clamped to full
        source.Pitch = 1.8f;
        host.Step();
        Assert.Contains(backend.Events, e => e.Kind == "volume" && e.Value == 1f);
        Assert.Contains(backend.Events, e => e.Kind == "pitch" && Math.Abs(e.Value - 1.8f) < 1e-4);

        source.GameObject.SetActive(false);
        // No step comes in between: hiding the object silences the loop at once, and a one-shot
        // asked for while it is hidden does not start.
        Assert.Equal(0, backend.ActiveVoiceCount);
        source.PlayOneShot(click);
        Assert.Equal(0, backend.ActiveVoiceCount);
    }
}
