using Skidline.Engine.Physics;
using Skidline.Engine;

namespace Skidline.Vehicle;

/// <summary>Settings shared by every car of a runtime: speed unit, handling behaviour and the ground kinds.</summary>
/// <remarks>
/// Entries 0–5 of <see cref="GroundMaterials"/> are asphalt, grass, sand, gravel (selects no
/// skid-mark surface), ice and snow; tracks put these materials on their colliders.
/// </remarks>
public sealed class VehicleSettings : IRuntimeSystem
{
    /// <summary>0 = km/h, 1 = mph.</summary>
    public int Units { get; set; }

    public VehicleBehavior BehaviorType { get; set; } = VehicleBehavior.Drift;

    public List<VehicleGroundMaterial> GroundMaterials { get; } = new()
    {
        new(new PhysicsMaterial("Asphalt", 1f, 0.015f)),
        new(new PhysicsMaterial("Grass", 0.7f, 0.06f)),
        new(new PhysicsMaterial("Sand", 0.6f, 0.12f)),
        new(new PhysicsMaterial("Gravel", 0.75f, 0.05f)),
        new(new PhysicsMaterial("Ice", 0.25f, 0.01f)),
        new(new PhysicsMaterial("Snow", 0.45f, 0.04f)),
    };

    public static VehicleSettings Of(Runtime runtime) => runtime.GetOrAddSystem(static _ => new VehicleSettings());

    /// <summary>The scene's skid-mark manager, while one is enabled.</summary>
    public VehicleSkidmarks? Skidmarks { get; internal set; }

    public bool IsDrift => BehaviorType == VehicleBehavior.Drift;

    public PhysicsMaterial Asphalt => GroundMaterials[0].Material;
    public PhysicsMaterial Grass => GroundMaterials[1].Material;
    public PhysicsMaterial Sand => GroundMaterials[2].Material;
    public PhysicsMaterial Gravel => GroundMaterials[3].Material;
    public PhysicsMaterial Ice => GroundMaterials[4].Material;
    public PhysicsMaterial Snow => GroundMaterials[5].Material;
}
