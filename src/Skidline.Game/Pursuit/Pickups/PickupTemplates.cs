/*
 * Builds the two pickups in code on a shared layout: a root object carrying a trigger sphere, with
 * the drawn mesh on a child. Health and Coin each wrap their build steps in a template that a
 * spawner receives. Inside, Trigger makes the root and Face hangs the mesh under it. No tag is set
 * here; the health spawner tags its pickups after spawning them.
 */
using System.Numerics;

using Skidline.Engine.Physics;
using Skidline.Engine.Render;
using Skidline.Engine;
using Skidline.Game.Scenes.Geometry;

namespace Skidline.Game.Pursuit.Pickups;

/// <summary>The two pickups a pursuit map holds: a green health cross with sparkles and a spinning gold coin, each a trigger.</summary>
public static class PickupTemplates
{
    private const float TriggerRadius = 2.2f;
    private static readonly Color32 HealthGreen = new(60, 220, 110);
    private static readonly Color32 Gold = new(255, 196, 40);

    public static Template Health() => new("Health pickup", rt =>
    {
        var go = Trigger(rt, "Health");
        var mesh = new MeshBuilder();
        Shapes.Box(mesh, Matrix4x4.Identity, new Vector3(0, 1.2f, 0), new Vector3(1.6f, 0.5f, 0.5f), HealthGreen);
        Shapes.Box(mesh, Matrix4x4.Identity, new Vector3(0, 1.2f, 0), new Vector3(0.5f, 1.6f, 0.5f), HealthGreen);
        Face(go, mesh.ToMesh("Health cross"), new Material("Health glow", Color32.White) { EmissionColor = HealthGreen, Unlit = true });
        // Sits on the root, because HealthSpawner looks for the particle system on the pickup
        // object itself.
        var sparkles = go.AddComponent<ParticleSystem>();
        sparkles.MaxParticles = 16;
        sparkles.StartColor = HealthGreen;
        sparkles.EndColor = HealthGreen.WithAlpha(0);
        sparkles.StartSize = 0.25f;
        sparkles.EndSize = 0.05f;
        sparkles.ShapeRadius = 1f;
        sparkles.Additive = true;
        // Pickups are hidden until placed, so the spawner starts the sparkles with Play on each
        // placement.
        sparkles.PlayOnAwake = false;
        return go;
    });

    public static Template Coin() => new("Coin", rt =>
    {
        var go = Trigger(rt, "Coin");
        var mesh = new MeshBuilder();
        mesh.AddCylinder(new Vector3(0, 1.4f, 0), Vector3.UnitZ, 0.9f, 0.2f, 16, Gold);
        Face(go, mesh.ToMesh("Coin"), new Material("Coin gold", Color32.White) { EmissionColor = Gold.Scaled(0.4f) });
        return go;
    });

    private static GameObject Trigger(Runtime runtime, string name)
    {
        var go = runtime.CreateObject(name);
        var sphere = go.AddComponent<SphereCollider>();
        sphere.Radius = TriggerRadius;
        // Raised by 1, the 2.2 sphere spans local heights -1.2 to 3.2, around meshes centred at
        // 1.2 and 1.4.
        sphere.Center = new Vector3(0, 1f, 0);
        sphere.IsTrigger = true;
        return go;
    }

    // The drawn part is a child, so that it can spin without turning the trigger.
    private static void Face(GameObject go, Mesh mesh, Material material) => SceneParts.Draw(go.CreateChild("Face"), mesh, material);
}
