/*
 * Reduces the scene's lights to one sun and a short list of lamps in the layout LitShader uploads.
 * Gather rebuilds everything each call, passing lamps in view to Insert, which keeps the arrays
 * sorted nearest first. Apply then hands the arrays over, so it must follow Gather; only the first
 * Count slots are current.
 */
using System.Numerics;

using Skidline.Engine.Render;

namespace Skidline.Desktop.Render;

/// <summary>Picks the sun and the lamps nearest the camera that can light what is in view.</summary>
public sealed class LightGatherer
{
    private static readonly Vector3 DefaultSun = Vector3.Normalize(new Vector3(-0.45f, -1f, 0.35f));
    private readonly Vector4[] posRange = new Vector4[LitShader.MaxLights];
    private readonly Vector4[] colors = new Vector4[LitShader.MaxLights];
    private readonly Vector4[] dirCos = new Vector4[LitShader.MaxLights];
    /// <summary>
    /// Squared distances to the eye, kept in step with the three shader arrays as the sort key.
    /// </summary>
    private readonly float[] distances = new float[LitShader.MaxLights];

    public Vector3 SunDirection { get; private set; }
    public Vector3 SunColor { get; private set; }
    public int Count { get; private set; }

    public void Gather(List<Light> lights, in ViewFrustum view, int max)
    {
        SunDirection = DefaultSun;
        SunColor = new Vector3(0.85f);
        var haveSun = false;
        Count = 0;
        max = Math.Min(max, LitShader.MaxLights);
        foreach (var l in lights)
        {
            if (l.Type == LightType.Directional)
            {
                // The first directional light in the list wins; later ones are ignored.
                if (haveSun)
                    continue;
                haveSun = true;
                SunDirection = Vector3.Normalize(l.Transform.Forward);
                SunColor = l.Color.ToRgb() * l.Intensity;
                continue;
            }
            var p = l.Transform.Position;
            if (max == 0 || !view.SeesSphere(p, l.Range))
                continue;
            Insert(l, Vector3.DistanceSquared(p, view.Eye), max);
        }
    }

    public void Apply(LitShader shader) => shader.SetLights(posRange, colors, dirCos, Count);

    // Keeps the nearest lights, sorted by distance, in the fixed arrays.
    private void Insert(Light l, float d, int max)
    {
        var at = Count;
        while (at > 0 && distances[at - 1] > d)
            at--;
        // The list is full of lamps at least as near, so this one is dropped.
        if (at >= max)
            return;
        // When full, the shift overwrites the farthest lamp. With max 2 and distances 4 and 9,
        // inserting 1 moves 4 to slot 1 and loses 9.
        var last = Math.Min(Count, max - 1);
        for (var i = last; i > at; i--)
        {
            distances[i] = distances[i - 1];
            posRange[i] = posRange[i - 1];
            colors[i] = colors[i - 1];
            dirCos[i] = dirCos[i - 1];
        }
        distances[at] = d;
        posRange[at] = new Vector4(l.Transform.Position, l.Range);
        colors[at] = new Vector4(l.Color.ToRgb() * l.Intensity, 1f);
        // The shader compares this with the cosine of the angle off the axis: a 60 degree spot
        // stores cos 30, about 0.866. No cosine reaches -2, and the shader skips the cone test
        // below -1.5.
        var cos = l.Type == LightType.Spot ? MathF.Cos(l.SpotAngle * 0.5f * MathF.PI / 180f) : -2f;
        dirCos[at] = new Vector4(Vector3.Normalize(l.Transform.Forward), cos);
        Count = Math.Min(Count + 1, max);
    }
}
