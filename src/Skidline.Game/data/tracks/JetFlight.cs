namespace Skidline.Game.Data;

/// <summary>Jets crossing the sky over the track: how many, how high, how fast and heading which way (degrees).</summary>
public sealed class JetFlight
{
    public int count;
    public float altitude;
    public float speed;
    public float heading;
}
