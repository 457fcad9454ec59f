using System.Numerics;

using Skidline.Engine.Render;
using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Data.Tracks;

namespace Skidline.Game.Scenes.Menu;

/// <summary>
/// Each track's picture for the level cards, made once per runtime and kept across menu loads:
/// its centre line seen from above with the finish marked, and a sun or a moon for its time of day.
/// </summary>
public sealed class TrackOutlines : IRuntimeSystem
{
    private const int Points = 72;
    private const float SampleStep = 5f;

    // The outline keeps to the card's upper part, clear of its captions; the sun or moon sits above its right end.
    private const float Left = -0.92f, Right = 0.92f, Top = -0.68f, Bottom = 0.45f;
    private static readonly Vector2 SkyMark = new(0.78f, -0.84f);
    private static readonly IconInk Road = IconInk.Hue(236, 238, 246);
    private static readonly IconInk RoadEdge = IconInk.Hue(16, 18, 28);
    private static readonly IconInk Finish = IconInk.Hue(255, 204, 40);
    private static readonly IconInk Sun = IconInk.Hue(255, 214, 90);
    private static readonly IconInk Moon = IconInk.Hue(232, 234, 250);

    private readonly Dictionary<TrackData, SpriteIcon> made = new();

    public static TrackOutlines Of(Runtime runtime) => runtime.GetOrAddSystem(static _ => new TrackOutlines());

    public SpriteIcon For(TrackData track)
    {
        if (!made.TryGetValue(track, out var icon))
            made[track] = icon = Make(track);
        return icon;
    }

    private static SpriteIcon Make(TrackData track)
    {
        var points = TopView(track, out var finish);
        var shapes = new List<IconShape>(points.Length * 4 + 4);
        foreach (var (ink, thickness) in new[] { (RoadEdge, 0.13f), (Road, 0.07f) })
            for (var i = 0; i < points.Length; i++)
            {
                shapes.Add(IconShape.Line(points[i], points[(i + 1) % points.Length], thickness).In(ink));
                // Round joints, so the bends show no notches between the straight pieces.
                shapes.Add(IconShape.Circle(points[i], thickness * 0.5f).In(ink));
            }
        shapes.Add(IconShape.Circle(finish, 0.06f).In(Finish));
        if (track.Night)
        {
            // A crescent: the moon with a disc of the night sky over one side.
            shapes.Add(IconShape.Circle(SkyMark, 0.1f).In(Moon));
            shapes.Add(IconShape.Circle(SkyMark + new Vector2(-0.05f, -0.03f), 0.085f)
                .In(IconInk.Hue(track.Palette.Sky.R, track.Palette.Sky.G, track.Palette.Sky.B)));
        }
        else
            shapes.Add(IconShape.Circle(SkyMark, 0.1f).In(Sun));
        return new SpriteIcon(track.Name + " outline", shapes.ToArray());
    }

    // The loop from above (x to the right, z up the card), fitted into the outline's box keeping its shape.
    private static Vector2[] TopView(TrackData track, out Vector2 finish)
    {
        var line = CentreLine.Build(track.CentreLine, SampleStep);
        var samples = line.Samples;
        var count = Math.Min(Points, samples.Count);
        var raw = new Vector2[count];
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < count; i++)
        {
            var p = samples[i * samples.Count / count].Position;
            raw[i] = new Vector2(p.X, -p.Z);
            min = Vector2.Min(min, raw[i]);
            max = Vector2.Max(max, raw[i]);
        }
        var size = Vector2.Max(max - min, new Vector2(1f));
        var scale = MathF.Min((Right - Left) / size.X, (Bottom - Top) / size.Y);
        var centre = new Vector2((Left + Right) / 2f, (Top + Bottom) / 2f);
        var middle = (min + max) / 2f;
        for (var i = 0; i < count; i++)
            raw[i] = centre + (raw[i] - middle) * scale;
        var atFinish = 0;
        for (var i = 0; i < count; i++)
            if (MathF.Abs(samples[i * samples.Count / count].Distance - track.FinishAt) <
                MathF.Abs(samples[atFinish * samples.Count / count].Distance - track.FinishAt))
                atFinish = i;
        finish = raw[atFinish];
        return raw;
    }
}
