using System.Numerics;

using Skidline.Engine.Render;
using Skidline.Engine;
using Skidline.Game.Scenes.Geometry;
using Skidline.Vehicle;

namespace Skidline.Game.Pursuit.Car;

/// <summary>What the chase template adds to a car for the pursuit: the wreck's explosion, the shield bubble and the mine launch points.</summary>
public sealed class ChaseCarEffects : Component
{
    public required ParticleSystem Explosion { get; init; }

    /// <summary>The shield effect: one per car, shown while the shield lasts.</summary>
    public required GameObject Shield { get; init; }

    /// <summary>Where mines leave the car: behind it, left, centre and right.</summary>
    public required Transform[] MinesThrowPoint { get; init; }

    /// <summary>Adds the effects to a chase car being built.</summary>
    public static ChaseCarEffects AddTo(VehicleController car)
    {
        var root = car.GameObject;
        var blast = root.CreateChild("Explosion");
        blast.Transform.LocalPosition = new Vector3(0, 1f, 0);
        var explosion = blast.AddComponent<ParticleSystem>();
        explosion.PlayOnAwake = false;
        explosion.Looping = false;
        explosion.Duration = 0.5f;
        explosion.Additive = true;
        explosion.MaxParticles = 120;
        explosion.ConeAngle = 80f;
        explosion.MinSpeed = 4f;
        explosion.MaxSpeed = 10f;
        explosion.StartSize = 2f;
        explosion.MinLifetime = 0.8f;
        explosion.MaxLifetime = 1.4f;
        explosion.EndSize = 5f;
        explosion.StartColor = new Color32(255, 150, 50, 160);
        explosion.EndColor = new Color32(60, 50, 45, 0);
        explosion.Emission.RateOverTime = 240f;

        var shield = root.CreateChild("Shield");
        var bubble = new MeshBuilder();
        // A dome narrowing over the roof: round enough to read as a bubble, cheap to draw.
        Shapes.Prism(bubble, Matrix4x4.Identity, new Vector3(0, -0.2f, 0), 3.2f, 2.6f, 12, Color32.White, topScale: 0.55f);
        var look = new Material("Shield", new Color32(120, 220, 255, 90)) { Unlit = true, Transparent = true };
        SceneParts.Draw(shield, bubble.ToMesh("Shield"), look);
        shield.SetActive(false);

        var points = new Transform[3];
        for (var k = 0; k < points.Length; k++)
        {
            var p = root.CreateChild("MineThrowPoint " + k);
            p.Transform.LocalPosition = new Vector3((k - 1) * 1.6f, 0.8f, -3.2f);
            points[k] = p.Transform;
        }
        return root.AddComponent(new ChaseCarEffects { Explosion = explosion, Shield = shield, MinesThrowPoint = points });
    }
}
