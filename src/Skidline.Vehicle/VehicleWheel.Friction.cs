using Skidline.Engine.Physics;

namespace Skidline.Vehicle;

public sealed partial class VehicleWheel
{
    private int lastSkidMark = -1;

    /// <summary>Recognises the ground and writes the live tyre curves to the wheel collider.</summary>
    private void FrictionStep(VehicleSettings settings)
    {
        var forward = BaseForwardFriction;
        var sideways = BaseSidewaysFriction;
        if (wheelCollider.GetGroundHit(out var hit) && hit.Collider != null)
        {
            var ground = settings.GroundMaterials;
            for (var i = 0; i < ground.Count; i++)
            {
                if (ground[i].Material != hit.Material)
                    continue;
                collided_phisycsMaterial = ground[i].Material;
                forward.Stiffness = BaseForwardFriction.Stiffness * ground[i].ForwardStiffness;
                sideways.Stiffness = BaseSidewaysFriction.Stiffness * ground[i].SidewaysStiffness;
            }
        }
        if (settings.IsDrift && Car != null)
            DriftStep(ref forward, ref sideways);
        wheelCollider.ForwardFriction = forward;
        wheelCollider.SidewaysFriction = sideways;
    }

    /// <summary>Grip falls as the car slides sideways, within the wheel's bands.</summary>
    private void DriftStep(ref WheelFrictionCurve forward, ref WheelFrictionCurve sideways)
    {
        var v = LocalVelocity();
        var s = v.X * v.X / 15f;
        var lo = IsFrontWheel ? forward_frontwheel_Min : forward_Rearwheel_Min;
        forward.ExtremumValue = Clamp(1 - s, lo, maxForwardStiffness);
        forward.AsymptoteValue = Clamp(0.75f - s / 2, lo, minForwardStiffness);
        sideways.ExtremumValue = Clamp(1 - s, min_slip, max_slip);
        sideways.AsymptoteValue = Clamp(0.75f - s / 2, min_slip, max_slip);
    }

    private void SkidStep(VehicleSkidmarks? skidmarks)
    {
        if (skidmarks == null || Car == null)
            return;
        wheelCollider.GetGroundHit(out var hit);
        var sideways = MathF.Abs(hit.SidewaysSlip);
        var forward = MathF.Abs(hit.ForwardSlip);
        if (hit.Collider != null && (sideways > startSlipValue || forward > 2 * startSlipValue))
        {
            lastSkidMark = skidmarks.AddSkidMark(hit.Point, hit.Normal, Math.Clamp(sideways + forward / 2, 0, 1), lastSkidMark);
            Car.isDrifting = true;
            Check_Skid_Material();
        }
        else
        {
            lastSkidMark = -1;
            Car.isDrifting = false;
        }
    }

    /// <summary>Switches the skid marks to the surface under this wheel when it changed.</summary>
    public void Check_Skid_Material()
    {
        if (current_PhysicsMterial == collided_phisycsMaterial)
            return;
        var skidmarks = VehicleSettings.Of(Runtime).Skidmarks;
        for (var i = 0; i < allPhysicsMaterials.Count && i < 5; i++)
        {
            if (allPhysicsMaterials[i] != collided_phisycsMaterial)
                continue;
            skidmarks?.Change_Material(i);
            current_PhysicsMterial = allPhysicsMaterials[i];
            return;
        }
    }

    private float SkidIntensity()
    {
        if (!wheelCollider.GetGroundHit(out var hit))
            return 0;
        var slip = MathF.Abs(hit.SidewaysSlip) + MathF.Abs(hit.ForwardSlip) / 2;
        return Math.Clamp((slip - startSlipValue) * 2, 0, 1);
    }
}
