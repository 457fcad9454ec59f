/*
 * Creates the host first, because the builder, pointer and key input all come from its runtime;
 * element paths in the tests start at canvas_Test, and disposing the fixture disposes the host.
 */
using Skidline.Engine.Hosting;
using Skidline.Engine.UI;

namespace Skidline.Engine.Tests.UI;

/// <summary>A headless host with one canvas and a builder, for UI tests.</summary>
public sealed class UiFixture : IDisposable
{
    public UiFixture()
    {
        Host = new HeadlessHost();
        Ui = new UiBuilder(Host.Runtime);
        Canvas = Ui.Canvas("canvas_Test");
        Pointer = UiSystem.Of(Host.Runtime);
        Keys = KeyInput.Of(Host.Runtime);
    }

    public HeadlessHost Host { get; }
    public UiBuilder Ui { get; }
    public Canvas Canvas { get; }
    public UiSystem Pointer { get; }
    public KeyInput Keys { get; }

    public void Dispose() => Host.Dispose();
}
