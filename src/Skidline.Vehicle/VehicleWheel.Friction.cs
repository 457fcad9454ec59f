/*
 * Turns the contact under a wheel into tyre grip and skid marks. FrictionStep starts from the
 * authored curves, scales their stiffness by the matching ground entry, lets DriftStep reshape
 * them under the drift behaviour, and writes the result to the collider. SkidStep and
 * SkidIntensity read the same collider's slip for marks and loudness. CollidedPhysicsMaterial
 * links the halves: FrictionStep records it and CheckSkidMaterial compares it with the surface the
 * marks are on.
 */
using Skidline.Engine.Physics;

namespace Skidline.Vehicle;

public sealed partial class VehicleWheel
{
    /// <summary>
    /// Handle of this wheel's previous mark point; -1 means the next point joins nothing, so a
    /// slide after a break starts a new strip.
    /// </summary>
    private int lastSkidMark = -1;

    /// <summary>Recognises the ground and writes the live tyre curves to the wheel collider.</summary>
    private void FrictionStep(VehicleSettings settings)
    {
        var forward = BaseForwardFriction;
        var sideways = BaseSidewaysFriction;
        if (WheelCollider.GetGroundHit(out var hit) && hit.Collider != null)
        {
            var ground = settings.GroundMaterials;
            // With no match, the stiffness stays as authored and the last recognised ground is
            // kept. If two entries share a material, the later one wins.
            for (var i = 0; i < ground.Count; i++)
            {
                if (ground[i].Material != hit.Material)
                    continue;
                CollidedPhysicsMaterial = ground[i].Material;
                forward.Stiffness = BaseForwardFriction.Stiffness * ground[i].ForwardStiffness;
                sideways.Stiffness = BaseSidewaysFriction.Stiffness * ground[i].SidewaysStiffness;
            }
        }
        // Runs after the ground lookup and replaces only extremum and asymptote values, so the
        // ground's stiffness still applies.
        if (settings.IsDrift && Car != null)
            DriftStep(ref forward, ref sideways);
        WheelCollider.ForwardFriction = forward;
        WheelCollider.SidewaysFriction = sideways;
    }

    /// <summary>Grip falls as the car slides sideways, within the wheel's bands.</summary>
    private void DriftStep(ref WheelFrictionCurve forward, ref WheelFrictionCurve sideways)
    {
        var v = LocalVelocity();
        // Squaring makes left and right slides equal. At 1.5 sideways, s is 0.15: with the default
        // band of 0.6 to 0.75, the sideways extremum 0.85 is cut to 0.75 and the asymptote 0.675
        // stands.
        var s = v.X * v.X / 15f;
        var lo = IsFrontWheel ? ForwardFrontWheelMin : ForwardRearWheelMin;
        forward.ExtremumValue = Clamp(1 - s, lo, MaxForwardStiffness);
        forward.AsymptoteValue = Clamp(0.75f - s / 2, lo, MinForwardStiffness);
        sideways.ExtremumValue = Clamp(1 - s, MinSlip, MaxSlip);
        sideways.AsymptoteValue = Clamp(0.75f - s / 2, MinSlip, MaxSlip);
    }

    private void SkidStep(VehicleSkidmarks? skidmarks)
    {
        if (skidmarks == null || Car == null)
            return;
        WheelCollider.GetGroundHit(out var hit);
        var sideways = MathF.Abs(hit.SidewaysSlip);
        var forward = MathF.Abs(hit.ForwardSlip);
        if (hit.Collider != null && (sideways > StartSlipValue || forward > 2 * StartSlipValue))
        {
            lastSkidMark = skidmarks.AddSkidMark(hit.Point, hit.Normal, Math.Clamp(sideways + forward / 2, 0, 1), lastSkidMark);
            Car.IsDrifting = true;
            CheckSkidMaterial();
        }
        else
        {
            lastSkidMark = -1;
            Car.IsDrifting = false;
        }
    }

    /// <summary>Switches the skid marks to the surface under this wheel when it changed.</summary>
    internal void CheckSkidMaterial()
    {
        if (CurrentPhysicsMaterial == CollidedPhysicsMaterial)
            return;
        var skidmarks = VehicleSettings.Of(Runtime).Skidmarks;
        // The list index doubles as the surface number ChangeMaterial expects. A ground missing
        // from the list leaves the marks on their current surface.
        for (var i = 0; i < allPhysicsMaterials.Count && i < 5; i++)
        {
            if (allPhysicsMaterials[i] != CollidedPhysicsMaterial)
                continue;
            skidmarks?.ChangeMaterial(i);
            CurrentPhysicsMaterial = allPhysicsMaterials[i];
            return;
        }
    }

    private float SkidIntensity()
    {
        if (!WheelCollider.GetGroundHit(out var hit))
            return 0;
        var slip = MathF.Abs(hit.SidewaysSlip) + MathF.Abs(hit.ForwardSlip) / 2;
        // Silent up to StartSlipValue, then rising to full at 0.5 above it.
        return Math.Clamp((slip - StartSlipValue) * 2, 0, 1);
    }
}
