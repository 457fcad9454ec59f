namespace Skidline.Game.Data;

/// <summary>A service road beside the track: an ellipse at (x, z) with radii (rx, rz) that scenery cars drive round.</summary>
public sealed class TrafficLoop
{
    public float[] centre = [];
    public float[] radius = [];
    public int cars;
    public float speed;
    public int markers;
}
