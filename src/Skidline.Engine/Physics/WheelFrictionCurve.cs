namespace Skidline.Engine.Physics;

/// <summary>
/// Tyre friction against slip: rises smoothly to the extremum, eases down to the asymptote and
/// stays there; all of it scaled by <see cref="Stiffness"/>. Values are friction coefficients
/// (force per unit load); slips are ratios forward and radians sideways.
/// </summary>
public struct WheelFrictionCurve
{
    public float ExtremumSlip;
    public float ExtremumValue;
    public float AsymptoteSlip;
    public float AsymptoteValue;
    public float Stiffness;

    public WheelFrictionCurve(float extremumSlip, float extremumValue, float asymptoteSlip, float asymptoteValue, float stiffness = 1f)
    {
        ExtremumSlip = extremumSlip;
        ExtremumValue = extremumValue;
        AsymptoteSlip = asymptoteSlip;
        AsymptoteValue = asymptoteValue;
        Stiffness = stiffness;
    }

    public static WheelFrictionCurve DefaultForward => new(0.2f, 1f, 0.8f, 0.75f);
    public static WheelFrictionCurve DefaultSideways => new(0.15f, 1f, 0.6f, 0.7f);

    /// <summary>The peak coefficient, stiffness included.</summary>
    public readonly float Peak => MathF.Max(MathF.Max(ExtremumValue, AsymptoteValue), 0f) * MathF.Max(Stiffness, 0f);

    /// <summary>Coefficient at |slip|, stiffness included.</summary>
    public readonly float Evaluate(float slip)
    {
        var s = MathF.Abs(slip);
        Guarded(out var se, out var sa, out var ye, out var ya, out var k);
        if (s <= se)
        {
            var t = s / se;
            return k * ye * t * (2 - t);
        }
        if (s < sa)
        {
            var u = (s - se) / (sa - se);
            return k * (ye + (ya - ye) * u * u * (3 - 2 * u));
        }
        return k * ya;
    }

    /// <summary>The five numbers as the curve uses them: slips kept apart and above zero, values and stiffness at least 0.</summary>
    internal readonly void Guarded(out float extremumSlip, out float asymptoteSlip, out float extremumValue, out float asymptoteValue, out float stiffness)
    {
        extremumSlip = MathF.Max(ExtremumSlip, 1e-4f);
        asymptoteSlip = MathF.Max(AsymptoteSlip, extremumSlip + 1e-4f);
        extremumValue = MathF.Max(ExtremumValue, 0f);
        asymptoteValue = MathF.Max(AsymptoteValue, 0f);
        stiffness = MathF.Max(Stiffness, 0f);
    }
}
