/*
 * Checks that SizeCurve and ColorCurve, given the same keys, sample to the same values. At 0.9,
 * three quarters of the way from 0.6 to 1, the value falls from 4 to 1.
 */
using System.Numerics;
using Holdout.Engine;

namespace Holdout.Engine.Tests.Particles;

public class LifeCurveTests
{
    // Keys at 0.2 (2), 0.6 (4) and 1 (0): held before the first and after the last, blended between.
    [Theory]
    [InlineData(0f, 2f)]
    [InlineData(0.2f, 2f)]
    [InlineData(0.4f, 3f)]
    [InlineData(0.6f, 4f)]
    [InlineData(0.9f, 1f)]
    [InlineData(1.5f, 0f)]
    public void Size_and_colour_curves_read_the_same_keys_alike(float t, float expected)
    {
        (float, float)[] keys = [(0.2f, 2f), (0.6f, 4f), (1f, 0f)];
        var size = new SizeCurve(keys);
        // Repeats each number in all four channels, so one expected value serves both curves.
        var color = new ColorCurve([.. keys.Select(k => (k.Item1, new Vector4(k.Item2)))]);

        Assert.Equal(expected, size.Sample(t), 4);
        Assert.InRange(Vector4.Distance(new Vector4(expected), color.Sample(t)), 0f, 1e-4f);
    }
}
