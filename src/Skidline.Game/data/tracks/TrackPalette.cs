/*
 * Groups the colours of one track's surroundings, road and scenery as plain fields; TrackData
 * holds an instance, so tracks can differ in colour without other code.
 */
using Skidline.Engine.Render;

namespace Skidline.Game.Data;

/// <summary>The colours a track is drawn with.</summary>
public sealed class TrackPalette
{
    public Color32 sky;
    public Color32 fog;
    public Color32 ground;
    public Color32 road;
    public Color32 line;
    public Color32 kerbA;
    public Color32 kerbB;
    public Color32 barrier;
    public Color32 barrierStripe;
    public Color32 foliage;
    public Color32 trunk;
    public Color32 building;
    public Color32 hazard;
    public Color32 lamp;
}
