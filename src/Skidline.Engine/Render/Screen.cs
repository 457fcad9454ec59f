namespace Skidline.Engine.Render;

/// <summary>Size of the drawing area in pixels; the program updates it when the window changes.</summary>
public sealed class Screen
{
    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;

    public void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }
}
