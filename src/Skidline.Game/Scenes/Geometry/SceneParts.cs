using System.Numerics;

using Skidline.Engine.Physics;
using Skidline.Engine.Render;
using Skidline.Engine;
using Skidline.Game.Scenes.Tracks;

namespace Skidline.Game.Scenes.Geometry;

/// <summary>The two pieces every builder adds: a drawn mesh and a box trigger.</summary>
public static class SceneParts
{
    public static GameObject Draw(GameObject go, Mesh mesh, Material material)
    {
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        return go;
    }

    /// <summary>A trigger box standing on the ground at <paramref name="pose"/>.</summary>
    public static GameObject Trigger(GameObject parent, string name, Pose pose, Vector3 size)
    {
        var go = parent.CreateChild(name);
        pose.ApplyTo(go.Transform);
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = new Vector3(0, size.Y / 2, 0);
        box.IsTrigger = true;
        return go;
    }
}
