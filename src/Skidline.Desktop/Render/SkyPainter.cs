/*
 * Clears the screen to the fog colour, then draws a sky gradient down to the horizon and a short
 * blend back into fog, all in 2D before the 3D scene covers it.
 */
using System.Numerics;

using Raylib_cs;
using Skidline.Engine.Render;
using static Raylib_cs.Raylib;
using Camera = Skidline.Engine.Render.Camera;

namespace Skidline.Desktop.Render;

/// <summary>Paints the sky gradient behind the scene, its horizon following the camera's pitch.</summary>
public static class SkyPainter
{
    public static void Paint(Camera cam, SceneLighting lighting, int width, int height)
    {
        var top = lighting.SkyTop;
        var horizon = lighting.SkyHorizon;
        var fog = lighting.FogColor;
        ClearBackground(fog.ToRaylib());

        var flat = cam.Transform.Forward with { Y = 0f };
        var horizonY = 0f;
        if (flat.LengthSquared() > 1e-6f)
        {
            // A very distant point at eye height stands in for the horizon. Its Y counts up from
            // the bottom, so it is flipped: height 720 and Y 400 give row 320.
            var p = cam.WorldToScreenPoint(cam.Transform.Position + Vector3.Normalize(flat) * 100000f);
            horizonY = Math.Clamp(height - p.Y, 0f, height);
        }
        if (horizonY > 1f)
            DrawRectangleGradientV(0, 0, width, (int)horizonY, top.ToRaylib(), horizon.ToRaylib());
        DrawRectangleGradientV(0, (int)horizonY, width, 40, horizon.ToRaylib(), fog.ToRaylib());
    }
}
