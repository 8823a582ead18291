/*
 * Pins the easing curves to known values. Interpolator hands out shared curves by type name and
 * stored position, while Tweener's EaseIn and EaseOut pick a formula by enum.
 */
using Quorrel.Fx;
using static Quorrel.Fx.Tweener;

namespace Quorrel.Client.Tests.Fx;

public class EasingTests
{
    [Fact]
    public void Every_shared_curve_runs_from_0_to_1_and_keeps_its_stored_position()
    {
        var names = Interpolator.GetInterpolatorTypeNames();

        // Positions count as well as names, because MoveParticles picks its curve by number, so
        // inserting a curve in the middle would change existing effects.
        Assert.Equal((35, "Exp10", "LinearInst", "Elastic2InInst", "BackOutInst"), (names.Count, names[0], names[7], names[30], names[34]));
        Assert.Null(Interpolator.GetFromTypeName("Wobble"));
        Assert.All(names.Select(name => Interpolator.GetFromTypeName(name)!), curve =>
        {
            Assert.Equal(0, curve.Eval(0), 1e-5);
            Assert.Equal(1, curve.Eval(1), 1e-5);
        });
    }

    [Theory]
    [InlineData("Exp10In", 0.5f, 0.0303f)]
    [InlineData("Exp5", 0.75f, 0.9249f)]
    [InlineData("BackOutInst", 0.58f, 1.1f)]
    [InlineData("BackInst", 0.75f, 1.0997f)]
    [InlineData("BounceOutInst", 0.54545456f, 0.75f)]
    [InlineData("ElasticInInst", 0.5f, -0.03125f)]
    [InlineData("Elastic05OutInst", 0.25f, 1.1768f)]
    public void A_curve_has_its_shape(string name, float t, float expected) =>
        Assert.Equal(expected, Interpolator.GetFromTypeName(name)!.Eval(t), 1e-3);

    /// <summary>
    /// The two values of a row add up to 1, since easing out mirrors easing in: for Sine, 1 -
    /// 0.2929 = 0.7071.
    /// </summary>
    [Theory]
    [InlineData(EasingFunction.Sine, 0.2929f, 0.7071f)]
    [InlineData(EasingFunction.Expo, 0.03125f, 0.96875f)]
    [InlineData(EasingFunction.Circ, 0.134f, 0.866f)]
    [InlineData(EasingFunction.Quint, 0.03125f, 0.96875f)]
    [InlineData(EasingFunction.Elastic, -0.0156f, 1.0156f)]
    [InlineData(EasingFunction.Bounce, 0.2344f, 0.7656f)]
    [InlineData(EasingFunction.Back, -0.0877f, 1.0877f)]
    public void An_easing_function_has_its_value_halfway(EasingFunction function, float easedIn, float easedOut)
    {
        Assert.Equal(easedIn, EaseIn(function, 0.5f), 1e-3);
        // Time 1 of 2 is halfway, so Sine gives 10 + 4 * 0.7071 = 12.83.
        Assert.Equal(10 + 4 * easedOut, EaseOut(function, t: 1, b: 10, c: 4, d: 2), 1e-2);
    }

    /// <summary>
    /// Plain interpolation would give 3 + 4 * NaN, which is NaN and would spread into positions.
    /// </summary>
    [Fact]
    public void A_progress_that_is_no_number_gives_the_end_value() => Assert.Equal(7, Interpolator.LinearInst.Eval(3, 7, float.NaN));
}
