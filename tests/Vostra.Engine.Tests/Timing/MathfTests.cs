/*
 * Checks that the step towards a target and the clamp to 0..1 give a usable number when fed NaN or
 * infinity.
 */
namespace Vostra.Engine.Tests.Timing;

public class MathfTests
{
    // NaN reaches these from bad data (a replay's frame time); MathF.Sign throws on it, once every frame.
    [Theory]
    [InlineData(float.NaN, 5f, 1f, 5f)]
    [InlineData(2f, float.NaN, 1f, 2f)]
    [InlineData(2f, 5f, float.NaN, 2f)]
    [InlineData(float.PositiveInfinity, float.PositiveInfinity, 1f, float.PositiveInfinity)]
    [InlineData(2f, 5f, 1f, 3f)]
    [InlineData(5f, 2f, 1f, 4f)]
    [InlineData(2f, 2.5f, 1f, 2.5f)]
    public void MoveTowardsNeverThrowsAndRecoversFromNaN(float current, float target, float step, float expected)
    {
        // Equal infinities are a case of their own because their difference is NaN. From 2 to 2.5
        // with step 1 the result stops at 2.5, without overshooting.
        Assert.Equal(expected, Mathf.MoveTowards(current, target, step));
    }

    [Theory]
    [InlineData(float.NaN, 0f)]
    [InlineData(-3f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void ClampTurnsNaNIntoTheLowEnd(float value, float expected)
    {
        Assert.Equal(expected, Mathf.Clamp01(value));
    }
}
