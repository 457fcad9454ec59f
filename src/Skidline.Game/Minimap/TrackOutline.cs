using System.Numerics;

using Skidline.Engine.Render;
using Skidline.Engine.UI;
using Skidline.Game.Data.Tracks;
using Skidline.Game.Scenes.Tracks;

namespace Skidline.Game.Minimap;

/// <summary>
/// The map's static picture, built once from the track's data: a circuit's centre line as a road
/// ribbon with its finish line, or a city's streets and open blocks, with the projection that fits it.
/// </summary>
public sealed class TrackOutline
{
    // Half widths of the drawn ribbons, in the −1..1 box: an outline under the road.
    private const float EdgeHalfWidth = 0.07f;
    private const float RoadHalfWidth = 0.042f;
    private const float FinishHalfLength = 0.085f;
    private const float FinishThickness = 0.03f;
    private const float SampleStep = 4f;

    // A stretch of the ribbon ends once the road has turned this far, so straights are one quad.
    private const float MaxTurnDegrees = 8f;

    private static readonly IconInk Edge = IconInk.Exact(new Color32(12, 16, 26));
    private static readonly IconInk Road = IconInk.Exact(new Color32(196, 202, 216));
    private static readonly IconInk Finish = IconInk.Exact(Color32.White);
    private static readonly IconInk Park = IconInk.Exact(new Color32(60, 120, 70));

    private TrackOutline(MapProjection projection, SpriteIcon icon)
    {
        Projection = projection;
        Icon = icon;
    }

    public MapProjection Projection { get; }
    public SpriteIcon Icon { get; }

    /// <summary>The outline of <paramref name="track"/> for a map of this width and height.</summary>
    public static TrackOutline Of(TrackData track, Vector2 mapSize) =>
        track.City != null ? Streets(track.City, mapSize) : Circuit(track, mapSize);

    private static TrackOutline Circuit(TrackData track, Vector2 mapSize)
    {
        var line = CentreLine.Build(track.CentreLine, SampleStep);
        var samples = Simplified(line.Samples);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var s in samples)
        {
            var p = new Vector2(s.Position.X, s.Position.Z);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        var projection = MapProjection.Fitting(min, max, mapSize);
        var shapes = new List<IconShape>(samples.Count * 4 + 1);
        AddRibbon(shapes, samples, projection, EdgeHalfWidth, Edge);
        AddRibbon(shapes, samples, projection, RoadHalfWidth, Road);
        var finish = line.At(track.FinishAt);
        var centre = projection.ToIcon(finish.Position);
        var across = MapProjection.IconDirection(finish.Right) * FinishHalfLength;
        shapes.Add(IconShape.Line(centre - across, centre + across, FinishThickness).In(Finish));
        return new TrackOutline(projection, new SpriteIcon("minimap-" + track.Name, shapes.ToArray()));
    }

    /// <summary>The samples where the road has turned far enough since the last one kept.</summary>
    private static List<TrackSample> Simplified(IReadOnlyList<TrackSample> samples)
    {
        var minDot = MathF.Cos(MaxTurnDegrees * MathF.PI / 180f);
        var kept = new List<TrackSample> { samples[0] };
        for (var i = 1; i < samples.Count; i++)
        {
            var next = i + 1 < samples.Count ? samples[i + 1] : samples[0];
            if (Vector3.Dot(kept[^1].Forward, next.Forward) < minDot)
                kept.Add(samples[i]);
        }
        return kept;
    }

    // Two triangles per stretch between samples, closing the loop, so bends have no gaps at the joints.
    private static void AddRibbon(List<IconShape> shapes, IReadOnlyList<TrackSample> samples, MapProjection projection, float halfWidth, IconInk ink)
    {
        for (var i = 0; i < samples.Count; i++)
        {
            var a = samples[i];
            var b = samples[(i + 1) % samples.Count];
            var pa = projection.ToIcon(a.Position);
            var pb = projection.ToIcon(b.Position);
            var ra = MapProjection.IconDirection(a.Right) * halfWidth;
            var rb = MapProjection.IconDirection(b.Right) * halfWidth;
            shapes.Add(IconShape.Triangle(pa - ra, pa + ra, pb + rb).In(ink));
            shapes.Add(IconShape.Triangle(pa - ra, pb + rb, pb - rb).In(ink));
        }
    }

    private static TrackOutline Streets(CityData city, Vector2 mapSize)
    {
        var layout = new CityLayout(city, Vector3.Zero);
        var projection = MapProjection.Fitting(layout.Min, layout.Max, mapSize);
        var shapes = new List<IconShape>();
        var half = city.BlockSize * 0.5f;
        foreach (var block in layout.OpenBlocks)
            shapes.Add(Box(projection, new Vector2(block.X - half, block.Z - half), new Vector2(block.X + half, block.Z + half), Park));
        var street = city.StreetWidth * 0.5f;
        for (var i = 0; i <= city.BlocksX; i++)
        {
            var x = layout.Origin.X + i * layout.Pitch;
            shapes.Add(Box(projection, new Vector2(x - street, layout.Min.Y), new Vector2(x + street, layout.Max.Y), Road));
        }
        for (var j = 0; j <= city.BlocksZ; j++)
        {
            var z = layout.Origin.Z + j * layout.Pitch;
            shapes.Add(Box(projection, new Vector2(layout.Min.X, z - street), new Vector2(layout.Max.X, z + street), Road));
        }
        return new TrackOutline(projection, new SpriteIcon("minimap-streets", shapes.ToArray()));
    }

    // A ground rectangle (x, z corners) as a pictogram rectangle, whose corner is its top-left on the map.
    private static IconShape Box(MapProjection projection, Vector2 min, Vector2 max, IconInk ink)
    {
        var topLeft = projection.ToIcon(new Vector3(min.X, 0, max.Y));
        var bottomRight = projection.ToIcon(new Vector3(max.X, 0, min.Y));
        var size = bottomRight - topLeft;
        return IconShape.Rectangle(topLeft.X, topLeft.Y, size.X, size.Y).In(ink);
    }
}
