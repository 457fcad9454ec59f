namespace Skidline.Game.Data;

/// <summary>The colours a track is drawn with.</summary>
public sealed class TrackPalette
{
    public ColorRgba sky;
    public ColorRgba fog;
    public ColorRgba ground;
    public ColorRgba road;
    public ColorRgba line;
    public ColorRgba kerbA;
    public ColorRgba kerbB;
    public ColorRgba barrier;
    public ColorRgba barrierStripe;
    public ColorRgba foliage;
    public ColorRgba trunk;
    public ColorRgba building;
    public ColorRgba hazard;
    public ColorRgba lamp;
}
