using Skidline.Engine.Physics;

namespace Skidline.Vehicle;

/// <summary>One ground kind the wheels recognise, with the stiffness it gives the tyres.</summary>
public sealed class VehicleGroundMaterial
{
    public VehicleGroundMaterial(PhysicsMaterial material, float forwardStiffness = 1f, float sidewaysStiffness = 1f)
    {
        Material = material;
        ForwardStiffness = forwardStiffness;
        SidewaysStiffness = sidewaysStiffness;
    }

    public PhysicsMaterial Material { get; }
    public float ForwardStiffness { get; set; }
    public float SidewaysStiffness { get; set; }
}
