using System.Numerics;

using Skidline.Engine.Render;
using Skidline.Engine;
using Skidline.Game.Data.Tracks;
using Skidline.Game.Data;

namespace Skidline.Game.Scenes.Tracks;

/// <summary>The materials a track is drawn with and its sky, fog and sun (or moon).</summary>
public sealed class TrackLook
{
    public TrackLook(TrackData data)
    {
        Night = data.Night;
        Solid = new Material("Track solid", Color32.White);
        Marks = new Material("Track markings", Color32.White);
        // At night lit parts show their own colour at full brightness; by day they are shaded like the rest.
        Glow = new Material("Track glow", Color32.White) { Unlit = Night };
    }

    public bool Night { get; }
    public Material Solid { get; }
    public Material Marks { get; }

    /// <summary>Lamp heads, lit windows, chaser bulbs: bright at night.</summary>
    public Material Glow { get; }

    public void AddLighting(GameObject root, TrackPalette palette)
    {
        var go = root.CreateChild("Lighting");
        var lighting = go.AddComponent<SceneLighting>();
        var sun = go.CreateChild(Night ? "Moon" : "Sun").AddComponent<Light>();
        sun.Type = LightType.Directional;
        sun.Transform.Rotation = Rotations.FromEuler(Night ? 35f : 50f, 30f, 0);
        if (Night)
        {
            lighting.UseNight();
            lighting.SkyTop = palette.Sky;
            lighting.SkyHorizon = palette.Fog;
            lighting.FogColor = palette.Fog;
            sun.Color = new Color32(150, 165, 220);
            sun.Intensity = 0.45f;
        }
        else
        {
            lighting.SkyTop = palette.Sky.Scaled(0.8f);
            lighting.SkyHorizon = palette.Fog;
            lighting.FogColor = palette.Fog;
            lighting.FogDensity = 0.0022f;
            sun.Color = new Color32(255, 246, 228);
            sun.Intensity = 1f;
        }
    }

    /// <summary>A point light for a lamp or sign, only at night.</summary>
    public void AddLamp(GameObject parent, Vector3 position, Color32 color, float range = 40f)
    {
        if (!Night)
            return;
        var light = parent.CreateChild("Lamp light").AddComponent<Light>();
        light.Transform.Position = position;
        light.Type = LightType.Point;
        light.Color = color;
        light.Range = range;
        light.Intensity = 2.4f;
    }
}
