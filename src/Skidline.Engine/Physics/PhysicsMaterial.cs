namespace Skidline.Engine.Physics;

/// <summary>
/// A surface kind (asphalt, grass, ice...). Compared by identity: a wheel reports the material
/// of the collider it stands on, and game code matches it against its own list.
/// </summary>
public sealed class PhysicsMaterial
{
    public PhysicsMaterial(string name, float friction = 1f, float rollingResistance = 0.015f)
    {
        Name = name;
        Friction = friction;
        RollingResistance = rollingResistance;
    }

    public string Name { get; }

    /// <summary>Grip factor: tyre forces and body contact friction scale with it (1 = dry asphalt).</summary>
    public float Friction { get; set; }

    /// <summary>Rolling resistance coefficient felt by wheels on this surface.</summary>
    public float RollingResistance { get; set; }

    public override string ToString() => Name;
}
