using System.Runtime.Intrinsics;

namespace Skidline.Engine.Physics;

/// <summary>
/// One grounded wheel's spin over a fixed step's sub-steps: what they need and what they give
/// back. The sub-steps are one long chain of divisions, so up to four wheels of a body run it
/// side by side in the lanes of one vector, each lane doing exactly what one wheel did alone.
/// </summary>
internal struct TyreSpin
{
    public const int Substeps = 4;

    public float Spin, Radius, VLong, Reference, Effective, Grip, LongMax, LateralMax, Lateral, Inertia, H, Motor, Brake;

    // The forward curve, its guards already applied.
    public float ExtremumSlip, AsymptoteSlip, ExtremumValue, AsymptoteValue, Stiffness;

    public float SumLong, SumLat, SlipRatio;

    /// <summary>Runs the sub-steps for <paramref name="count"/> wheels, four at a time.</summary>
    public static void Solve(WheelCollider[] wheels, int count)
    {
        for (var first = 0; first < count; first += 4)
        {
            var last = Math.Min(count, first + 4) - 1;
            // A short group repeats its last wheel in the spare lanes, which gives it back the same answer.
            SolveFour(ref wheels[first].Tyre, ref wheels[Math.Min(first + 1, last)].Tyre,
                ref wheels[Math.Min(first + 2, last)].Tyre, ref wheels[last].Tyre);
        }
    }

    private static void SolveFour(ref TyreSpin a, ref TyreSpin b, ref TyreSpin c, ref TyreSpin d)
    {
        var radius = Vector128.Create(a.Radius, b.Radius, c.Radius, d.Radius);
        var vLong = Vector128.Create(a.VLong, b.VLong, c.VLong, d.VLong);
        var reference = Vector128.Create(a.Reference, b.Reference, c.Reference, d.Reference);
        var effective = Vector128.Create(a.Effective, b.Effective, c.Effective, d.Effective);
        var grip = Vector128.Create(a.Grip, b.Grip, c.Grip, d.Grip);
        var longMax = Vector128.Create(a.LongMax, b.LongMax, c.LongMax, d.LongMax);
        var lateralMax = Vector128.Create(a.LateralMax, b.LateralMax, c.LateralMax, d.LateralMax);
        var lateral = Vector128.Create(a.Lateral, b.Lateral, c.Lateral, d.Lateral);
        var inertia = Vector128.Create(a.Inertia, b.Inertia, c.Inertia, d.Inertia);
        var h = Vector128.Create(a.H, b.H, c.H, d.H);
        var motor = Vector128.Create(a.Motor, b.Motor, c.Motor, d.Motor);
        var brakeTorque = Vector128.Create(a.Brake, b.Brake, c.Brake, d.Brake);
        var se = Vector128.Create(a.ExtremumSlip, b.ExtremumSlip, c.ExtremumSlip, d.ExtremumSlip);
        var sa = Vector128.Create(a.AsymptoteSlip, b.AsymptoteSlip, c.AsymptoteSlip, d.AsymptoteSlip);
        var ye = Vector128.Create(a.ExtremumValue, b.ExtremumValue, c.ExtremumValue, d.ExtremumValue);
        var ya = Vector128.Create(a.AsymptoteValue, b.AsymptoteValue, c.AsymptoteValue, d.AsymptoteValue);
        var k = Vector128.Create(a.Stiffness, b.Stiffness, c.Stiffness, d.Stiffness);
        var spin = Vector128.Create(a.Spin, b.Spin, c.Spin, d.Spin);

        var zero = Vector128<float>.Zero;
        var one = Vector128<float>.One;
        var two = Vector128.Create(2f);
        var kye = k * ye;
        var fall = ya - ye;
        var kFall = k * fall;
        var span = sa - se;
        var flat = k * ya;
        var sumLong = zero;
        var sumLat = zero;
        var slipRatio = zero;
        for (var i = 0; i < Substeps; i++)
        {
            slipRatio = (spin * radius - vLong) / reference;
            var s = Vector128.Abs(slipRatio);
            // The curve's three pieces, each as the friction curve works it out, and the one for |slip| taken.
            var t = s / se;
            var u = (s - se) / span;
            var rising = Vector128.LessThanOrEqual(s, se);
            var easing = Vector128.LessThan(s, sa);
            var mu = Vector128.ConditionalSelect(rising, kye * t * (two - t),
                Vector128.ConditionalSelect(easing, k * (ye + fall * u * u * (Vector128.Create(3f) - two * u)), flat));
            var slope = Vector128.ConditionalSelect(rising, kye * (two - two * t) / se,
                Vector128.ConditionalSelect(easing, kFall * (Vector128.Create(6f) * u - Vector128.Create(6f) * u * u) / span, zero));

            var fx = Sign(slipRatio) * effective * grip * mu;
            var fy = lateral;
            var e2 = fx * fx / (longMax * longMax) + fy * fy / (lateralMax * lateralMax);
            var scale = Vector128.ConditionalSelect(Vector128.GreaterThan(e2, one), one / Vector128.Sqrt(e2), one);
            fx *= scale;
            fy *= scale;
            var stiffness = effective * grip * Vector128.Max(slope, zero) * scale * radius / reference;
            var iEff = inertia + h * radius * stiffness;
            var next = spin + h * (motor - radius * fx) / iEff;
            var brake = h * brakeTorque / iEff;
            spin = Vector128.ConditionalSelect(Vector128.LessThanOrEqual(Vector128.Abs(next), brake), zero, next - Sign(next) * brake);
            sumLong += fx;
            sumLat += fy;
        }
        a.Take(spin, sumLong, sumLat, slipRatio, 0);
        b.Take(spin, sumLong, sumLat, slipRatio, 1);
        c.Take(spin, sumLong, sumLat, slipRatio, 2);
        d.Take(spin, sumLong, sumLat, slipRatio, 3);
    }

    private void Take(Vector128<float> spin, Vector128<float> sumLong, Vector128<float> sumLat, Vector128<float> slipRatio, int lane)
    {
        Spin = spin.GetElement(lane);
        SumLong = sumLong.GetElement(lane);
        SumLat = sumLat.GetElement(lane);
        SlipRatio = slipRatio.GetElement(lane);
    }

    /// <summary>1, −1 or 0 in each lane, as <see cref="MathF.Sign(float)"/> gives them.</summary>
    private static Vector128<float> Sign(Vector128<float> x) =>
        Vector128.ConditionalSelect(Vector128.GreaterThan(x, Vector128<float>.Zero), Vector128<float>.One,
            Vector128.ConditionalSelect(Vector128.LessThan(x, Vector128<float>.Zero), Vector128.Create(-1f), Vector128<float>.Zero));
}
