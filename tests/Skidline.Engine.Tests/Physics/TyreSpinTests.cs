/*
 * Solves five contrasting wheels with TyreSpin.Solve, first in batches of one and then in one
 * batch of five, and compares the results index by index. Problem builds an input, and
 * SolveTogether puts each input on a WheelCollider, runs the solver and reads the outcome back
 * from the same property.
 */
using Skidline.Engine.Physics;

namespace Skidline.Engine.Tests.Physics;

/// <summary>Wheels solved side by side get exactly what each gets alone.</summary>
public class TyreSpinTests
{
    [Fact]
    public void Each_lane_gives_a_wheel_the_answer_it_gets_alone_whatever_its_neighbours()
    {
        // Rolling, spinning up under gas, locked under the brake, sliding past the curve's end, and in reverse.
        var cases = new[]
        {
            Problem(spin: 40f, vLong: 14f, motor: 0f, brake: 0f, lateral: 900f),
            Problem(spin: 70f, vLong: 12f, motor: 1800f, brake: 0f, lateral: 0f),
            Problem(spin: 5f, vLong: 20f, motor: 0f, brake: 3200f, lateral: -2500f),
            Problem(spin: 200f, vLong: 3f, motor: 2500f, brake: 0f, lateral: 4000f),
            Problem(spin: -10f, vLong: -3.5f, motor: -900f, brake: 0f, lateral: 300f),
        };
        var alone = new TyreSpin[cases.Length];
        for (var i = 0; i < cases.Length; i++)
            alone[i] = SolveTogether(cases[i])[0];

        var together = SolveTogether(cases);

        for (var i = 0; i < cases.Length; i++)
        {
            // These comparisons have no tolerance, so even a rounding difference between a batch
            // of one and a batch of five fails.
            Assert.Equal(alone[i].Spin, together[i].Spin);
            Assert.Equal(alone[i].SumLong, together[i].SumLong);
            Assert.Equal(alone[i].SumLat, together[i].SumLat);
            Assert.Equal(alone[i].SlipRatio, together[i].SlipRatio);
        }
        // Keeps the loop above from passing on a solver that gives all wheels the same answer.
        Assert.Equal(cases.Length, together.Select(t => t.Spin).Distinct().Count());
        // Case 2 starts at spin 5 under a brake of 3200 and must stop at exactly zero, not be
        // driven into reverse.
        Assert.Equal(0f, together[2].Spin);
    }

    /// <summary>
    /// Results keep the order of the inputs, which is what lets the caller match them by index.
    /// </summary>
    private static TyreSpin[] SolveTogether(params TyreSpin[] problems)
    {
        var wheels = problems.Select(p =>
        {
            var w = new WheelCollider();
            w.Tyre = p;
            return w;
        }).ToArray();
        TyreSpin.Solve(wheels, wheels.Length);
        return wheels.Select(w => w.Tyre).ToArray();
    }

    /// <summary>
    /// Reference is the road speed without its sign and at least 1, so -3.5 gives 3.5 and a
    /// standing wheel would give 1.
    /// </summary>
    private static TyreSpin Problem(float spin, float vLong, float motor, float brake, float lateral)
    {
        var curve = WheelFrictionCurve.DefaultForward;
        var p = new TyreSpin
        {
            Spin = spin,
            Radius = 0.35f,
            VLong = vLong,
            Reference = MathF.Max(MathF.Abs(vLong), 1f),
            Effective = 3000f,
            Grip = 1f,
            LongMax = 3000f,
            LateralMax = 3000f,
            Lateral = lateral,
            Inertia = 1.2f,
            H = 0.005f,
            Motor = motor,
            Brake = brake,
        };
        // Fills the five curve values in place through out arguments, which requires them to be
        // fields of TyreSpin, not properties.
        curve.Guarded(out p.ExtremumSlip, out p.AsymptoteSlip, out p.ExtremumValue, out p.AsymptoteValue, out p.Stiffness);
        return p;
    }
}
