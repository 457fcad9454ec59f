using System.Numerics;

using Skidline.Engine.Render;
using Skidline.Engine;
using Skidline.Game.Data.Cars;
using Skidline.Game.Data.Runs;
using Skidline.Game.Scenes.Cars;
using Skidline.Game.Scenes.Geometry;

namespace Skidline.Game.Race.Ghost;

/// <summary>The ghost's see-through body: the car's own shell, cabin and wheels in the ghost colours, and nothing else.</summary>
public static class GhostLooks
{
    /// <summary>The meshes under <paramref name="parent"/>, laid out from the ground up as the car's pose expects.</summary>
    public static GameObject Build(GameObject parent, CarBody body, GhostData data)
    {
        var looks = parent.CreateChild("Looks");
        var shell = new Material("Ghost body", data.BodyColor) { Transparent = true };
        var trim = new Material("Ghost trim", data.TrimColor) { Transparent = true, Unlit = true };
        SceneParts.Draw(looks.CreateChild("Shell"), CarMeshes.Shell(body), shell);
        SceneParts.Draw(looks.CreateChild("Cabin"), CarMeshes.Cabin(body), trim);
        var wheel = CarMeshes.Wheel(body);
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-1f, 1f), (1f, 1f), (-1f, -1f), (1f, -1f)])
        {
            var model = SceneParts.Draw(looks.CreateChild("Wheel"), wheel, trim);
            model.Transform.LocalPosition = new Vector3(x * body.Track / 2, body.WheelRadius, z * body.Wheelbase / 2);
            if (x < 0)
                model.Transform.LocalRotation = Rotations.FromEuler(0, 180f, 0);
        }
        return looks;
    }
}
