namespace Skidline.Engine.Hosting;

/// <summary>What a headless host steps frames for: it says when to stop and hears what each frame cost.</summary>
public interface IHeadlessRun
{
    bool IsDone { get; }

    void FrameDone(double frameMilliseconds);
}
