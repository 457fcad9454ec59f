using Skidline.Engine.Physics;

namespace Skidline.Vehicle;

/// <summary>A wheel's skid marks, the surface they are drawn in, and how loud its skid is.</summary>
internal sealed class WheelSkid
{
    private const float StartSlipValue = 0.25f;

    private static readonly int[] SkidSurfaceEntries = { 0, 1, 2, 4, 5 };

    private readonly VehicleWheel wheel;
    private readonly List<PhysicsMaterial> skidSurfaces = new(5);
    private int lastSkidMark = -1;

    public WheelSkid(VehicleWheel wheel) => this.wheel = wheel;

    /// <summary>The ground kind the skid marks are drawn in.</summary>
    public PhysicsMaterial? CurrentMaterial { get; private set; }

    /// <summary>The skid marks have one surface for each of these ground entries.</summary>
    public void TakeSurfaces(List<VehicleGroundMaterial> ground)
    {
        skidSurfaces.Clear();
        foreach (var entry in SkidSurfaceEntries)
            if (entry < ground.Count)
                skidSurfaces.Add(ground[entry].Material);
    }

    public void Step(VehicleSkidmarks? skidmarks)
    {
        var car = wheel.Car;
        if (skidmarks == null || car == null)
            return;
        wheel.WheelCollider.GetGroundHit(out var hit);
        var sideways = MathF.Abs(hit.SidewaysSlip);
        var forward = MathF.Abs(hit.ForwardSlip);
        if (hit.Collider != null && (sideways > StartSlipValue || forward > 2 * StartSlipValue))
        {
            lastSkidMark = skidmarks.AddSkidMark(hit.Point, hit.Normal, Math.Clamp(sideways + forward / 2, 0, 1), lastSkidMark);
            car.IsDrifting = true;
            CheckMaterial();
        }
        else
        {
            lastSkidMark = -1;
            car.IsDrifting = false;
        }
    }

    /// <summary>Switches the skid marks to the surface under the wheel when it changed.</summary>
    public void CheckMaterial()
    {
        if (CurrentMaterial == wheel.CollidedPhysicsMaterial)
            return;
        var skidmarks = VehicleSettings.Of(wheel.Runtime).Skidmarks;
        for (var i = 0; i < skidSurfaces.Count && i < 5; i++)
        {
            if (skidSurfaces[i] != wheel.CollidedPhysicsMaterial)
                continue;
            skidmarks?.ChangeMaterial(i);
            CurrentMaterial = skidSurfaces[i];
            return;
        }
    }

    public float Intensity()
    {
        if (!wheel.WheelCollider.GetGroundHit(out var hit))
            return 0;
        var slip = MathF.Abs(hit.SidewaysSlip) + MathF.Abs(hit.ForwardSlip) / 2;
        return Math.Clamp((slip - StartSlipValue) * 2, 0, 1);
    }
}
