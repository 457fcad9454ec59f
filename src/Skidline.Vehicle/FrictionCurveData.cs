using Skidline.Engine.Physics;

namespace Skidline.Vehicle;

/// <summary>A friction curve as data: extremum slip and value, asymptote slip and value, stiffness.</summary>
public sealed record FrictionCurveData(float ExtremumSlip, float ExtremumValue, float AsymptoteSlip, float AsymptoteValue, float Stiffness)
{
    public WheelFrictionCurve ToCurve(float stiffnessFactor = 1f) =>
        new(ExtremumSlip, ExtremumValue, AsymptoteSlip, AsymptoteValue, Stiffness * stiffnessFactor);
}
